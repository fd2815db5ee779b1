using System.Diagnostics;
using System.Globalization;

namespace Quarvel.Benchmarks;

/// <summary>
/// Starts the game in its window on the busiest level with no frame cap, and reads its frame times and its
/// resident memory while the fight goes on.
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
        // The warm-up run only goes as far as the fight, to fill the file caches the first start pays for.
        Measure(game, frames: 1);
        var starts = FirstFrames(game, Starts);
        var floor = sketch is null ? null : Figure.WarmedUp(() => Sketch.FrameMs(sketch));
        var run = Measure(game, MeasuredFrames);
        if (run is null || starts is null)
            return 1;
        var frames = run.Frames.Order().ToList();
        var median = frames[frames.Count / 2];
        Figure.Print("start.firstframe", Median(starts), "ms");
        if (floor is { } sketchMs)
            Figure.Print("frame.sketch", sketchMs, "ms");
        Figure.Print("frame.median", median, "ms");
        if (floor is { } againstMs)
            Figure.Print("frame.ratio", median / againstMs, "x sketch");
        Figure.Print("frame.p99", frames[(int)(frames.Count * 0.99)], "ms");
        Figure.Print("memory.peak", run.PeakKilobytes / 1024.0, "MB");
        return 0;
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
            if (Measure(game, frames: 0) is not { } run)
                return null;
            times.Add(run.FirstFrameMs);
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

    private sealed record Result(double FirstFrameMs, List<double> Frames, long PeakKilobytes);

    /// <summary>Starts the game and reads its first frame, then <paramref name="frames"/> frames of the fight.</summary>
    private static Result? Measure(string game, int frames)
    {
        var folder = Directory.CreateTempSubdirectory("quarvel-bench-window-").FullName;
        var times = Path.Combine(folder, "frames.txt");
        var start = new ProcessStartInfo(game)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (
            var arg in new[]
            {
                "--data-dir",
                folder,
                "--scene",
                Game.BusiestLevel,
                "--frame-times",
                times,
            }
        )
            start.ArgumentList.Add(arg);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            var firstFrame = Until(process, clock, () => Lines(times).Count > 0);
            if (firstFrame is null)
                return Failed(errors, "no first frame");
            if (frames == 0)
                return new Result(firstFrame.Value, [], 0);
            var fight = new List<double>();
            // On a slow machine the time allowed ends the fight early, and the frames it had make the figure.
            var enough = SettleFrames + frames;
            if (
                Until(process, clock, () => FightFrames(times, fight) >= enough) is null
                && fight.Count < SettleFrames + Math.Min(frames, FewestFrames)
            )
                return Failed(errors, $"only {fight.Count} frames of {Game.BusiestLevel}");
            if (fight.Count < enough)
                Console.Error.WriteLine($"Only {fight.Count - SettleFrames} frames were measured.");
            var peak = PeakKilobytes(process.Id);
            return new Result(
                firstFrame.Value,
                fight.Skip(SettleFrames).Take(frames).ToList(),
                peak
            );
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

    private static int FightFrames(string times, List<double> fight)
    {
        fight.Clear();
        foreach (var line in Lines(times))
            if (line.Split(' ') is [var scene, var ms] && scene == Game.BusiestLevel)
                fight.Add(double.Parse(ms, CultureInfo.InvariantCulture));
        return fight.Count;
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

    /// <summary>The process's high-water mark of resident memory, in kB.</summary>
    private static long PeakKilobytes(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmHWM:"));
        return long.Parse(
            line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
            CultureInfo.InvariantCulture
        );
    }

    private static Result? Failed(Task<string> errors, string what)
    {
        Console.Error.WriteLine(
            $"The windowed run failed: {what}. {(errors.IsCompleted ? errors.Result : "")}"
        );
        return null;
    }
}
