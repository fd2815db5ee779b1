/*
 * Pits one enemy at a time against an idle player and waits up to 40 s for the player's health to
 * drop. The first test puts the wall between them, the second a climb, so doing harm depends on
 * the enemy finding its way or its line of fire.
 */
using System.Numerics;
using Quarvel.Content.Templates.Agents;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Agents;

public sealed class EnemyFightTests
{
    [Theory]
    [InlineData(EnemyIDs.Melee)]
    [InlineData(EnemyIDs.Pistol)]
    [InlineData(EnemyIDs.Ranged)]
    [InlineData(EnemyIDs.Shotgun)]
    [InlineData(EnemyIDs.AK47)]
    [InlineData(EnemyIDs.Grenade)]
    [InlineData(EnemyIDs.SkullGang)]
    [InlineData(EnemyIDs.Boss)]
    public void An_enemy_over_the_wall_notices_the_player_comes_round_and_hurts_them(EnemyIDs kind)
    {
        using var ground = new AgentGround();
        // Twelve metres from the player and facing them, with the wall halfway between.
        var agent = ground.Place(kind, new Vector3(0, 0, 12));
        var before = ground.Health.health;

        Assert.True(
            ground.RunUntil(() => ground.Health.health < before, 40),
            $"{kind} did no harm: {agent.BehaviorsComponent.BehaviorState}, at {agent.Transform.Position}, target {agent.CombatTarget?.Object}"
        );
        Assert.Empty(ground.World.Log.Errors);
    }

    [Theory]
    [InlineData(EnemyIDs.Melee)]
    [InlineData(EnemyIDs.SkullGang)]
    public void A_brawler_below_the_deck_goes_up_the_ramp_to_hurt_the_player_on_top(EnemyIDs kind)
    {
        using var ground = new AgentGround(playerAt: AgentGround.DeckTop);
        // Resolves to (4, 0, 10): on the ground beyond the wall, while the foot of the ramp lies
        // at z -5, so the enemy has to go round to reach it.
        var agent = ground.Place(kind, AgentGround.DeckTop with { Y = 0, X = 4, Z = 10 });
        var before = ground.Health.health;

        Assert.True(
            ground.RunUntil(() => ground.Health.health < before, 40),
            $"{kind} did not get up: at {agent.Transform.Position}"
        );
        // Above 2.5 m, so a blow landed from the ground does not pass.
        Assert.True(agent.Transform.Position.Y > AgentGround.DeckTop.Y - 0.5f);
    }
}
