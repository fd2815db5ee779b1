/*
 * Follows one ally through a walk to the player and a fight, in stages that each start from where
 * the last one ended. The weapon in use is read from which of the two models in the right hand is
 * active.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Agents;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Agents;

public sealed class AllyTests
{
    [Fact]
    public void The_ally_follows_the_player_and_fights_a_raider_with_the_rifle_then_the_blade()
    {
        using var ground = new AgentGround();
        var ally = AllyTemplate.Place(ground.World, new Vector3(2, 0, -2), ground.Player);
        ground.Run(1);
        // Moves the player about 14 m from the ally's starting place, so it has to walk to get
        // within 3 m.
        ground.Player.Transform.Position = new Vector3(-10, 0, -10);

        Assert.True(
            ground.RunUntil(
                () =>
                    Vector3.Distance(ally.Transform.Position, ground.Player.Transform.Position)
                    < 3f,
                10
            ),
            $"the ally stayed at {ally.Transform.Position}"
        );

        // Twelve metres from the player, which leaves room for shooting before the raider closes
        // in.
        var raider = ground.Place(EnemyIDs.Melee, new Vector3(-10, 0, 2));
        Assert.True(
            ground.RunUntil(
                () => raider.HealthComponent.CurrentHealth < raider.HealthComponent.StartingHealth,
                10
            ),
            "the ally never shot the raider"
        );
        var rifle = ally.Object.FindChild(Figure.RightHand + "/Rifle")!;
        var blade = ally.Object.FindChild(
            Figure.RightHand + "/" + Clips.Agents.AttackClips.BladeName
        )!;
        // Checked at the first loss of health, so that first harm is tied to the rifle. The
        // blade's object exists already, only inactive.
        Assert.True(rifle.ActiveSelf && !blade.ActiveSelf);
        Assert.True(
            ground.RunUntil(() => blade.ActiveSelf && !rifle.ActiveSelf, 10),
            "the blade never came out"
        );
        Assert.Empty(ground.World.Log.Errors);
    }
}
