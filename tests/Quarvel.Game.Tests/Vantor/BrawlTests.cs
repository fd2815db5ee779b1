using System.Diagnostics;
using System.Numerics;
using Quarvel.Vantor;
using Xunit.Abstractions;

namespace Quarvel.Game.Tests.Vantor;

public sealed class BrawlTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_brawl_of_two_factions_runs_ten_minutes_with_nobody_frozen_lost_or_broken(int seed)
    {
        using var arena = new Arena(seed, size: 60);
        arena.Wall(new Vector3(0, 1.5f, 0), new Vector3(10, 3, 0.6f));
        arena.Bake();
        var agents = new List<VantorSystem>();
        for (var i = 0; i < 8; i++)
        {
            agents.Add(arena.Agent(new Vector3(-12 + i * 3, 0, -10), Arena.RedFaction, Brawler));
            agents.Add(arena.Agent(new Vector3(-12 + i * 3, 0, 10), Arena.BlueFaction, Brawler));
        }

        var still = new Dictionary<VantorSystem, (Vector3 At, double Since)>();
        var attacks = new Dictionary<VantorSystem, int>();
        foreach (var agent in agents)
            agent.AnimationComponent.OnStartAttackAnimation += () =>
                attacks[agent] = attacks.GetValueOrDefault(agent) + 1;
        var seenAttacks = new Dictionary<VantorSystem, int>();
        for (var t = 0; t < 600; t++)
        {
            arena.Run(1);
            foreach (var agent in agents)
            {
                var at = agent.Transform.Position;
                Assert.False(
                    float.IsNaN(at.X) || float.IsNaN(at.Y) || float.IsNaN(at.Z),
                    $"{agent} is at NaN"
                );
                if (agent.HealthComponent.CurrentHealth <= 0)
                    continue;
                Assert.True(
                    arena.World.Navigation.NearestPoint(at, 0.5f, out _),
                    $"{agent} is off the mesh at {at}"
                );
                var struck =
                    attacks.GetValueOrDefault(agent) != seenAttacks.GetValueOrDefault(agent);
                seenAttacks[agent] = attacks.GetValueOrDefault(agent);
                if (
                    !agent.CombatComponent.CombatState
                    || struck
                    || Vector3.Distance(at, still.GetValueOrDefault(agent).At) > 0.05f
                )
                    still[agent] = (at, t);
                Assert.True(
                    t - still[agent].Since < 30,
                    $"{agent} has stood frozen in a fight for 30 s, {agent.BehaviorsComponent.BehaviorState}, {agent.AnimationComponent.CurrentStateInfo.Name}, target {agent.CombatTarget?.Object}, reach {agent.MovementComponent.CanReachTarget}, obstructed {agent.DetectionComponent.TargetObstructed}, distance {agent.CombatComponent.DistanceFromTarget}, angle {agent.CombatComponent.TargetAngle}, remaining {agent.m_NavMeshAgent!.RemainingDistance}"
                );
            }
        }
        Assert.Empty(arena.World.Log.Errors);
        Assert.Contains(agents, agent => agent.AnimationComponent.IsDead);
    }

    // The budget is for these machines; the bound leaves room for a loaded test runner.
    [Theory]
    [InlineData(100, 2.0)]
    [InlineData(400, 10.0)]
    public void Agents_in_combat_take_little_of_a_frame(int count, double budgetMs)
    {
        using var arena = new Arena(size: 240);
        arena.Bake();
        var agents = new List<VantorSystem>();
        for (var i = 0; i < count / 2; i++)
        {
            var x = -100 + (i % 20) * 10;
            var z = (i / 20) * 8 - 80;
            agents.Add(arena.Agent(new Vector3(x, 0, z), Arena.RedFaction, Sturdy));
            agents.Add(arena.Agent(new Vector3(x + 3, 0, z + 3), Arena.BlueFaction, Sturdy));
        }
        // Long enough for the fights to start and for the frame's code to be compiled at full speed.
        arena.Run(12);
        Assert.True(agents.Count(a => a.CombatComponent.CombatState) > count * 8 / 10);

        const int Frames = 240;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        arena.World.Run(Frames / 60.0);
        var perFrame = clock.Elapsed.TotalMilliseconds / Frames;
        allocated = (GC.GetAllocatedBytesForCurrentThread() - allocated) / Frames;
        output.WriteLine($"{count} agents: {perFrame:0.000} ms and {allocated} bytes a frame");
        Assert.True(perFrame < budgetMs * 4, $"{perFrame:0.00} ms a frame");
    }

    private static void Brawler(AgentParts parts)
    {
        parts.Movement.WanderType = WanderTypes.Dynamic;
        parts.Movement.WanderRadius = 8;
        parts.Detection.DetectionRadius = 30;
    }

    private static void Sturdy(AgentParts parts)
    {
        parts.Health.Immortal = true;
        parts.Detection.DetectionRadius = 10;
    }
}
