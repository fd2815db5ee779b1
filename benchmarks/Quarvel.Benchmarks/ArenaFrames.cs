using Quarvel.Content.Scenes.Match;
using Quarvel.Engine;
using Quarvel.Playthroughs;
using Quarvel.Playthroughs.Arena;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Benchmarks;

/// <summary>
/// The arena's frame figures: each arena's match entered as a `--scene` start enters it and played in the window by
/// the playthroughs' scripted player, seven bots fighting round them, and the figures of the busiest arena, the one
/// whose median frame is longest.
/// </summary>
public static class ArenaFrames
{
    private const int SettleFrames = 60;
    private const int MeasuredFrames = 600;
    private const int FewestFrames = 100;

    /// <summary>Seconds the player fights for before giving up on a fight that never starts.</summary>
    private const double LongestFight = 120;

    /// <summary>Prints the busiest ground's figures; false when a ground gave too few frames.</summary>
    public static bool Run(double? floor)
    {
        (string Ground, List<double> Frames)? busiest = null;
        foreach (var ground in MatchScene.All.Select(m => m.Name))
        {
            if (
                WindowedFight.Play(
                    new(ground, Fight, BotsEngaged),
                    SettleFrames,
                    MeasuredFrames,
                    FewestFrames
                )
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

    private static void Fight(Playtest game) =>
        new CampaignPlayer(game, ArenaFighting.Opponents).FightUntil(() => false, LongestFight);

    private static bool BotsEngaged(World world) =>
        world
            .Objects.FindAll<MenemyController>()
            .Any(bot => bot.currentState == MenemyController.States.Attack);

    private static double Median(List<double> sorted) => sorted[sorted.Count / 2];
}
