using System.Reflection;
using System.Runtime.InteropServices;
using Quarvel.Content;
using Quarvel.Desktop.Audio;
using Quarvel.Desktop.Devices;
using Quarvel.Desktop.Rendering;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input.Devices;
using Quarvel.Platform.Storage;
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
    private readonly IAudioOutput _speaker;
    internal WindowDevices Devices { get; } = new();

    private readonly GraphicsSystem _graphics;
    private const int Failed = 3;

    /// <summary>The data folder or its saves could not be used; the message says why.</summary>
    private const int SavesRefused = 1;

    private int _frameTarget = -1;

    /// <summary>The scene whose first frame has been drawn, after which what its load freed went back to the system.</summary>
    private Engine.Scenes.Scene? _settled;
    private StreamWriter? _frameTimes;

    /// <summary>A script plays: it sets the devices and paces the frames, so neither the window nor a cap does.</summary>
    private bool _driven;

    internal GameHost(World world, GameWindow window, Renderer renderer, IAudioOutput speaker)
    {
        _world = world;
        _window = window;
        _renderer = renderer;
        _speaker = speaker;
        world.Audio.Output = speaker;
        _graphics = GraphicsSystem.Of(world);
        _graphics.TextMetrics = renderer.TextMetrics;
        world.Input.Host = Devices;
    }

    public static string Version =>
        typeof(GameHost)
            .Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()
            ?.InformationalVersion
        ?? "0";

    /// <summary>Plays until the window closes; returns the process's exit code.</summary>
    public static int Play(HostOptions options, TextWriter errors) =>
        Play(options, errors, host => host.Run());

    /// <summary>
    /// Plays in the window as <see cref="Play(HostOptions, TextWriter)"/> does, but the frames are
    /// <paramref name="drive"/>'s to run, as a script at the keyboard plays: it gets the booted world and a step
    /// that runs one whole frame of the given seconds (the world, the speaker, the picture) on what the world's
    /// devices hold, which it sets itself. No frame cap applies. Returns the process's exit code.
    /// </summary>
    public static int Drive(
        HostOptions options,
        TextWriter errors,
        Action<World, Action<double>> drive
    ) =>
        Play(
            options,
            errors,
            host =>
            {
                host._driven = true;
                try
                {
                    drive(host._world, host.DrivenFrame);
                }
                finally
                {
                    host._frameTimes?.Dispose();
                }
                host._world.Quit();
            }
        );

    private static int Play(HostOptions options, TextWriter errors, Action<GameHost> run)
    {
        NativeHeap.MapLargeBlocksApart();
        // Ask for the data folder before anything is written into it (the log too) and before any window opens,
        // so a folder that is a file, lies under one or cannot be made costs the player nothing but a message.
        try
        {
            DataFolder.Open(options.DataDirectory).Dispose();
        }
        catch (DataFolderException refused)
        {
            errors.WriteLine(refused.Message);
            return SavesRefused;
        }
        if (FileLog.Unwritable(options.DataDirectory) is { } unwritable)
        {
            errors.WriteLine(unwritable);
            return SavesRefused;
        }

        var file = FileLog.Create(options.DataDirectory, errors);
        try
        {
            return PlayLogged(options, errors, run, file);
        }
        finally
        {
            FileLog.Close(file, errors);
        }
    }

    private static int PlayLogged(
        HostOptions options,
        TextWriter errors,
        Action<GameHost> run,
        Serilog.ILogger file
    )
    {
        var world = CreateWorld(file, options.Seed);
        world.Log.Info($"Quarvel {Version} starting; data in {options.DataDirectory}");
        // A logout or a shutdown (SIGTERM) and Ctrl+C (SIGINT) close the game as its window's close button does.
        void Close(PosixSignalContext signal)
        {
            signal.Cancel = true;
            world.Log.Info($"{signal.Signal} received; closing");
            world.RequestQuit();
        }
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);

        // The glyphs are rasterised on worker threads while the window opens and the game boots.
        var fonts = new FontSet(Path.Combine(AppContext.BaseDirectory, "Fonts"));
        _ = fonts.AllRasterised.ContinueWith(_ => NativeHeap.ReturnFree(), TaskScheduler.Default);
        IAudioOutput speaker = NullAudioOutput.Instance;
        var installing = Task.CompletedTask;
        // The app is installed on a worker while the window opens, as each takes about a third of a second. The
        // world is the worker's alone until it is done; its sound plays through the speaker from the first.
        using var window = GameWindow.Open(
            "Quarvel",
            errors,
            whileOpening: sound =>
            {
                if (sound)
                    speaker = new WindowSpeaker();
                else
                    world.Log.Info("No sound device answered; playing silently");
                return installing = Task.Run(() => Install(world, options, fonts, speaker));
            }
        );
        try
        {
            if (window is null)
            {
                // The worker may be writing the saves: it finishes before the game leaves.
                installing.GetAwaiter().GetResult();
                return GameWindow.NoDisplay;
            }
            using var renderer = new Renderer(fonts);
            installing.GetAwaiter().GetResult();
            var host = new GameHost(world, window, renderer, speaker);
            host.Start(options);
            run(host);
        }
        catch (Exception exception) when (Refusal(exception) is { } refused)
        {
            // Another copy holds the folder, it cannot be written, or its saves are newer than this game.
            world.Log.Error(refused.Message);
            errors.WriteLine(refused.Message);
            return SavesRefused;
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
        return world.ExitCode;
    }

    private static DataFolderException? Refusal(Exception exception)
    {
        for (var inner = exception; inner is not null; inner = inner.InnerException)
            if (inner is DataFolderException refused)
                return refused;
        return null;
    }

    /// <summary>
    /// A world for the window, logging to <paramref name="file"/>, its random source seeded with
    /// <paramref name="seed"/> or, without one, anew each start.
    /// </summary>
    internal static World CreateWorld(Serilog.ILogger file, int? seed = null)
    {
        var world = new World(
            new WorldOptions
            {
                Seed = seed ?? Environment.TickCount,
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

    /// <summary>Installs the app and opens the boot scene, as <see cref="Play"/> does with the window open.</summary>
    internal void Boot(HostOptions options)
    {
        Install(_world, options, _graphics.TextMetrics, _speaker);
        Start(options);
    }

    /// <summary>
    /// Wires the world to the text measure and the speaker and installs the app's services. Needs no window, so
    /// it runs while the window opens; nothing else may touch the world meanwhile.
    /// </summary>
    private static void Install(
        World world,
        HostOptions options,
        ITextMetrics text,
        IAudioOutput speaker
    )
    {
        world.Audio.Output = speaker;
        GraphicsSystem.Of(world).TextMetrics = text;
        world.Input.DeveloperKeys = options.DeveloperKeys;
        GameCatalogue.AddScenes(world.Scenes);
        world.InstallApp([
            new InlineInstaller(binder =>
            {
                binder.BindInstance(new HostSettings(options.DataDirectory, options.DeveloperKeys));
                binder.BindInstance(text);
            }),
            .. GameCatalogue.AppInstallers(),
        ]);
    }

    /// <summary>Loads the boot scene, and asks for the chosen scene once start-up has run.</summary>
    private void Start(HostOptions options)
    {
        if (options.FrameTimes is { } times)
            _frameTimes = new StreamWriter(times) { AutoFlush = true };
        var boot = GameCatalogue.BootScene;
        _world.LoadSceneNow(boot);
        if (options.Scene is { } scene && scene != boot)
            _ = GameContent.EnterAfterStartUp(_world, scene);
    }

    /// <summary>Plays until the window is closed or the game quits, then tells the scripts and runs the quit hooks.</summary>
    internal void Run()
    {
        try
        {
            Loop();
        }
        finally
        {
            _frameTimes?.Dispose();
        }
        _world.Quit();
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
            Devices.Read(_world.Input.Devices);
            Frame(Raylib.GetFrameTime());
        }
    }

    /// <summary>A frame that a script drives: the world's devices hold what it pressed and moved.</summary>
    private void DrivenFrame(double seconds)
    {
        if (_window.CloseRequested)
            throw new OperationCanceledException("The window was closed.");
        _world.Input.Devices.WindowSize = new(_window.Width, _window.Height);
        Frame(seconds);
    }

    /// <summary>Steps the world by <paramref name="seconds"/>, plays its sound and draws its picture.</summary>
    private void Frame(double seconds)
    {
        _graphics.ScreenSize = (_window.Width, _window.Height);
        _world.Step(seconds);
        _speaker.Tick();
        if (_frameTimes is null && !_driven && _world.Time.TargetFrameRate != _frameTarget)
        {
            _frameTarget = _world.Time.TargetFrameRate;
            _window.SetTargetFrameRate(_frameTarget);
        }
        Raylib.BeginDrawing();
        _renderer.Draw(_graphics.DrawList);
        Raylib.EndDrawing();
        _frameTimes?.WriteLine(
            FormattableString.Invariant($"{_world.Scene.Name} {Raylib.GetFrameTime() * 1000:0.###}")
        );
        if (_world.Scene != _settled)
            Settle(_world.Scene);
    }

    /// <summary>
    /// After a scene's first frame: what its load built and dropped goes back to the system, managed and native,
    /// rather than staying resident through the play that follows, in which the heap hardly grows.
    /// </summary>
    private void Settle(Engine.Scenes.Scene scene)
    {
        _settled = scene;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFree();
    }

    private void ApplyFocus() => ApplyFocus(_window.IsFocused);

    /// <summary>Losing focus frees the pointer and lets go of every key, then tells the scripts.</summary>
    internal void ApplyFocus(bool focused)
    {
        if (focused == _world.HasFocus)
            return;
        Devices.SetFocus(focused);
        if (!focused)
            _world.Input.Devices.ReleaseAll();
        _world.SetFocus(focused);
    }
}
