using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quarvel.Desktop.Hosting;

/// <summary>
/// The native window. Opening it checks first that there is a display and catches the windowing library's
/// complaints, so a machine without a screen or GL gets a message and exit code 1 rather than a crash.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int NoDisplay = 1;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private const string Advice =
        "Start the game on a desktop; on a server, run it under a virtual screen: xvfb-run ./play";

    // Work started while the window opens may be writing the saves; a window that cannot open waits this long for it.
    private static readonly TimeSpan UnderWayLimit = TimeSpan.FromSeconds(10);

    private static bool _opening;
    private static TextWriter _errors = Console.Error;
    private static Task _underWay = Task.CompletedTask;

    private GameWindow(bool sound) => HasSound = sound;

    /// <summary>False when no sound device answered; the game then plays silently.</summary>
    public bool HasSound { get; }

    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Why a window cannot open here, or null when it may; checked before touching the native library.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland)
            ? $"There is no display to open the game's window on (DISPLAY and WAYLAND_DISPLAY are unset). {Advice}"
            : null;
    }

    /// <summary>
    /// Opens the sound device and the 1280×720 window, or writes why not to <paramref name="errors"/> and returns
    /// null. <paramref name="whileOpening"/> hears whether the sound device answered before the window opens, so
    /// work that it starts on another thread goes on while this one waits for the window and its GL context; if the
    /// window then cannot open, the game leaves once that work is done.
    /// </summary>
    public static unsafe GameWindow? Open(
        string title,
        TextWriter errors,
        bool hidden = false,
        Func<bool, Task>? whileOpening = null
    )
    {
        if (WhyNoDisplay() is { } reason)
        {
            errors.WriteLine(reason);
            return null;
        }
        _errors = errors;
        Raylib.SetTraceLogCallback(&OnTrace);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The sound device needs no window.
        Raylib.InitAudioDevice();
        var sound = Raylib.IsAudioDeviceReady();
        _underWay = whileOpening?.Invoke(sound) ?? Task.CompletedTask;
        var flags = ConfigFlags.ResizableWindow;
        if (hidden)
            flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        _opening = true;
        Raylib.InitWindow(DefaultWidth, DefaultHeight, title);
        _opening = false;
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine(
                $"The game's window could not open: no usable display or OpenGL 3.3. {Advice}"
            );
            if (sound)
                Raylib.CloseAudioDevice();
            return null;
        }
        // Escape belongs to the game (pause, back); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        return new GameWindow(sound);
    }

    public void SetTargetFrameRate(int framesPerSecond) =>
        Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));

    public void SetTitle(string title) => Raylib.SetWindowTitle(title);

    public void Dispose()
    {
        if (HasSound)
            Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The native library's log. While the window opens, a windowing error means the next step would crash, so
    /// the game says what is wrong and leaves at once.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnTrace(int level, sbyte* text, sbyte* args)
    {
        var message = Format(text, args);
        if (level < (int)TraceLogLevel.Warning)
            return;
        if (_opening && message.Contains("GLFW", StringComparison.Ordinal))
        {
            _errors.WriteLine($"The game's window could not open ({message.Trim()}). {Advice}");
            _errors.Flush();
            // Whether that work fails does not matter now: the game leaves for want of a window.
            ((IAsyncResult)_underWay).AsyncWaitHandle.WaitOne(UnderWayLimit);
            Environment.Exit(NoDisplay);
        }
        if (level >= (int)TraceLogLevel.Error)
            _errors.WriteLine($"[ERR] {message}");
    }

    private static unsafe string Format(sbyte* format, sbyte* args)
    {
        var fallback = Marshal.PtrToStringUTF8((nint)format) ?? "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return fallback;
        try
        {
            var buffer = stackalloc byte[1024];
            var length = vsnprintf(buffer, 1024, format, args);
            return length < 0 ? fallback : Marshal.PtrToStringUTF8((nint)buffer) ?? fallback;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return fallback;
        }
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern unsafe int vsnprintf(
        byte* buffer,
        nuint size,
        sbyte* format,
        sbyte* args
    );
}
