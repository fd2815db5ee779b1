using Quarvel.Content.Scenes.Bosses;
using Quarvel.Engine;
using Quarvel.Playthroughs.Bosses;
using Quarvel.Root.BossSystem;

namespace Quarvel.Benchmarks;

/// <summary>
/// The boss challenge's frame figures: the challenge entered as a `--scene` start enters it and fought in the window
/// by the playthroughs' scripted player for its first half minute of play, through his fire from the sky and his
/// fireballs, and the figures of its busiest 30 s of frames.
/// </summary>
public static class BossFrames
{
    private const int SettleFrames = 60;
    private const int MeasuredFrames = 1_800;
    private const int FewestFrames = 300;
    private const double WindowMs = 30_000;

    public static bool Run(double? floor)
    {
        if (
            WindowedFight.Play(
                new(ChallengeScene.SceneName, game => ChallengeFighting.Play(game), Activated),
                SettleFrames,
                MeasuredFrames,
                FewestFrames
            )
            is not { } run
        )
            return false;
        var busiest = Busiest(run.Frames).Order().ToList();
        Console.Error.WriteLine(
            $"The challenge gave {run.Frames.Count} frames; its busiest 30 s {busiest.Count}."
        );
        var median = busiest[busiest.Count / 2];
        Figure.Print("boss.frame.median", median, "ms");
        if (floor is { } sketchMs)
            Figure.Print("boss.frame.ratio", median / sketchMs, "x sketch");
        Figure.Print("boss.frame.p99", busiest[(int)(busiest.Count * 0.99)], "ms");
        return true;
    }

    /// <summary>The run of frames 30 s long whose frames took longest on average; all of them if the fight was shorter.</summary>
    public static List<double> Busiest(List<double> frames)
    {
        var (start, end, best) = (0, frames.Count, -1.0);
        var (from, sum) = (0, 0.0);
        for (var to = 0; to < frames.Count; to++)
        {
            sum += frames[to];
            while (sum - frames[from] >= WindowMs)
                sum -= frames[from++];
            if (sum < WindowMs)
                continue;
            var mean = sum / (to - from + 1);
            if (mean > best)
                (start, end, best) = (from, to + 1, mean);
        }
        return frames[start..end];
    }

    private static bool Activated(World world) =>
        world.Objects.Find<Boss>() is { m_isActivated: true };
}
