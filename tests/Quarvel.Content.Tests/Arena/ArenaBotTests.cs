/*
 * Checks the arena's bots at three levels: the assembled object, the figures of its guns and the
 * animators that drive it. Bots are made from the template by id in an empty world, with no
 * opponent or ground. The balance test needs no world at all, as it works from the weapon table.
 */
using System.Numerics;
using Quarvel.Content.Clips.Arena;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Arena;
using Quarvel.Engine;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Physics;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Content.Tests.Arena;

public sealed class ArenaBotTests
{
    /// <summary>
    /// Samples ids on both sides of the border between the teams: 2 is still on the player's side,
    /// 3 is already an opponent.
    /// </summary>
    [Theory]
    [InlineData(0, ArenaBotTemplate.PlayerSide)]
    [InlineData(2, ArenaBotTemplate.PlayerSide)]
    [InlineData(3, ArenaBotTemplate.OpponentSide)]
    [InlineData(6, ArenaBotTemplate.OpponentSide)]
    public void A_bot_carries_every_part_it_fights_with_on_its_side_with_one_collider_on_its_root(
        int id,
        int side
    )
    {
        using var world = World.Headless();
        var bot = world.Instantiate(
            ArenaBotTemplate.Of(id, 16f, new FigureStyle()),
            Vector3.Zero,
            Quaternion.Identity
        );
        var controller = bot.Get<MenemyController>()!;
        var gun = bot.Get<MenemyWeaponController>()!;

        Assert.Equal(side, bot.Get<FactionManager>()!.selectedFactionIndex);
        Assert.NotNull(bot.Get<MenemyHealth>());
        Assert.Equal(ArenaBotTemplate.Ammo, gun.ammo);
        Assert.Equal(Vector3.Zero, controller.aimAttackOffset);
        Assert.Equal(Vector3.Zero, controller.aimNormalOffset);
        // The aim constraint has to turn the very spine the controller refers to, not another
        // bone.
        Assert.Same(controller.spine, controller.AimConstraint?.ConstrainedObject);
        // Inactive children are searched too, so a collider on a gun that is put away is also
        // caught.
        var collider = Assert.Single(bot.GetAllInChildren<Collider>(includeInactive: true));
        Assert.Same(bot, collider.Object);
        foreach (var model in gun.weaponObjects)
        {
            // The child under the hook is the muzzle flash; a hook without one fails.
            var hook = Assert.Single(model.GetAllInChildren<FireOriginHook>(includeInactive: true));
            Assert.True(hook.Transform.Children.Count > 0, $"{model.Name}'s muzzle has no flash");
        }
    }

    [Fact]
    public void One_attack_of_any_gun_takes_about_a_third_of_the_players_health()
    {
        const float attackSeconds = 5f;
        foreach (var gun in ArenaBotTemplate.Guns.availableWeapons)
        {
            // The first shot falls at second 0, hence the extra one: a fire rate of 2 gives
            // floor(2.5) + 1 = 3 shots, at 0, 2 and 4 s.
            var shots = MathF.Floor(attackSeconds / gun.fireRate) + 1;
            // Assumes that every shot hits. With 100 health, an attack would have to deal between
            // 30 and 37.
            Assert.InRange(gun.damage * shots / ArenaBotTemplate.PlayerHealth, 0.3f, 0.37f);
        }
    }

    [Fact]
    public void Both_animators_offer_what_the_bot_sets_and_a_played_out_fall_leaves_the_bot_truly_dead()
    {
        foreach (var animators in new[] { BotAnimators.SmallGun, BotAnimators.LargeGun })
        {
            // A state missing from the first layer of either animator fails here by name.
            foreach (var state in new[] { "Idle", "Run", "Attack", "Jump", "Death" })
                Assert.NotNull(animators.Layers[0].Find(state));
            Assert.Equal("AttackSpeed", animators.Layers[0].Find("Attack")!.SpeedParameter);
            Assert.Empty(animators.Problems());
        }
        using var world = World.Headless();
        var bot = world.Instantiate(
            ArenaBotTemplate.Of(4, 16f, new FigureStyle()),
            Vector3.Zero,
            Quaternion.Identity
        );
        var controller = bot.Get<MenemyController>()!;
        world.Run(0.2);

        // Fires the trigger directly, without any damage, so what follows comes from the death
        // animation alone.
        bot.Get<Animator>()!.SetTrigger("Die");
        // Time for the fall to play out, which the dead flag and the cleared tag depend on.
        world.Run(2);

        Assert.True(controller.isTrulyDead);
        Assert.Equal("Untagged", bot.Tag);
    }
}
