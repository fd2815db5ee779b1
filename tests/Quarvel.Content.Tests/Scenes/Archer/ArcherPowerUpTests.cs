/*
 * Tries each power-up of the archer duel: bomb, shield, swarm and gravity arrow.
 * SetPlayerArrowType puts the type on the arrow in the player's hand and SetPlayerShield raises
 * the shield. The bomb and gravity tests then place that arrow beside an enemy by hand, so their
 * result does not hang on a flight, while the swarm arrow is really shot.
 */
using System.Numerics;
using Quarvel.Root.Player.Archer;
using static Quarvel.Root.Player.Archer.ArcherLevelManager;
using State = Quarvel.Root.Player.Archer.EnemyControllerArcher.EnemyArcherState;

namespace Quarvel.Content.Tests.Scenes.Archer;

public sealed class ArcherPowerUpTests
{
    [Fact]
    public void A_bomb_landing_among_enemies_kills_those_within_its_blast_and_pays_for_each()
    {
        using var duel = Duel.At(2);
        var middle = duel.Living[0];
        duel.Manager.SetPlayerArrowType(ArrowType.Bomb);
        var bomb = duel.Manager.playerCurrentArrow!;
        // The arrow is never loosed here, so the test marks it as the player's itself.
        bomb.isPlayerArrow = true;
        // Detached first, so that it no longer moves with the bow and stays where it is put.
        bomb.Transform.SetParent(null);
        bomb.Transform.Position = middle.Transform.Position + new Vector3(0, 0.5f, 0);

        // No time is run before the asserts, so the kills and their pay must be done by the time
        // this call returns.
        _ = bomb.DamageArea();

        var killed = duel.Enemies.enemies.Count(e => e.IsDead);
        Assert.Equal(3, killed);
        Assert.Equal(3 * CubesPerKill, duel.Manager.cubes);
    }

    [Fact]
    public void The_shield_swallows_four_enemy_arrows_and_then_breaks()
    {
        using var duel = Duel.At(2);
        duel.Manager.SetPlayerShield(true);
        var shield = duel.Manager.archerShieldController!;
        Assert.True(duel.Manager.isShieldOn);

        // Each arrow takes a quarter of the shield's 100, so the fourth brings it to 0.
        for (var hit = 0; hit < 4; hit++)
            _ = shield.GetDamage(ArcherShieldController.ArrowDamage);
        // The break is given time to play out before the shield is expected to be off.
        duel.World.Run(1.5);

        Assert.False(duel.Manager.isShieldOn);
        Assert.False(shield.Object.ActiveSelf);
        Assert.Equal(100, duel.Player.health);
    }

    [Fact]
    public void A_shield_hit_by_an_enemy_arrow_takes_a_quarter_and_the_turn_still_comes_back()
    {
        using var duel = Duel.At();
        duel.Manager.SetPlayerShield(true);
        var enemy = duel.Living.Single();
        enemy.currentAttemptsIndex = 99;
        enemy.enemyArcherState = State.OnAim;
        // Stands for a turn already spent, so finding the player active at the end shows that the
        // enemy's arrow gave it back.
        duel.Player.isActive = false;

        duel.RunUntil(
            () =>
                duel
                    .World.Objects.FindAll<ArrowController>(true)
                    .Any(a => a is { isPlayerArrow: false, Landed: true }),
            20
        );

        Assert.Equal(75, duel.Manager.archerShieldController!.shieldHealth);
        Assert.Equal(100, duel.Player.health);
        Assert.True(duel.Player.isActive);
    }

    [Fact]
    public void A_swarm_arrow_becomes_six_in_the_air_two_seconds_after_launch()
    {
        using var duel = Duel.At(3);
        // High and strong enough to keep the arrows in the air past the 2.1 seconds below.
        duel.Aim(height: 4f, force: 20f);
        duel.Manager.SetPlayerArrowType(ArrowType.Swarm);

        duel.Loose();
        duel.World.Run(2.1);

        var flying = duel
            .World.Objects.FindAll<ArrowController>()
            .Count(a => a.isPlayerArrow && !a.Landed);
        Assert.Equal(6, flying);
    }

    [Fact]
    public void A_gravity_field_near_an_enemy_kills_it_after_holding_it_two_seconds()
    {
        using var duel = Duel.At(4);
        var enemy = duel.Living[0];
        duel.Manager.SetPlayerArrowType(ArrowType.Gravity);
        var arrow = duel.Manager.playerCurrentArrow!;
        arrow.Transform.SetParent(null);
        arrow.Transform.Position = enemy.Transform.Position + new Vector3(0, 1, 1.5f);
        var field = arrow.Object.GetInChildren<Quarvel.Engine.Physics.GravityField>()!;
        // Sorted into lists before time runs, because Living would give other enemies once some
        // have died.
        var reached = duel
            .Living.Where(e => Vector3.Distance(e.Transform.Position, field.Position) < field.Size)
            .ToList();
        var beyond = duel.Living.Except(reached).ToList();

        duel.World.Run(2.5);

        // Makes sure the group within reach is not empty, as the check on all of it would then
        // pass unproved.
        Assert.Contains(enemy, reached);
        Assert.All(reached, e => Assert.True(e.IsDead, e.Object.Name));
        Assert.All(beyond, e => Assert.False(e.IsDead, e.Object.Name));
        Assert.Equal(reached.Count * CubesPerKill, duel.Manager.cubes);
    }
}
