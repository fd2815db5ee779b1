using System.Diagnostics;
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Benchmarks;

/// <summary>
/// What a frame costs with no window when a gang and its rivals fight in one yard: pairs of agents a few metres apart,
/// so everyone is in a fight, measured once the frame's code runs at full speed.
/// </summary>
public static class AgentsInCombat
{
    private const double WarmUpSeconds = 30;
    private const int Frames = 600;
    private const float Spacing = 10f;

    public static (double Milliseconds, long Bytes, int Fighting) Measure(int agents, int seed = 1)
    {
        using var world = World.Headless(seed);
        var side = MathF.Ceiling(MathF.Sqrt(agents / 2f)) * Spacing + 20f;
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
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(agents / 2f));
        for (var i = 0; i < agents / 2; i++)
        {
            var at = new Vector3(
                (i % perRow) * Spacing - side / 2 + 10,
                0,
                (i / perRow) * Spacing - side / 2 + 10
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
        world.Run(WarmUpSeconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < Frames; frame++)
            world.Step(1 / 60.0);
        var milliseconds = clock.Elapsed.TotalMilliseconds / Frames;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / Frames;
        return (milliseconds, bytes, placed.Count(agent => agent.CombatComponent.CombatState));
    }

    private static VantorSystem Place(World world, EnemyIDs kind, Vector3 at, int faction)
    {
        var agent = world.Instantiate(EnemyTemplates.For(kind), at, Quaternion.Identity);
        AgentFactions.Join(agent, faction);
        var hub = agent.Get<VantorSystem>()!;
        // Nobody falls in the measured minutes, so the count of fighters stays the same.
        hub.HealthComponent.Immortal = true;
        return hub;
    }
}
