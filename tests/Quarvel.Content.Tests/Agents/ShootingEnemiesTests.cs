/*
 * Tests gunfire both ways between the player's AK47 and enemies on the weapon ground. Place
 * readies the ground for agents before it puts an enemy down; the tests then let the world settle,
 * aim by pitch and fire in short bursts. Results are read from the enemies' health, tints and
 * targets and from the level's record of defeats.
 */
using System.Numerics;
using Quarvel.Content.Templates.Agents;
using Quarvel.Content.Tests.Weapons;
using Quarvel.Engine.Graphics;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Agents;

public sealed class ShootingEnemiesTests
{
    /// <summary>
    /// Level aim meets the head. A pitch of 10 at 6 m lowers it by about a metre (6 × tan 10° ≈
    /// 1.06), onto the chest.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(10f, false)]
    public void A_shot_enemy_flashes_falls_once_and_counts_a_head_shot_only_when_hit_in_the_head(
        float pitch,
        bool headShot
    )
    {
        using var ground = new WeaponGround("AK47");
        // A pistol keeps its distance, so the aim stays on the head or the chest as it fights back.
        var enemy = Place(ground, EnemyIDs.Pistol, new Vector3(0, 0, 6));
        ground.Run(1.2);
        ground.LookTo(pitch);

        var flashed = false;
        // At most 60 bursts of 0.1 s, 6 s of fire, stopping as soon as the enemy is down.
        for (var i = 0; i < 60 && enemy.HealthComponent.CurrentHealth > 0; i++)
        {
            ground.HoldFire(0.1);
            // Looked at after each burst, because the tint may be gone by the time the enemy has
            // fallen.
            flashed |= enemy
                .Object.GetAllInChildren<ModelRenderer>()
                .Any(part => part.Tint is { R: 1f, G: 0f });
        }

        Assert.True(enemy.HealthComponent.CurrentHealth <= 0, "the enemy never fell");
        Assert.True(flashed, "the enemy never flashed red");
        var level = ground.World.Objects.Find<LevelManager>()!;
        // Exactly one record, so a death counted twice fails.
        var record = Assert.Single(level.enemiesDefeatedData);
        Assert.Equal(headShot, record.headshot);
        Assert.Equal(50, record.initHealth);
    }

    [Fact]
    public void A_hit_turns_the_enemies_around_it_on_the_player()
    {
        using var ground = new WeaponGround("AK47");
        var shot = Place(ground, EnemyIDs.Pistol, new Vector3(0, 0, 5));
        // Facing away, well out of sight of the player.
        var neighbour = Place(ground, EnemyIDs.Melee, new Vector3(6, 0, 12), yaw: 0f);
        ground.Run(1.2);
        ground.LookTo(10f);

        ground.HoldFire(0.2);
        ground.Run(0.5);

        // Makes sure the shot landed, so the neighbour's new target follows from a real hit.
        Assert.True(shot.HealthComponent.CurrentHealth < shot.HealthComponent.StartingHealth);
        Assert.Equal(ground.Player.Transform, neighbour.CombatTarget);
    }

    [Fact]
    public void A_gunman_lights_its_muzzle_for_each_shot_and_puts_it_out_again()
    {
        using var ground = new WeaponGround("AK47");
        var enemy = Place(ground, EnemyIDs.Pistol, new Vector3(0, 0, 6));
        var flash = enemy
            .Object.GetAllInChildren<ModelRenderer>()
            .Single(part => part.Object.Name == "Muzzle flash");
        // A shot is counted when the flash goes from off to on. Off, on, on, off, on gives 2 shots
        // and 3 lit frames.
        var (litFrames, shots, wasLit) = (0, 0, false);
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            ground.World.Step(1 / 60.0);
            shots += flash.Enabled && !wasLit ? 1 : 0;
            litFrames += flash.Enabled ? 1 : 0;
            wasLit = flash.Enabled;
        }

        Assert.True(shots > 0, "the gunman never fired");
        // Each flash lasts a few frames around its shot and is not left on.
        Assert.InRange(litFrames, shots, shots * 6);
    }

    /// <summary>
    /// Each call clears the wall target, if there still is one, and marks the player as a target
    /// for agents, so enemies placed by any test here can find them.
    /// </summary>
    private static VantorSystem Place(
        WeaponGround ground,
        EnemyIDs kind,
        Vector3 at,
        float yaw = 180f
    )
    {
        // The ground's wall target is no agent's business: it has no side to be seen by.
        ground.World.Objects.Named("Target")?.Destroy();
        AgentTargets.Player(ground.Player);
        return ground
            .World.Instantiate(
                EnemyTemplates.For(kind),
                at,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f)
            )
            .Get<VantorSystem>()!;
    }
}
