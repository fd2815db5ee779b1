using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>Draws a whole <see cref="DrawList"/> into the window: the scene, its effects, then the interface.</summary>
public sealed class Renderer : IDisposable
{
    private readonly SceneRenderer _scene;
    private readonly EffectPainter _effects;
    private readonly FontSet _fonts;
    private readonly ModelPictures _pictures;
    private readonly UiPainter _ui;
    private readonly ScreenFinish _finish = new();

    /// <summary>Needs an open window; loads the fonts from <paramref name="fontFolder"/>.</summary>
    public Renderer(string fontFolder)
        : this(new FontSet(fontFolder)) { }

    /// <summary>Needs an open window; draws text in <paramref name="fonts"/>, which it then owns.</summary>
    internal Renderer(FontSet fonts)
    {
        _scene = new SceneRenderer();
        _effects = new EffectPainter();
        _fonts = fonts;
        _pictures = new ModelPictures(_scene);
        _ui = new UiPainter(_fonts, _pictures);
    }

    /// <summary>Measures text with the fonts the interface is drawn in.</summary>
    public ITextMetrics TextMetrics => _fonts;

    internal FontSet Fonts => _fonts;

    public int DrawCalls => _scene.DrawCalls;

    public int DrawnInstances => _scene.DrawnInstances;

    /// <summary>Draws one frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var effects = list.Effects;
        _ui.PrepareWorldPanels(list.Ui);
        if (effects.Any)
            _finish.Begin(width, height);
        Raylib.ClearBackground(GpuSpace.ToRaylib(list.Atmosphere.SkyHorizon));
        _scene.Draw(list, width, height);
        _effects.Draw(
            list,
            GpuSpace.ViewProjection(list.Camera, width / (float)Math.Max(height, 1))
        );
        _ui.DrawWorldPanels(list.Ui, list.Camera, width, height);
        if (list.Overlay.Batches.Any())
            _scene.DrawOverlay(list, width, height);
        if (effects.Any)
            _finish.End(effects, list.Camera);
        GpuSpace.UseForScreen(width, height);
        _ui.Draw(list.Ui, width, height);
    }

    public void Dispose()
    {
        _finish.Dispose();
        _pictures.Dispose();
        _fonts.Dispose();
        _effects.Dispose();
        _scene.Dispose();
    }
}
