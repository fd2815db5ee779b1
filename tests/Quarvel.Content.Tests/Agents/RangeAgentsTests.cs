/*
 * Loads the real range scene and checks its agents as they come, with nothing placed by the test.
 * The cast is checked by name first, then the pen's fight is given 20 s to draw blood, and last
 * the player is moved to see whether the ally comes along.
 */
using System.Numerics;
using Quarvel.Content.Scenes.Range;
using Quarvel.Content.Templates.Agents;
using Quarvel.Content.Tests.Scenes;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Agents;

public sealed class RangeAgentsTests
{
    [Fact]
    public void The_range_holds_every_kind_and_the_ally_the_pen_fights_and_the_ally_keeps_up_with_the_player()
    {
        using var world = RangeTests.LoadRange(seed: 5);
        var agents = world.Objects.FindAll<VantorSystem>();
        var names = agents.Select(agent => agent.Name).ToHashSet();
        foreach (var kind in EnemyTemplates.Available)
            Assert.Contains(EnemyTemplates.For(kind).Name, names);
        // Fails on a second ally as well as on none.
        var ally = Assert.Single(agents, agent => agent.Name == AllyTemplate.Name);
        var player = world.Objects.Named("Player")!;

        var referee = world.Objects.Find<BrawlReferee>()!;
        // One fighter below its starting health is enough. The pattern passes over fighters that
        // have no health component.
        Assert.True(
            world.RunUntil(
                () =>
                    referee.Fighters.Any(f =>
                        f.Get<VantorHealth>() is { } health
                        && health.CurrentHealth < health.StartingHealth
                    ),
                20
            ),
            "nobody in the pen was hurt"
        );

        // Moves the player 6 m along -x and 3 m along -z from the firing line; the ally then has
        // 10 s to come within 3.5 m.
        player.Transform.Position = RangeScene.FiringLine + new Vector3(-6, 0, -3);
        Assert.True(
            world.RunUntil(
                () => Vector3.Distance(ally.Transform.Position, player.Transform.Position) < 3.5f,
                10
            ),
            $"the ally stayed at {ally.Transform.Position}"
        );
    }
}
