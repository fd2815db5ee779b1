using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quarvel.Benchmarks;

/// <summary>
/// The look's sketch: a bare program that draws the intended still from about a thousand boxes with one shader.
/// Its frame, measured on the same screen just before the game's, is the floor the game's frame is held against.
/// </summary>
public static partial class Sketch
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Frames the sketch draws after its first: it warms up for ten, then times a hundred, and says their mean.
    /// </summary>
    private const int FramesAfterFirst = 109;

    /// <summary>What one run of the sketch gave.</summary>
    /// <param name="FrameMs">Its mean frame.</param>
    /// <param name="FirstFrameMs">
    /// From its process's start to its first drawn frame: the whole run less the frames after the first at the
    /// mean rate. Its closing is counted in, so this is a little longer than the sketch's start.
    /// </param>
    public readonly record struct Run(double FrameMs, double FirstFrameMs);

    /// <summary>The sketch's milliseconds a frame, or null (said on the error stream) when it did not run.</summary>
    public static double? FrameMs(string sketch) => Measure(sketch)?.FrameMs;

    /// <summary>Runs the sketch once; null, said on the error stream, when it did not run.</summary>
    public static Run? Measure(string sketch)
    {
        var start = new ProcessStartInfo(sketch)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Console.Error.WriteLine("The sketch did not finish in time.");
            return null;
        }
        process.WaitForExit();
        var ran = clock.Elapsed.TotalMilliseconds;
        var said = output.Result;
        if (process.ExitCode == 0 && FramePattern().Match(said) is { Success: true } match)
        {
            var frame = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            return new Run(frame, ran - FramesAfterFirst * frame);
        }
        Console.Error.WriteLine(
            $"The sketch gave no frame time (exit {process.ExitCode}): {said}{errors.Result}"
        );
        return null;
    }

    // The sketch ends with a line such as "1111 boxes, 10.2 ms/frame".
    [GeneratedRegex(@"([0-9]+(?:\.[0-9]+)?) ms/frame")]
    private static partial Regex FramePattern();
}
