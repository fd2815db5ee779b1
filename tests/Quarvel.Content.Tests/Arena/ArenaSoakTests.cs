/*
 * Plays matches back to back in one ArenaFight, for each arena and seed, until the stepped time
 * reaches SoakSeconds or a problem is noted. After each world step, Check compares every bot with
 * its Watch, adds a newly seen death to a shared tally and notes a bad position or a long
 * standstill. At the end that tally must agree with the deaths the fight counted itself, and each
 * bot must have both killed and died.
 */
using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Content.Tests.Arena;

public sealed class ArenaSoakTests
{
    private const double SoakSeconds = 600;
    private const double StillSeconds = 10;
    /// <summary>
    /// Distance from the last noted position, not from the previous frame, so a slow drift still
    /// counts as movement once it adds up to 5 cm.
    /// </summary>
    private const float StillMetres = 0.05f;
    private const float OffMesh = 0.75f;

    public static TheoryData<string, int> Runs() =>
        new()
        {
            { "LevelMultiplayer", 1 },
            { "LevelMultiplayer", 2 },
            { "LevelMultiplayer2", 1 },
            { "LevelMultiplayer2", 2 },
            { "LevelMultiplayer3", 1 },
            { "LevelMultiplayer3", 2 },
        };

    /// <summary>What one bot has done since its last move, while it lives.</summary>
    private sealed class Watch
    {
        public Vector3 At;
        public double Since;
        public bool Down;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Seven_bots_fight_ten_minutes_of_matches_every_one_killing_and_dying_and_none_stuck(
        string arena,
        int seed
    )
    {
        using var fight = new ArenaFight(arena, seed);
        var deaths = new Dictionary<int, int>();
        var problems = new List<string>();
        // Time is added a whole match at a time, so the last match may run past SoakSeconds.
        for (var played = 0.0; played < SoakSeconds && problems.Count == 0; )
        {
            fight.StartMatch();
            // Each match gets fresh watches, so a bot that was down at the end of the last one is
            // not carried over as down.
            var watches = fight.BotList.ToDictionary(b => b, _ => new Watch());
            var playerDown = false;
            var t = 0.0;
            // A match runs on until five problems are listed, to show more than the first, while
            // the outer loop starts no new match after even one.
            for (; !fight.Over && problems.Count < 5; t += ArenaFight.Frame)
            {
                if (t > ArenaFight.LongestMatch)
                {
                    problems.Add($"a match still runs after {t:0} s");
                    break;
                }
                fight.World.Step(ArenaFight.Frame);
                var now = played + t;
                foreach (var (bot, watch) in watches)
                    Check(fight, bot, watch, now, deaths, problems);
                var player = fight.Player;
                // Only the change from alive to dead counts, so a player who lies dead for many
                // frames adds one death. The player is filed under -1, apart from the bots' ids.
                if (player._isDead && !playerDown)
                    deaths[-1] = deaths.GetValueOrDefault(-1) + 1;
                playerDown = player._isDead;
            }
            played += t;
            if (problems.Count == 0)
                fight.EndMatch();
        }

        // Problems come first because they cut the run short, and the kill and death totals below
        // would then say little.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(fight.Errors);
        // Starts at -1 to take in the player: with 7 bots the ids run from -1 to 6.
        foreach (var id in Enumerable.Range(-1, ArenaFight.Bots + 1))
            Assert.True(
                deaths.GetValueOrDefault(id) == fight.CountedDeaths.GetValueOrDefault(id),
                $"fighter {id} died {deaths.GetValueOrDefault(id)} times, counted {fight.CountedDeaths.GetValueOrDefault(id)}"
            );
        foreach (var id in Enumerable.Range(0, ArenaFight.Bots))
        {
            Assert.True(
                fight.Kills.GetValueOrDefault(id) > 0,
                $"bot {id} killed nobody in {arena}"
            );
            Assert.True(deaths.GetValueOrDefault(id) > 0, $"bot {id} never died in {arena}");
        }
    }

    private static void Check(
        ArenaFight fight,
        MenemyController bot,
        Watch watch,
        double now,
        Dictionary<int, int> deaths,
        List<string> problems
    )
    {
        var id = ArenaFight.IdOf(bot);
        var health = bot.Object.Get<MenemyHealth>()!;
        var down = !bot.Object.ActiveSelf || health.health <= 0;
        if (down && !watch.Down)
            deaths[id] = deaths.GetValueOrDefault(id) + 1;
        watch.Down = down;
        var at = bot.Transform.Position;
        if (down)
        {
            // While a bot is down its position and time keep being renewed, so the ten seconds
            // start only once it is up again.
            watch.At = at;
            watch.Since = now;
            return;
        }
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || !float.IsFinite(at.Z))
            problems.Add($"bot {id} stands at {at} at {now:0.0} s");
        // The gap is measured on X and Z only, so a difference in height does not count towards
        // OffMesh.
        if (
            !fight.World.Navigation.NearestPoint(at, 2f, out var hit)
            || Vector2.Distance(new(at.X, at.Z), new(hit.Position.X, hit.Position.Z)) > OffMesh
        )
            problems.Add($"bot {id} is off the mesh at {at} at {now:0.0} s");
        if (Vector3.Distance(at, watch.At) > StillMetres)
        {
            watch.At = at;
            watch.Since = now;
        }
        else if (now - watch.Since > StillSeconds)
        {
            var agent = bot.Object.Get<NavAgent>()!;
            problems.Add(
                $"bot {id} has stood still at {at} since {watch.Since:0.0} s, {bot.currentState} path {agent.HasPath} {agent.PathStatus} rem {agent.RemainingDistance} stopped {agent.IsStopped} dest {agent.Destination} on {agent.IsOnNavMesh} v {agent.Velocity} speed {agent.Speed}"
            );
            // Restarts the clock, so a bot that stays stuck is reported again after another ten
            // seconds and not on every frame.
            watch.Since = now;
        }
    }
}
