using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BehaviorTrees.Components;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Levels;

/// <summary>
/// The shrine's acolytes, giant and hired guns fight a player who cannot fall for ten game minutes: every tree keeps
/// running, and no agent freezes, leaves the mesh or stands at NaN.
/// </summary>
public sealed class TreeSoakTests
{
    private const double Minutes = 10;
    private const double Check = 30;
    private const float Frozen = 0.5f;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(23)]
    public void Tree_agents_fight_ten_minutes_without_stopping_freezing_or_leaving_the_mesh(
        int seed
    )
    {
        using var world = LevelApp.Headless(seed);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow("Shrine");
        world.Run(0.5);
        world.Objects.Find<PlayerHealth>()!.isInvincible = true;
        // The giant wakes at once and walks down off its plinth, as its waking has it, so it fights the whole soak.
        var giant = world.Objects.Named("Stone giant")!;
        giant.Get<AIAwakeStatus>()!.SetAwake(true);
        giant.Get<Quarvel.Root.BehaviorTrees.Components.WakeUpActions.SetDestination>()!.Execute();
        var start = world
            .Objects.FindAll<BehaviorTreeRunner>()
            .ToDictionary(r => r, r => r.Transform.Position);
        var moved = new HashSet<BehaviorTreeRunner>();
        var problems = new List<string>();
        for (var t = 0.0; t < Minutes * 60; t += Check)
        {
            world.Run(Check);
            foreach (var runner in world.Objects.FindAll<BehaviorTreeRunner>())
            {
                var agent = runner.Object;
                var at = agent.Transform.Position;
                if (float.IsNaN(at.X) || float.IsNaN(at.Y) || float.IsNaN(at.Z))
                    problems.Add($"{agent.Name} stands at NaN at {t + Check} s");
                if (runner.GetTree().Evaluate() != State.Running)
                    problems.Add($"{agent.Name}'s tree stopped by {t + Check} s");
                if (agent.Get<NavAgent>() is { } legs && !legs.IsOnNavMesh)
                    problems.Add($"{agent.Name} is off the mesh at {at}, {t + Check} s");
                if (start.TryGetValue(runner, out var from) && Vector3.Distance(from, at) > Frozen)
                    moved.Add(runner);
            }
        }
        // One that never stirred from where it stood, through ten minutes of a fight around it, is frozen.
        foreach (var (runner, _) in start.Where(s => s.Key.IsAlive && !moved.Contains(s.Key)))
            problems.Add(
                $"{runner.Object.Name} never moved from {runner.Transform.Position}, mesh {runner.Object.Get<NavAgent>()?.IsOnNavMesh} goal {runner.Object.Get<NavAgent>()?.Destination} path {runner.Object.Get<NavAgent>()?.PathStatus}"
            );
        Assert.Empty(problems.Distinct());
        // A level on its own, without the app around it, logs the services it misses; anything else is a fault.
        Assert.DoesNotContain(
            world.Log.Errors,
            e => !e.Contains("injection:", StringComparison.Ordinal)
        );
    }
}
