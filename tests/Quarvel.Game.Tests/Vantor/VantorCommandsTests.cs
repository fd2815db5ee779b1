/*
 * Checks what an agent does when it is commanded or questioned from outside: an order to flee, a
 * query about its relation to a target, and a kill while its health bar is up. Each test sets its
 * agent up through the configure callback, lets the arena run so that the agent can start, and
 * then uses the events manager or VantorAPI.
 */
using System.Numerics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class VantorCommandsTests
{
    [Fact]
    public void Fleeing_from_a_target_makes_a_coward_in_combat_without_a_new_target_event()
    {
        using var arena = new Arena();
        arena.Bake();
        var player = arena.Player(new Vector3(0, 0, 30));
        var agent = arena.Agent(
            Vector3.Zero,
            configure: parts => parts.Extras.Add(new VantorEventsManager())
        );
        arena.Run(0.5);
        var detected = 0;
        // Subscribed after the first run, so the count covers only what the flee order itself
        // raises.
        agent.DetectionComponent.OnEnemyTargetDetected += () => detected++;

        agent.Get<VantorEventsManager>()!.FleeFromTarget(player.Transform);

        Assert.Equal(BehaviorTypes.Coward, agent.BehaviorsComponent.CurrentBehaviorType);
        Assert.Same(player.Transform, agent.CombatTarget);
        Assert.True(agent.CombatComponent.CombatState);
        Assert.Equal(MovementStates.Run, agent.MovementComponent.CurrentMovementState);
        Assert.Equal(0, detected);
    }

    [Theory]
    [InlineData(RelationTypes.Enemy, "Enemy")]
    [InlineData(RelationTypes.Friendly, "Friendly")]
    public void A_relation_is_read_from_the_agents_own_list(RelationTypes relation, string expected)
    {
        using var arena = new Arena();
        var player = arena.Player(new Vector3(0, 0, 30));
        // The relation is written into the agent's own list, and the expected text follows it
        // although the player stays the same.
        var agent = arena.Agent(
            Vector3.Zero,
            configure: parts => parts.Detection.FactionRelationsList[0].RelationType = relation
        );
        // Faction 7 finds no match in the agent's list, so the query answers with a fixed text
        // instead of a relation.
        var stranger = arena.World.CreateObject("Stranger");
        stranger.Add(new FactionExtension { CurrentFaction = 7 });
        arena.Run(0.2);

        Assert.Equal(expected, VantorAPI.Faction.GetTargetFactionRelation(agent, player.Transform));
        Assert.Equal(
            "Invalid Target",
            VantorAPI.Faction.GetTargetFactionRelation(agent, stranger.Transform)
        );
    }

    [Fact]
    public void The_health_bar_shows_while_the_player_is_near_and_fades_away_at_death()
    {
        using var arena = new Arena();
        var player = arena.Player(new Vector3(0, 0, 30));
        var agent = arena.Agent(
            Vector3.Zero,
            configure: parts =>
                parts.Extras.Add(
                    new VantorUI { AutoCreateHealthBars = YesOrNo.Yes, UILayerMask = 1 }
                )
        );
        var ui = agent.UIComponent!;
        arena.Run(1.5);
        Assert.False(ui.IsShown);

        // Only the distance changes, from 30 to 10, and that alone must bring the bar up.
        player.Transform.Position = new Vector3(0, 0, 10);
        arena.Run(1.5);
        Assert.True(ui.IsShown);

        VantorAPI.Combat.KillAI(agent);
        arena.Run(2);
        // After death the bar's object itself must be inactive, which is more than the bar not
        // being shown.
        Assert.False(ui.HealthBar!.ActiveSelf);
    }
}
