using System.Reflection;
using Quarvel.Desktop.Audio;
using Quarvel.Desktop.Devices;
using Quarvel.Desktop.Rendering;
using Quarvel.Engine;
using Quarvel.Engine.Audio.Output;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input.Devices;
using Raylib_cs;

namespace Quarvel.Desktop.Hosting;

/// <summary>
/// Runs the game in its window: each frame reads the devices, steps the world, plays what it asked and draws
/// what it listed. Closing the window tells the scripts and runs the quit hooks.
/// </summary>
public sealed class GameHost
{
    private readonly World _world;
    private readonly GameWindow _window;
    private readonly Renderer _renderer;
    private readonly ISpeaker _speaker;
    internal WindowDevices Devices { get; } = new();

    internal DeviceState State { get; } = new();
    private readonly GraphicsSystem _graphics;
    private const int Failed = 3;

    private int _frameTarget = -1;

    internal GameHost(World world, GameWindow window, Renderer renderer, ISpeaker speaker)
    {
        _world = world;
        _window = window;
        _renderer = renderer;
        _speaker = speaker;
        world.Audio.Output = new SpeakerOutput(speaker);
        _graphics = GraphicsSystem.Of(world);
        _graphics.TextMetrics = renderer.TextMetrics;
    }

    public static string Version =>
        typeof(GameHost)
            .Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()
            ?.InformationalVersion
        ?? "0";

    /// <summary>Plays until the window closes; returns the process's exit code.</summary>
    public static int Play(HostOptions options, TextWriter errors)
    {
        using var file = FileLog.Create(options.DataDirectory, errors);
        var world = CreateWorld(file);
        world.Log.Info($"Quarvel {Version} starting; data in {options.DataDirectory}");

        using var window = GameWindow.Open("Quarvel", errors);
        if (window is null)
            return GameWindow.NoDisplay;
        if (!window.HasSound)
            world.Log.Info("No sound device answered; playing silently");
        using var renderer = new Renderer(Path.Combine(AppContext.BaseDirectory, "Fonts"));
        var speaker = window.HasSound ? new WindowSpeaker() : (ISpeaker)new SilentSpeaker();
        try
        {
            var host = new GameHost(world, window, renderer, speaker);
            host.Boot(options);
            host.Loop();
            world.Quit();
        }
        catch (Exception exception)
        {
            world.Log.Error("The game stopped", exception);
            return Failed;
        }
        finally
        {
            world.Dispose();
            (speaker as IDisposable)?.Dispose();
        }
        return 0;
    }

    /// <summary>A world for the window, logging to <paramref name="file"/>, with the game's scenes in its library.</summary>
    internal static World CreateWorld(Serilog.ILogger file)
    {
        var world = new World(
            new WorldOptions
            {
                Seed = Environment.TickCount,
                Date = DateTimeOffset.UtcNow,
                Headless = false,
            }
        )
        {
            LocalOffset = TimeZoneInfo.Local.GetUtcOffset(DateTimeOffset.UtcNow),
        };
        world.Log.AddSink(new LogFileSink(file));
        return world;
    }

    internal void Boot(HostOptions options)
    {
        GameCatalogue.AddScenes(_world.Scenes);
        _world.InstallApp([
            new InlineInstaller(binder =>
            {
                binder.BindInstance(new HostSettings(options.DataDirectory, options.DeveloperKeys));
                binder.BindInstance(State);
                binder.BindInstance<IDeviceHost>(Devices);
                binder.BindInstance(_speaker);
                binder.BindInstance(_graphics.TextMetrics);
            }),
            .. GameCatalogue.AppInstallers(),
        ]);
        var boot = GameCatalogue.BootScene(_world.Scenes);
        _world.LoadSceneNow(boot);
        if (options.Scene is { } scene && scene != boot)
            _ = _world.LoadScene(scene);
    }

    /// <summary>Runs frames until the window is closed, the game asks to quit, or <paramref name="frames"/> have run.</summary>
    internal void Loop(int frames = int.MaxValue)
    {
        for (
            var frame = 0;
            frame < frames && !_window.CloseRequested && !_world.QuitRequested;
            frame++
        )
        {
            ApplyFocus();
            Devices.Read(State);
            _graphics.ScreenSize = (_window.Width, _window.Height);
            _world.Step(Raylib.GetFrameTime());
            _speaker.Update();
            if (_world.Time.TargetFrameRate != _frameTarget)
            {
                _frameTarget = _world.Time.TargetFrameRate;
                _window.SetTargetFrameRate(_frameTarget);
            }
            Raylib.BeginDrawing();
            _renderer.Draw(_graphics.DrawList);
            Raylib.EndDrawing();
            State.EndFrame();
        }
    }

    private void ApplyFocus() => ApplyFocus(_window.IsFocused);

    /// <summary>Losing focus frees the pointer and lets go of every key, then tells the scripts.</summary>
    internal void ApplyFocus(bool focused)
    {
        if (focused == _world.HasFocus)
            return;
        if (!focused)
        {
            Devices.PointerLocked = false;
            State.ReleaseAll();
        }
        _world.SetFocus(focused);
    }
}
