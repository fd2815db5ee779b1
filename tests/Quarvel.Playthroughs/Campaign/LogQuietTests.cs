/*
 * Keeps a player standing in each campaign level for ten minutes, gathers the log through the
 * Lines sink, and fails if one text comes twice less than a minute apart. Levels gives the theory
 * one scene per campaign route, so a new route is covered by itself. The sink is added after the
 * scene is entered, so lines written before that do not count.
 */
using Quarvel.Content;
using Quarvel.Engine.Logging;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>The log says what changed: a state is logged once, not every frame or every second it lasts.</summary>
public sealed class LogQuietTests
{
    private const double PlaySeconds = 600;
    private const double Minute = 60;
    private const double Frame = 1.0 / 60.0;

    public static TheoryData<string> Levels => [.. Routes.Campaign().Select(route => route.Scene)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void In_ten_minutes_in_a_level_no_log_line_comes_again_within_a_minute(string scene)
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        _ = GameContent.EnterAfterStartUp(game.World, scene);
        game.WaitForScene(scene);
        var lines = new Lines(game);
        game.World.Log.AddSink(lines);
        // Standing in the first fight, untouchable, while every enemy that sees the player shoots.
        var health = game.World.Objects.Find<PlayerHealth>()!;

        // 600 s in steps of 1/60 s comes to about 36,000 calls of Step.
        for (var t = 0.0; t < PlaySeconds; t += Frame)
        {
            // Set before each step, so that it holds even if the level clears it in between.
            health.isInvincible = true;
            game.Step();
        }

        // A text logged at 10, 50 and 130 s has gaps of 40 and 80; the smallest, 40, gets it
        // reported. A text logged once has no gap and falls back to 60, which passes.
        var repeated = lines
            .Said.GroupBy(line => line.Text)
            .Select(same =>
                (same.Key, Gap: Gaps(same.Select(line => line.At)).DefaultIfEmpty(Minute).Min())
            )
            .Where(line => line.Gap < Minute)
            .Select(line => $"\"{line.Key}\" again after {line.Gap:F1} s");
        Assert.True(!repeated.Any(), string.Join("; ", repeated));
    }

    private static IEnumerable<double> Gaps(IEnumerable<double> times) =>
        times.Zip(times.Skip(1), (earlier, later) => later - earlier);

    private sealed class Lines(Playtest game) : ILogSink
    {
        public readonly List<(string Text, double At)> Said = [];

        public void Write(LogLevel level, string message, Exception? exception)
        {
            // The lock keeps the list whole if lines are logged from several threads.
            lock (Said)
                Said.Add((message, game.World.Time.RealNow));
        }
    }
}
