using System.Numerics;
using Quarvel.Content.Templates.Agents;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Agents;

[Collection(nameof(AgentGround))]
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
        var agent = ground.Place(kind, new Vector3(0, 0, 12));
        var before = ground.Health.health;

        Assert.True(
            ground.RunUntil(() => ground.Health.health < before, 40),
            $"{kind} did no harm: {agent.BehaviorsComponent.BehaviorState}, at {agent.Transform.Position}, target {agent.CombatTarget?.Object}"
        );
        Assert.Empty(ground.World.Log.Errors);
    }
}
