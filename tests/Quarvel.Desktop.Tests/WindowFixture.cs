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
        Image shot = default;
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Renderer.Draw(list);
            if (i == frames - 1)
            {
                Rlgl.DrawRenderBatchActive();
                shot = Raylib.LoadImageFromScreen();
            }
            Raylib.EndDrawing();
        }
        return new Frame(shot);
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
