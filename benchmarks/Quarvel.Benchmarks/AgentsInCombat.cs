using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Benchmarks;

/// <summary>
/// What a frame costs with no window when a gang and its rivals fight in an open yard: pairs of agents a few metres
/// apart, every kind but the boss, at the same density whatever their number. Nobody falls, so every agent sees,
/// chases, shoots and is hit in every measured frame, and each measured second is checked for it.
/// </summary>
public static class AgentsInCombat
{
    /// <summary>Metres between one pair and the next; the two of a pair stand a few metres apart.</summary>
    private const float Spacing = 10f;

    private const float Margin = 20f;
    private const int MeasuredSeconds = 5;
    private const int FramesASecond = 60;

    /// <summary>
    /// The fight is played in one-second windows until <see cref="QuietWindows"/> windows in a row have the runtime
    /// compile fewer than <see cref="QuietCompiles"/> methods each: a player's fight runs at full speed after its
    /// first seconds, and that is what is measured, not the seconds in which its code is still being compiled.
    /// </summary>
    private const int QuietCompiles = 10;

    private const int QuietWindows = 3;

    /// <summary>At most this many seconds of warming, so a machine that never settles still gets a figure.</summary>
    private const int MaxWarmUpSeconds = 60;

    /// <summary>The cost of a frame, and what the measured frames held.</summary>
    /// <param name="Milliseconds">The mean frame.</param>
    /// <param name="Bytes">The mean bytes allocated in a frame.</param>
    /// <param name="LeastFighting">The fewest agents in combat with a target at the end of any measured second.</param>
    /// <param name="HitsASecond">The mean hits that agents took from each other in a measured second.</param>
    public readonly record struct Result(
        double Milliseconds,
        long Bytes,
        int LeastFighting,
        double HitsASecond
    );

    public static Result Measure(int agents, int seed = 1)
    {
        var (world, placed) = Build(agents, seed);
        using var _ = world;
        var hits = 0;
        foreach (var agent in placed)
            agent.HealthComponent.OnTakeAnyDamage += () => hits++;

        WarmUp(world, $"{agents} agents");
        hits = 0;
        var leastFighting = agents;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (var second = 0; second < MeasuredSeconds; second++)
        {
            clock.Start();
            world.Run(1, 1.0 / FramesASecond);
            clock.Stop();
            leastFighting = Math.Min(leastFighting, placed.Count(Fighting));
        }
        var frames = MeasuredSeconds * FramesASecond;
        return new(
            clock.Elapsed.TotalMilliseconds / frames,
            (GC.GetAllocatedBytesForCurrentThread() - allocated) / frames,
            leastFighting,
            (double)hits / MeasuredSeconds
        );
    }

    /// <summary>
    /// Writes where every agent of the fight stands at the end of each of its first <paramref name="seconds"/>
    /// seconds: position and turn to the last bit, target, health, hits taken and animation state. Two builds that
    /// play the crowd alike write the same lines, so a change meant only to make the frame cheaper is checked by
    /// comparing them.
    /// </summary>
    public static void Trace(int agents, int seconds, TextWriter output, int seed = 1)
    {
        var (world, placed) = Build(agents, seed);
        using var _ = world;
        var index = new Dictionary<Transform, int>();
        for (var i = 0; i < placed.Count; i++)
            index[placed[i].Object.Transform] = i;
        var hits = new int[placed.Count];
        for (var i = 0; i < placed.Count; i++)
        {
            var who = i;
            placed[i].HealthComponent.OnTakeAnyDamage += () => hits[who]++;
        }
        for (var second = 1; second <= seconds; second++)
        {
            world.Run(1, 1.0 / FramesASecond);
            for (var i = 0; i < placed.Count; i++)
            {
                var agent = placed[i];
                var transform = agent.Object.Transform;
                var (p, r) = (transform.Position, transform.Rotation);
                var target = agent.CombatTarget is { } t ? index.GetValueOrDefault(t, -2) : -1;
                var state = agent.AIAnimator?.GetCurrentStateInfo(0).Name ?? "";
                output.WriteLine(
                    FormattableString.Invariant(
                        $"{second} {i} {Bits(p.X)} {Bits(p.Y)} {Bits(p.Z)} {Bits(r.X)} {Bits(r.Y)} {Bits(r.Z)} {Bits(r.W)} {target} {agent.HealthComponent.CurrentHealth} {hits[i]} {state}"
                    )
                );
            }
        }
    }

    private static string Bits(float value) =>
        BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);

    private static (World World, List<VantorSystem> Placed) Build(int agents, int seed)
    {
        var world = World.Headless(seed);
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(agents / 2f));
        var side = perRow * Spacing + Margin;
        world.Scenes.Add(
            new InlineScene(
                "Yard",
                scene =>
                {
                    var level = new Level(scene);
                    level.Ground(new(side, side), Palette.Grass);
                    level.Finish();
                }
            )
        );
        world.LoadSceneNow("Yard");
        var placed = new List<VantorSystem>();
        var kinds = EnemyTemplates.Available.Where(kind => kind != EnemyIDs.Boss).ToArray();
        for (var i = 0; i < agents / 2; i++)
        {
            var at = new Vector3(
                (i % perRow) * Spacing - side / 2 + Margin / 2,
                0,
                (i / perRow) * Spacing - side / 2 + Margin / 2
            );
            placed.Add(Place(world, kinds[i % kinds.Length], at, AgentFactions.Rivals));
            placed.Add(
                Place(
                    world,
                    kinds[(i + 1) % kinds.Length],
                    at + new Vector3(3, 0, 3),
                    AgentFactions.Gang
                )
            );
        }
        return (world, placed);
    }

    /// <summary>In combat, with a target that is still there.</summary>
    private static bool Fighting(VantorSystem agent) =>
        agent.CombatComponent.CombatState
        && agent.CombatTarget is { } target
        && target.Object.IsAlive();

    internal static void WarmUp(World world, string what)
    {
        var quiet = 0;
        for (var second = 1; second <= MaxWarmUpSeconds; second++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            world.Run(1, 1.0 / FramesASecond);
            quiet = JitInfo.GetCompiledMethodCount() - compiled < QuietCompiles ? quiet + 1 : 0;
            if (quiet == QuietWindows)
                return;
        }
        Console.Error.WriteLine(
            $"{what}: the runtime was still compiling after {MaxWarmUpSeconds} seconds."
        );
    }

    private static VantorSystem Place(World world, EnemyIDs kind, Vector3 at, int faction)
    {
        var agent = world.Instantiate(EnemyTemplates.For(kind), at, Quaternion.Identity);
        AgentFactions.Join(agent, faction);
        var hub = agent.Get<VantorSystem>()!;
        // They are hit and flinch but never fall, so the fight and the count of fighters last the measurement.
        hub.HealthComponent.Immortal = true;
        return hub;
    }
}
