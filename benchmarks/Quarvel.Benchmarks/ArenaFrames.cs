using Quarvel.Engine;
using Quarvel.Playthroughs;
using Quarvel.Playthroughs.Arena;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Benchmarks;

/// <summary>
/// The arena's frame figures: each ground's match played in the window by a player who stands and shoots back,
/// seven bots fighting round them, and the figures of the busiest ground, the one whose median frame is longest.
/// </summary>
public static class ArenaFrames
{
    private const int SettleFrames = 60;
    private const int MeasuredFrames = 600;
    private const int FewestFrames = 100;

    /// <summary>Frames the player fights for before giving up on a fight that never starts.</summary>
    private const int LongestFight = 60 * 120;

    /// <summary>Prints the busiest ground's figures; false when a ground gave too few frames.</summary>
    public static bool Run(double? floor)
    {
        (string Ground, List<double> Frames)? busiest = null;
        foreach (var ground in ArenaStandIn.Grounds.Keys)
        {
            if (
                WindowedFight.Play(For(ground), SettleFrames, MeasuredFrames, FewestFrames)
                is not { } run
            )
                return false;
            var frames = run.Frames.Order().ToList();
            Console.Error.WriteLine($"{ground}: median frame {frames[frames.Count / 2]:0.00} ms.");
            if (busiest is not { } known || Median(frames) > Median(known.Frames))
                busiest = (ground, frames);
        }
        var (name, sorted) = busiest!.Value;
        Console.Error.WriteLine($"The busiest arena is the {name}.");
        Figure.Print("arena.frame.median", Median(sorted), "ms");
        if (floor is { } sketchMs)
            Figure.Print("arena.frame.ratio", Median(sorted) / sketchMs, "x sketch");
        Figure.Print("arena.frame.p99", sorted[(int)(sorted.Count * 0.99)], "ms");
        return true;
    }

    private static WindowedFight.Plan For(string ground) =>
        new(ArenaStandIn.NameOf(ground), Fight, BotsEngaged, new ArenaStandIn(ground));

    private static void Fight(Playtest game)
    {
        var player = new ArenaPlayer(game);
        for (var frame = 0; frame < LongestFight; frame++)
            player.Fight();
    }

    private static bool BotsEngaged(World world) =>
        world
            .Objects.FindAll<MenemyController>()
            .Any(bot => bot.currentState == MenemyController.States.Attack);

    private static double Median(List<double> sorted) => sorted[sorted.Count / 2];
}
