/*
 * Runs impact marks, fires, projectiles and grenades in headless worlds and checks when each one
 * ends and what it leaves behind. A test builds a world, adds the component under test with its
 * prefab already set, and moves simulated time on with Run or Step. Pool tests run to just before
 * the expected end, check that the object is still active, then run just past it and look at the
 * active flag and the pool's idle count. Grenade tests add the controller switched off, finish the
 * scene around it and then enable it from the main loop.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Player.Weapons;

public sealed class ImpactTests
{
    /// <summary>
    /// An empty prefab is enough here, because the mark test reads no more than position, active
    /// state and the pool's count.
    /// </summary>
    private static readonly Template Mark = new("Mark", _ => { });
    private static readonly Template Flame = new("Flame", o => o.Add(new ParticleEmitter()));

    [Fact]
    public void A_mark_goes_back_to_its_pool_ten_seconds_after_it_was_taken_and_lives_again_when_retaken()
    {
        using var world = World.Headless();
        var pools = world
            .CreateObject("Pools")
            .Add(new BulletHolePoolManager { holePrefab = Mark });
        var hole = pools.Place(new Vector3(1, 2, 3), Vector3.UnitZ, null);
        Assert.Equal(new Vector3(1, 2, 3), hole.Transform.Position);

        // The two runs bracket the ten seconds: 9.9 leaves the mark alive and 10.1 in total has
        // ended it, so the test does not hang on the exact frame.
        world.Run(9.9);
        Assert.True(hole.ActiveSelf);
        world.Run(0.2);
        Assert.False(hole.ActiveSelf);
        Assert.Equal(1, pools.Pool.CountInactive);

        // One mark is idle, so this call has to reuse it. Being alive 9.9 seconds later shows that
        // its countdown began anew when it was retaken.
        var again = pools.Place(Vector3.Zero, Vector3.UnitZ, null);
        Assert.Same(hole, again);
        world.Run(9.9);
        Assert.True(again.ActiveSelf);
    }

    [Fact]
    public void A_fire_stands_half_a_unit_below_where_it_was_started_and_a_special_manager_has_no_pool()
    {
        using var world = World.Headless();
        var fires = world.CreateObject("Fires").Add(new FireFXPoolManager { fireFXPrefab = Flame });
        fires.StartFire(new Vector3(2, 1, 3));
        // Single throws unless exactly one child is active, so spare fires waiting in the pool
        // must be inactive.
        var fire = fires.Object.Children.Single(c => c.ActiveSelf);
        Assert.Equal(new Vector3(2, 0.5f, 3), fire.Transform.Position);

        // The pool type is set in the initializer, so the manager already has it when it joins the
        // object.
        var special = world
            .CreateObject("Special")
            .Add(
                new FireFXPoolManager
                {
                    fireFXPrefab = Flame,
                    poolType = FireFXPoolManager.PoolType.SpecialA,
                }
            );
        Assert.Null(special.Pool);
    }

    /// <summary>
    /// Damage falls in a straight line from 10 at the centre to 0 at a distance of 5, so 2.5 gives
    /// 5. At 7 the same line would give -4, which would heal, and the result has to stay at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(2.5f, 5)]
    [InlineData(5f, 0)]
    [InlineData(7f, 0)]
    public void A_blast_hurts_less_with_distance_and_never_heals(float distance, int damage)
    {
        using var world = World.Headless();
        // Falloff is called directly, so the controller stays disabled and no throw or explosion
        // is started.
        var grenade = world
            .CreateObject("Grenade")
            .Add(new ThrowableController { Enabled = false });
        Assert.Equal(damage, grenade.Falloff(distance));
    }

    [Fact]
    public void Probability_outside_0_to_100_is_refused()
    {
        using var rig = new WeaponRig(["AK47"]);
        // 150 lies above the range and 0 is its lower end; both must answer false. The rig is
        // never made ready, so the answer cannot depend on a weapon in hand.
        Assert.False(rig.Weapons.CheckProbability(150));
        Assert.False(rig.Weapons.CheckProbability(0));
    }
}

public sealed class GrenadeTests
{
    [Fact]
    public void A_bouncing_grenade_explodes_once()
    {
        using var world = World.Headless();
        var floor = world.CreateObject("Floor");
        // A box one unit high centred at -0.5 has its top at y = 0, so the enemy, a unit cube
        // centred at 0.5, stands exactly on it.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Add(new Quarvel.Engine.Physics.BoxCollider { Size = new Vector3(40, 1, 40) });
        var enemy = world.CreateObject("Enemy");
        enemy.Tag = WeaponManager.EnemyTag;
        enemy.Transform.Position = new Vector3(0, 0.5f, 6);
        enemy.Add(new Quarvel.Engine.Physics.BoxCollider { Size = Vector3.One });
        var target = enemy.Add(new Target());
        var grenade = world.CreateObject("Grenade");
        // The grenade starts one unit above the floor and two units short of the enemy, so it has
        // to come down and still be close enough to hurt when it explodes.
        grenade.Transform.Position = new Vector3(0, 1, 4);
        grenade.Add(
            new Quarvel.Engine.Physics.BoxCollider { Size = new Vector3(0.1f, 0.1f, 0.1f) }
        );
        var controller = grenade.Add(
            new ThrowableController { Enabled = false, granadeThrowForce = 3f }
        );

        // Switched on inside a frame, as the weapon system does, so that its waits resume on the main loop.
        world.Post(() => controller.Enabled = true);
        world.Run(4);

        Assert.True(controller.exploded);
        // Target adds an entry for each Damage call, so a blast repeated on a later bounce would
        // show up as a second hit.
        Assert.Single(target.Hits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_grenade_hurts_the_player_near_it_only_when_it_is_made_to(bool hurts)
    {
        using var world = World.Headless();
        var floor = world.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Add(new Quarvel.Engine.Physics.BoxCollider { Size = new Vector3(40, 1, 40) });
        var player = world.CreateObject("Player");
        player.Tag = PickableItem.PlayerTag;
        player.Transform.Position = new Vector3(0, 0.5f, 0);
        player.Add(new Quarvel.Engine.Physics.BoxCollider { Size = Vector3.One });
        var health = player.Add(new PlayerHealth());
        var grenade = world.CreateObject("Grenade");
        grenade.Transform.Position = new Vector3(0, 0.6f, 2);
        grenade.Add(
            new Quarvel.Engine.Physics.BoxCollider { Size = new Vector3(0.1f, 0.1f, 0.1f) }
        );
        // With no throw force the grenade stays about two units from the player, inside the blast
        // radius of 5. Whether it hurts then depends on the flag alone.
        var controller = grenade.Add(
            new ThrowableController
            {
                Enabled = false,
                granadeThrowForce = 0f,
                isGranadeDamagingPlayer = hurts,
                desiredProbability = 0f,
            }
        );

        // The health is read after one frame, once the component has had a chance to start, and
        // serves as the baseline, so the test does not rely on a particular starting amount.
        world.Step(1 / 60.0);
        var before = health.health;
        world.Post(() => controller.Enabled = true);
        world.Run(3);

        Assert.True(controller.exploded);
        // Two metres from a blast of 10 over 5 takes what is left of 10 after two fifths of it.
        Assert.Equal(hurts ? before - 5 : before, health.health);
    }

    /// <summary>
    /// The prefab's life is 5.5, yet an ordinary shot must be back in the pool at 5.0 seconds and
    /// one switched to UseRaycast at 0.15. Each end is bracketed by 0.05 seconds on either side.
    /// </summary>
    [Theory]
    [InlineData(false, 5.0)]
    [InlineData(true, 0.15)]
    public void A_shot_goes_back_to_its_pool_when_its_flight_ends(bool tracer, double flight)
    {
        using var world = World.Headless();
        var projectile = new Template(
            "Projectile",
            o => o.Add(new ProjectileController { life = 5.5f })
        );
        var pools = world
            .CreateObject("Pools")
            .Add(new ProjectilePoolManager { projectilePrefab = projectile });
        pools.SetProjectileMode(ProjectileAbility.ProjectileType.Bullet, default);
        var shot = pools.Pool!.Get();
        if (tracer)
            shot.UseRaycast();

        world.Run(flight - 0.05);
        Assert.True(shot.Object.ActiveSelf, "the shot ended early");
        // Counted just before the flight ends, so that spares already in the pool do not matter
        // and the shot's own return is the difference of one.
        var waiting = pools.Pool.CountInactive;
        world.Run(0.1);
        Assert.False(shot.Object.ActiveSelf, "the shot flew on");
        Assert.Equal(waiting + 1, pools.Pool.CountInactive);
    }

    [Fact]
    public void A_bullet_taken_after_a_beam_from_the_same_pool_flies_again()
    {
        using var world = World.Headless();
        var projectile = new Template(
            "Projectile",
            o => o.Add(new ProjectileController { life = 5 })
        );
        var pools = world
            .CreateObject("Pools")
            .Add(new ProjectilePoolManager { projectilePrefab = projectile });
        pools.SetProjectileMode(ProjectileAbility.ProjectileType.LaserBeam, default);
        var beam = pools.Pool!.Get();
        // The beam goes back to the pool with zero speed. Because the same instance is then handed
        // out as a bullet, a speed that was not set again would leave it hanging where it is.
        Assert.Equal(Vector3.Zero, beam.speed);
        pools.Pool.Release(beam);

        pools.SetProjectileMode(ProjectileAbility.ProjectileType.Bullet, default);
        var bullet = pools.Pool.Get();
        Assert.Same(beam, bullet);
        var from = bullet.Transform.Position;
        world.Run(0.5);
        Assert.True(Vector3.Distance(from, bullet.Transform.Position) > 0.1f);
    }
}
