using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine.Scenes;
using Quarvel.Playthroughs;
using Quarvel.Root.Enemies;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Benchmarks;

/// <summary>Frames of the world without a window: crowds of agents at war, and the allocations of the busiest fight.</summary>
public static class Simulation
{
    private const int SettleFrames = 120;
    private const int MeasuredFrames = 300;

    /// <summary>
    /// A crowd is played in windows of this many frames until <see cref="QuietWindows"/> windows in a row have the
    /// runtime compile fewer than <see cref="QuietCompiles"/> methods each: a player's fight runs at full speed after
    /// its first seconds, and that is what is measured, not the seconds in which its code is still being compiled.
    /// </summary>
    private const int WarmUpWindowFrames = 60;

    private const int QuietCompiles = 10;
    private const int QuietWindows = 3;

    /// <summary>At most this many windows of warming, so a machine that never settles still gets a figure.</summary>
    private const int MaxWarmUpWindows = 60;

    /// <summary>Metres between neighbours in a crowd, the same for every size.</summary>
    private const float Spacing = 1.6f;

    /// <summary>Where a crowd is centred: the open middle of the range.</summary>
    private static readonly Vector3 CrowdCentre = new(0, 0, 6);

    private static readonly EnemyIDs[] Kinds =
    [
        EnemyIDs.Pistol,
        EnemyIDs.AK47,
        EnemyIDs.Melee,
        EnemyIDs.Shotgun,
        EnemyIDs.SkullGang,
    ];

    public static void Run()
    {
        Figure.Print("sim.agents100", CrowdFrame(100), "ms");
        Figure.Print("sim.agents400", CrowdFrame(400), "ms");
        Figure.Print("sim.garbage", Figure.WarmedUp(FightGarbage), "bytes");
    }

    /// <summary>The mean frame, in ms, with <paramref name="count"/> agents of two sides fighting each other.</summary>
    private static double CrowdFrame(int count)
    {
        using var game = Game.AtMenu();
        Game.Enter(game, "Range");
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var corner = CrowdCentre - new Vector3(side - 1, 0, side - 1) * (Spacing / 2);
        for (var i = 0; i < count; i++)
        {
            var at = corner + new Vector3(i % side, 0, i / side) * Spacing;
            var agent = game.World.Instantiate(
                EnemyTemplates.For(Kinds[i % Kinds.Length]),
                at,
                Quaternion.Identity
            );
            // Alternate rows are rivals, so every agent has enemies beside it.
            AgentFactions.Join(
                agent,
                i / side % 2 == 0 ? AgentFactions.Gang : AgentFactions.Rivals
            );
            // Their blows on each other are not the player's.
            agent.Get<EnemyTakeDamage>()!.Enabled = false;
        }
        Game.Step(game, SettleFrames);
        WarmUp(game, $"{count} agents");
        var fighting = game.World.Objects.FindAll<VantorDetection>().Count;
        var watch = Stopwatch.StartNew();
        Game.Step(game, MeasuredFrames);
        var mean = watch.Elapsed.TotalMilliseconds / MeasuredFrames;
        if (fighting < count)
            Console.Error.WriteLine($"Only {fighting} of {count} agents stood.");
        Game.Report(game, $"{count} agents");
        return mean;
    }

    /// <summary>Plays on until the runtime has compiled the fight's code at full speed.</summary>
    private static void WarmUp(Playtest game, string what)
    {
        var quiet = 0;
        for (var window = 1; window <= MaxWarmUpWindows; window++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            Game.Step(game, WarmUpWindowFrames);
            quiet = JitInfo.GetCompiledMethodCount() - compiled < QuietCompiles ? quiet + 1 : 0;
            if (quiet == QuietWindows)
                return;
        }
        Console.Error.WriteLine(
            $"{what}: the runtime was still compiling after {MaxWarmUpWindows * WarmUpWindowFrames} frames."
        );
    }

    /// <summary>The mean bytes allocated in a frame of the busiest level, its enemies on the player.</summary>
    private static double FightGarbage()
    {
        using var game = Game.AtMenu();
        Game.Enter(game, Game.BusiestLevel);
        Game.Step(game, SettleFrames);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        Game.Step(game, MeasuredFrames);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        Game.Report(game, Game.BusiestLevel);
        return (double)allocated / MeasuredFrames;
    }
}
