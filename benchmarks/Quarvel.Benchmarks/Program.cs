using System.Globalization;

namespace Quarvel.Benchmarks;

/// <summary>
/// Measures the game and prints one "name value unit" line a figure. "windowless" runs the world alone;
/// "windowed GAME [SKETCH]" starts the executable at GAME as a child process on the current display, after the
/// look's sketch at SKETCH when given; "start GAME [STARTS]" starts it a few times and prints the fastest and the
/// median start to its first frame; "agents" prints what a frame of agents in combat costs.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        switch (args)
        {
            case ["windowless"]:
                Simulation.Run();
                Loading.Run();
                return 0;
            case ["windowed", var game]:
                return WindowedRun.Run(game);
            case ["windowed", var game, var sketch]:
                return WindowedRun.Run(game, sketch);
            case ["start", var game]:
                return WindowedRun.RunStarts(game, WindowedRun.Starts);
            case ["start", var game, var starts]:
                return WindowedRun.RunStarts(game, int.Parse(starts, CultureInfo.InvariantCulture));
            case ["agents"]:
                foreach (var count in new[] { 100, 400 })
                {
                    var (ms, bytes, fighting) = AgentsInCombat.Measure(count);
                    Console.WriteLine(
                        $"{count} agents ({fighting} fighting): {ms:0.000} ms and {bytes} bytes a frame"
                    );
                }
                return 0;
            default:
                Console.Error.WriteLine(
                    "Usage: windowless | windowed PATH-TO-GAME [PATH-TO-SKETCH] | start PATH-TO-GAME [STARTS] | agents"
                );
                return 2;
        }
    }
}
