using System.Globalization;

namespace Quarvel.Benchmarks;

/// <summary>
/// Measures the game and prints one "name value unit" line a figure. "windowless" runs the world alone, in two processes (see
/// <see cref="Windowless"/>), or only the one named ("crowds", "trees");
/// "windowed GAME [SKETCH]" times the start of the executable at GAME, then plays the busiest fight in its window
/// hosted here, after the look's sketch at SKETCH when given, then the arenas' matches; "frames SKETCH" measures the sketch, then every scene's frame figures
/// against it, without the starts; "fight [LEVEL]" plays only the busiest fight, or LEVEL's; "archer [SKETCH]" plays the duel's sixth level and prints its frames; "arena" plays each arena's match and prints the busiest one's frames; "boss" fights the boss challenge and prints its busiest 30 s; "start GAME [STARTS]" starts it a few times and prints the fastest and the median start to its first
/// frame; "agents [COUNT...]" prints what a frame of agents in combat costs, for a
/// hundred and four hundred unless told; "trace COUNT SECONDS" writes, second by second, where each agent of such a
/// fight stands, so that two builds meant to play it alike can be compared line for line; "trace-trees COUNT SECONDS" the same of the tree agents' fight;
/// "growth" prints only what the managed heap keeps after many rounds through every mode.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        switch (args)
        {
            case ["windowless"]:
                return Windowless.Parts.All(part => Windowless.RunApart(part)) ? 0 : 1;
            case ["windowless", var part] when Windowless.Parts.Contains(part):
                Windowless.Run(part);
                return 0;
            case ["sim"]:
                Simulation.Run();
                return 0;
            case ["trees", var count]:
                var trees = TreesInCombat.Measure(int.Parse(count, CultureInfo.InvariantCulture));
                Console.WriteLine(
                    $"{count} tree agents: {trees.Milliseconds:0.000} ms a frame, {trees.HitsASecond:0} hits a second"
                );
                return 0;
            case ["windowed", var game]:
                return WindowedRun.Run(game);
            case ["windowed", var game, var sketch]:
                return WindowedRun.Run(game, sketch);
            case ["frames", var sketch]:
                return WindowedRun.RunFrames(sketch);
            case ["growth"]:
                Loading.Growth();
                return 0;
            case ["fight"]:
                return WindowedRun.RunFight();
            case ["fight", var level]:
                return WindowedRun.RunFight(level);
            case ["bowfall"]:
                return BowfallFrames.Windowed(floor: null) ? 0 : 1;
            case ["bowfall", var sketch]:
                var floor = Figure.WarmedUp(() => Sketch.FrameMs(sketch));
                if (floor is { } sketchMs)
                    Figure.Print("frame.sketch", sketchMs, "ms");
                return BowfallFrames.Windowed(floor) ? 0 : 1;
            case ["archer"]:
                return ArcherFrames.Run(floor: null) ? 0 : 1;
            case ["archer", var sketch]:
                var sketchFloor = Figure.WarmedUp(() => Sketch.FrameMs(sketch));
                if (sketchFloor is { } floorMs)
                    Figure.Print("frame.sketch", floorMs, "ms");
                return ArcherFrames.Run(sketchFloor) ? 0 : 1;
            case ["arena"]:
                return ArenaFrames.Run(floor: null) ? 0 : 1;
            case ["boss"]:
                return BossFrames.Run(floor: null) ? 0 : 1;
            case ["start", var game]:
                return WindowedRun.RunStarts(game, WindowedRun.Starts);
            case ["start", var game, var starts]:
                return WindowedRun.RunStarts(game, int.Parse(starts, CultureInfo.InvariantCulture));
            case ["agents", .. var counts]:
                foreach (var count in counts is [] ? [100, 400] : counts.Select(int.Parse))
                    Console.WriteLine(Simulation.Describe(count, AgentsInCombat.Measure(count)));
                return 0;
            case ["trace-trees", var count, var seconds]:
                TreesInCombat.Trace(
                    int.Parse(count, CultureInfo.InvariantCulture),
                    int.Parse(seconds, CultureInfo.InvariantCulture),
                    Console.Out
                );
                return 0;
            case ["trace", var count, var seconds]:
                AgentsInCombat.Trace(
                    int.Parse(count, CultureInfo.InvariantCulture),
                    int.Parse(seconds, CultureInfo.InvariantCulture),
                    Console.Out
                );
                return 0;
            default:
                Console.Error.WriteLine(
                    "Usage: windowless [crowds | trees] | sim | trees COUNT | windowed PATH-TO-GAME [PATH-TO-SKETCH] | frames PATH-TO-SKETCH | fight [LEVEL] | arena | boss | bowfall [PATH-TO-SKETCH] | archer [PATH-TO-SKETCH] | start PATH-TO-GAME [STARTS] | agents [COUNT...] | trace COUNT SECONDS | trace-trees COUNT SECONDS | growth"
                );
                return 2;
        }
    }
}
