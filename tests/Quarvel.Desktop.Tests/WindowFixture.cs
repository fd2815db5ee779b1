using Quarvel.Desktop.Hosting;
using Quarvel.Desktop.Rendering;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Tests;

/// <summary>One real window for all the tests that draw: the native library holds one window per process.</summary>
public sealed class WindowFixture : IDisposable
{
    private readonly Lazy<(GameWindow Window, Renderer Renderer)> _opened = new(() =>
    {
        var window =
            GameWindow.Open("Quarvel tests", Console.Error)
            ?? throw new InvalidOperationException("The window did not open.");
        return (window, new Renderer(Path.Combine(AppContext.BaseDirectory, "Fonts")));
    });

    public GameWindow Window => _opened.Value.Window;

    public Renderer Renderer => _opened.Value.Renderer;

    /// <summary>Draws <paramref name="frames"/> frames of <paramref name="list"/> and returns the last as an image.</summary>
    public Frame Draw(DrawList list, int frames = 3)
    {
        var renderer = Renderer;
        Image shot = default;
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            renderer.Draw(list);
            if (i == frames - 1)
            {
                Rlgl.DrawRenderBatchActive();
                shot = Raylib.LoadImageFromScreen();
            }
            Raylib.EndDrawing();
        }
        return new Frame(shot);
    }

    /// <summary>Where a world point lands in the picture, counted from the top-left corner.</summary>
    public (int X, int Y) ScreenPoint(DrawList list, System.Numerics.Vector3 point)
    {
        var clip = System.Numerics.Vector4.Transform(
            new System.Numerics.Vector4(point, 1),
            list.Camera.ViewProjection(Window.Width / (float)Window.Height)
        );
        var x = (clip.X / clip.W * 0.5f + 0.5f) * Window.Width;
        var y = (0.5f - clip.Y / clip.W * 0.5f) * Window.Height;
        return ((int)x, (int)y);
    }

    public void Dispose()
    {
        if (!_opened.IsValueCreated)
            return;
        _opened.Value.Renderer.Dispose();
        _opened.Value.Window.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
