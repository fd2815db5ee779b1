using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// Fills the frame's <see cref="DrawList"/>. The list is emptied as the frame starts, so the interface and any
/// script may add to it during the frame; drawables add themselves in the draw phase. Drawables marked static are
/// merged into chunks once, on the first frame after their scene loads. With no window nobody may read the list, so
/// a headless world fills it only when it is read; visibility is told every frame either way.
/// </summary>
public sealed class GraphicsSystem : IWorldSystem
{
    private readonly World _world;
    private readonly List<Drawable> _drawables = [];
    private readonly List<Drawable> _unmerged = [];
    private readonly List<PostProcessVolume> _volumes = [];
    private readonly List<Drawable> _snapshot = [];
    private readonly List<Drawable> _fresh = [];
    private readonly DecalPool _decals = new();
    private readonly DrawList _drawList = new();
    private bool _staticDirty = true;
    private bool _fillPending;

    public GraphicsSystem(World world) => _world = world;

    /// <summary>The graphics system of <paramref name="world"/>, added on first use.</summary>
    public static GraphicsSystem Of(World world) =>
        world.System<GraphicsSystem>() ?? world.AddSystem(new GraphicsSystem(world));

    public DrawList DrawList
    {
        get
        {
            if (_fillPending)
            {
                _fillPending = false;
                Fill();
            }
            return _drawList;
        }
    }

    /// <summary>The weather's sky, sun and fog.</summary>
    public Atmosphere Atmosphere
    {
        get => _drawList.Atmosphere;
        set => _drawList.Atmosphere = value;
    }

    /// <summary>The real camera; the camera system sets it each frame.</summary>
    public CameraView Camera
    {
        get => _drawList.Camera;
        set => _drawList.Camera = value;
    }

    /// <summary>Measures text as it will be drawn; the window installs its fonts' measure.</summary>
    public ITextMetrics TextMetrics { get; set; } = ApproximateTextMetrics.Instance;

    /// <summary>The window's size in pixels; the window sets it, headless worlds keep 1280×720.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (1280, 720);

    /// <summary>Whether screen effects apply at all (the camera's effects switch, set from the settings).</summary>
    public bool PostProcessing { get; set; } = true;

    /// <summary>Smooths edges while <see cref="PostProcessing"/> is on; off by default, as it costs a pass.</summary>
    public bool AntiAliasing { get; set; }

    /// <summary>Lays a mark on a surface that fades out at the end of its life; the oldest go first when there are too many.</summary>
    public void AddDecal(in Decal decal, double seconds = DecalPool.DefaultSeconds) =>
        _decals.Add(decal, _world.Time.Now, seconds);

    public void Step(FramePhase phase)
    {
        if (phase == FramePhase.Devices)
        {
            _fillPending = false;
            _drawList.Clear();
            return;
        }
        if (phase != FramePhase.Draw)
            return;
        if (_staticDirty)
            MergeStatic();
        _drawList.Time = _world.Time.RealNow;
        if (_world.IsHeadless)
            _fillPending = true;
        else
            Fill();
        TellVisibility();
    }

    private void Fill()
    {
        // The main camera's culling mask leaves out the layers it does not see, such as a player's own head.
        var cameras = _world.Cameras;
        var front = cameras.Main?.InFront is { Object.IsAlive: true } held ? held : null;
        foreach (var drawable in _unmerged)
        {
            if (!drawable.IsActiveAndEnabled || !cameras.Sees(drawable.Object.Layer))
                continue;
            var inFront =
                front is not null && drawable.DrawsBoxesOnly && drawable.Transform.IsChildOf(front);
            drawable.Draw(inFront ? _drawList.Overlay : _drawList);
        }
        _decals.Draw(_drawList, _world.Time.Now);
        _drawList.Effects = Effects();
    }

    public void SceneUnloaded()
    {
        _decals.Clear();
        _staticDirty = true;
    }

    internal void Register(Drawable drawable)
    {
        if (drawable is PostProcessVolume volume)
            _volumes.Add(volume);
        _drawables.Add(drawable);
        _fresh.Add(drawable);
        if (drawable.Static && !_staticDirty && !drawable.Merged)
            _staticDirty = true;
        if (!drawable.Merged)
            _unmerged.Add(drawable);
    }

    internal void Unregister(Drawable drawable)
    {
        if (drawable is PostProcessVolume volume)
            _volumes.Remove(volume);
        if (drawable.IsVisible)
            SetVisible(drawable, false);
        _drawables.RemoveNewest(drawable);
        _fresh.Remove(drawable);
        _unmerged.RemoveNewest(drawable);
        // A static piece that goes away takes its boxes out of the chunks.
        if (drawable.Merged)
        {
            drawable.Merged = false;
            _staticDirty = true;
        }
    }

    private ScreenEffects Effects()
    {
        if (!PostProcessing)
            return ScreenEffects.None;
        var focus = _volumes.Count > 0 ? _volumes[0].Profile.DepthOfField : null;
        return new ScreenEffects(
            AntiAliasing,
            focus is { Active: true },
            focus?.FocusDistance ?? 8f
        );
    }

    /// <summary>Tells each drawable's listeners when it comes into or leaves the camera's view, and that it is drawn.</summary>
    private void TellVisibility()
    {
        if (_world.IsHeadless && _world.Objects.Find<IVisibilityListener>(true) is null)
        {
            // Everything counts as seen and nobody is told: only what came since the last frame needs marking.
            foreach (var drawable in _fresh)
                drawable.IsVisible = true;
            _fresh.Clear();
            return;
        }
        _fresh.Clear();
        var (width, height) = ScreenSize;
        var view = new Frustum(Camera.ViewProjection(width / (float)Math.Max(height, 1)));
        // A listener may hide or destroy drawables, so walk a copy.
        _snapshot.Clear();
        _snapshot.AddRange(_drawables);
        foreach (var drawable in _snapshot)
        {
            var seen =
                _world.IsHeadless
                || drawable.WorldBounds is not { } bounds
                || view.Intersects(bounds);
            if (seen != drawable.IsVisible)
                SetVisible(drawable, seen);
            if (seen)
                Tell(drawable, static (listener, d) => listener.OnDrawing(d), "OnDrawing");
        }
    }

    private void SetVisible(Drawable drawable, bool visible)
    {
        drawable.IsVisible = visible;
        if (visible)
            Tell(drawable, static (listener, d) => listener.OnShown(d), "OnShown");
        else
            Tell(drawable, static (listener, d) => listener.OnHidden(d), "OnHidden");
    }

    private void Tell(Drawable drawable, Action<IVisibilityListener, Drawable> call, string name)
    {
        if (!drawable.IsAlive || drawable.Object.VisibilityListeners == 0)
            return;
        var components = drawable.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IVisibilityListener listener || !components[i].IsAlive)
                continue;
            try
            {
                call(listener, drawable);
            }
            catch (Exception exception)
            {
                _world.ReportScriptError(components[i], name, exception);
            }
        }
    }

    private void MergeStatic()
    {
        _staticDirty = false;
        var items = new List<StaticItem>();
        var collector = new DrawList();
        foreach (var drawable in _drawables)
        {
            drawable.Merged = false;
            if (!drawable.Static || !drawable.IsActiveAndEnabled)
                continue;
            collector.Clear();
            drawable.Draw(collector);
            foreach (var batch in collector.Batches)
            {
                foreach (ref readonly var instance in batch.Instances)
                    items.Add(new StaticItem(batch.Mesh, batch.Material, instance));
            }
            drawable.Merged = true;
        }
        _unmerged.Clear();
        _unmerged.AddRange(_drawables.Where(d => !d.Merged));
        _drawList.Static = items.Count == 0 ? StaticGeometry.None : StaticGeometry.Build(items);
    }
}
