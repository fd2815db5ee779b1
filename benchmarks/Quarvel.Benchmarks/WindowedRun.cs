using System.Diagnostics;
using System.Globalization;
using Quarvel.Playthroughs.Campaign;

namespace Quarvel.Benchmarks;

/// <summary>
/// Times the game's start from its executable, then plays the busiest fight in its window, with no frame cap,
/// after the look's sketch, and reads the fight's frame times and resident memory.
/// </summary>
public static class WindowedRun
{
    private const int SettleFrames = 60;
    private const int MeasuredFrames = 600;
    private const int FewestFrames = 100;

    /// <summary>Starts whose median is the start-up figure: one start on a busy machine can be off by a third.</summary>
    public const int Starts = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Measures the game at <paramref name="game"/>; when <paramref name="sketch"/> is given, the look's sketch runs
    /// just before the fight, so the frame's goal is known on this machine at this moment.
    /// </summary>
    public static int Run(string game, string? sketch = null)
    {
        // The first start fills the file caches.
        FirstFrames(game, 1);
        var starts = FirstFrames(game, Starts);
        var sketchRun = sketch is null ? null : Figure.WarmedUp(() => Sketch.Measure(sketch));
        var floor = sketchRun?.FrameMs;
        var run = PlayFight();
        if (run is null || starts is null)
            return 1;
        Figure.Print("start.firstframe", Median(starts), "ms");
        if (sketchRun is { FirstFrameMs: var sketchStart })
        {
            Figure.Print("start.sketch", sketchStart, "ms");
            Figure.Print("start.ratio", Median(starts) / sketchStart, "x sketch");
        }
        if (floor is { } sketchMs)
            Figure.Print("frame.sketch", sketchMs, "ms");
        PrintFight(run, floor);
        return RunScenes(floor) ? 0 : 1;
    }

    /// <summary>
    /// The frame figures alone, each scene's against the sketch at <paramref name="sketch"/> measured just before:
    /// what a change to the drawing is judged by, without the starts and the publish they need.
    /// </summary>
    public static int RunFrames(string sketch)
    {
        var floor = Figure.WarmedUp(() => Sketch.FrameMs(sketch));
        if (floor is not { } sketchMs)
            return 1;
        Figure.Print("frame.sketch", sketchMs, "ms");
        if (PlayFight() is not { } run)
            return 1;
        PrintFight(run, floor);
        return RunScenes(floor) ? 0 : 1;
    }

    /// <summary>The arenas', the boss fight's and the two archer modes' frames, every one even when one fails.</summary>
    private static bool RunScenes(double? floor)
    {
        var arena = ArenaFrames.Run(floor);
        var boss = BossFrames.Run(floor);
        var archer = ArcherFrames.Run(floor);
        return BowfallFrames.Windowed(floor) && arena && boss && archer;
    }

    /// <summary>Plays the busiest fight, or that of <paramref name="level"/>, alone and prints its frame and memory figures.</summary>
    public static int RunFight(string level = Game.BusiestFight)
    {
        if (PlayFight(level) is not { } run)
            return 1;
        PrintFight(run, floor: null);
        return 0;
    }

    private static WindowedFight.Result? PlayFight(string level = Game.BusiestFight) =>
        WindowedFight.Play(
            WindowedFight.Of(Routes.For(level)),
            SettleFrames,
            MeasuredFrames,
            FewestFrames
        );

    private static void PrintFight(WindowedFight.Result run, double? floor)
    {
        var frames = run.Frames.Order().ToList();
        var median = frames[frames.Count / 2];
        Figure.Print("frame.median", median, "ms");
        if (floor is { } againstMs)
            Figure.Print("frame.ratio", median / againstMs, "x sketch");
        Figure.Print("frame.p99", frames[(int)(frames.Count * 0.99)], "ms");
        Figure.Print("sim.garbage", run.BytesPerFrame, "bytes");
        Figure.Print("memory.peak", run.PeakKilobytes / 1024.0, "MB");
        Console.Error.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"The fight took {run.ProcessorMs:0.0} ms of processor time a frame, on every thread."
            )
        );
    }

    /// <summary>Starts the game at <paramref name="game"/> a few times and prints the fastest and the median start.</summary>
    public static int RunStarts(string game, int starts)
    {
        // The first start fills the file caches.
        FirstFrames(game, 1);
        if (FirstFrames(game, starts) is not { } times)
            return 1;
        Figure.Print("start.fastest", times.Min(), "ms");
        Figure.Print("start.firstframe", Median(times), "ms");
        Console.Error.WriteLine(
            $"Each start: {string.Join(", ", times.Select(ms => ms.ToString("0", CultureInfo.InvariantCulture)))} ms"
        );
        return 0;
    }

    /// <summary>The milliseconds from each of <paramref name="starts"/> starts to the first drawn frame, or null.</summary>
    private static List<double>? FirstFrames(string game, int starts)
    {
        var times = new List<double>();
        for (var start = 0; start < starts; start++)
        {
            if (FirstFrame(game) is not { } ms)
                return null;
            times.Add(ms);
        }
        return times;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1
            ? sorted[sorted.Count / 2]
            : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>Starts the game and waits for its first drawn frame: the milliseconds it took, or null.</summary>
    private static double? FirstFrame(string game)
    {
        var folder = Directory.CreateTempSubdirectory("quarvel-bench-window-").FullName;
        var times = Path.Combine(folder, "frames.txt");
        var start = new ProcessStartInfo(game)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in new[] { "--data-dir", folder, "--frame-times", times })
            start.ArgumentList.Add(arg);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            if (Until(process, clock, () => Lines(times).Count > 0) is { } firstFrame)
                return firstFrame;
            Console.Error.WriteLine(
                $"The game drew no first frame. {(errors.IsCompleted ? errors.Result : "")}"
            );
            return null;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Polls <paramref name="done"/>; the milliseconds since the start when it held, or null.</summary>
    private static double? Until(Process process, Stopwatch clock, Func<bool> done)
    {
        while (clock.Elapsed < Patience && !process.HasExited)
        {
            if (done())
                return clock.Elapsed.TotalMilliseconds;
            Thread.Sleep(2);
        }
        return null;
    }

    private static List<string> Lines(string path)
    {
        if (!File.Exists(path))
            return [];
        using var stream = new FileStream(
            path,
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd();
        // A line is whole once its newline is written; only what follows the last one may be half written.
        var end = text.LastIndexOf('\n');
        return end < 0
            ? []
            :
            [
                .. text[..end]
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(line => line.TrimEnd('\r')),
            ];
    }
}
