/*
 * Plays pickups through from lying on the ground to their effect: ammunition, first-aid kits,
 * power-ups, weapons and grenades. A test builds a WeaponGround, which puts the player at the
 * origin with in-memory pools, then lays an item down and steps the world so that the game's own
 * scripts take it. Results are read back from the pools, the player's health, the weapon manager
 * or the target's running damage total. The order matters throughout: baselines are read before
 * the item acts, and enough world time must pass for falling, taking and drawing before anything
 * is asserted.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Player;
using Quarvel.Root.Props;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Content.Tests.Weapons;

public sealed class PickupTests
{
    /// <summary>A frame shorter than the put-down's moment of placing, as a fast machine runs.</summary>
    private const double ShortFrame = 0.001;

    /// <summary>
    /// The player is hurt by 40 first, because a kit taken at full health would leave no rise to
    /// measure. The ground starts the rifle pool at 200, so the box should bring it to 230.
    /// </summary>
    [Fact]
    public void Walking_into_ammunition_fills_its_pool_and_a_first_aid_kit_heals()
    {
        using var ground = new WeaponGround("AK47");
        var pool = ground.Pools.GetAmmo(AmmoType.Rifle);
        var health = ground.Player.Get<PlayerHealth>()!;
        health.GetDamage(40, null);
        var hurt = health.health;

        var box = ground.Drop(PickupTemplates.Ammo(AmmoType.Rifle, 30));
        var kit = ground.Drop(PickupTemplates.Health);
        ground.Run(3);

        Assert.Equal(pool + 30, ground.Pools.GetAmmo(AmmoType.Rifle));
        Assert.True(health.health > hurt);
        // An item counts as taken whether it was destroyed or merely switched off. IsAlive is
        // asked first, so ActiveSelf is not read on a destroyed object.
        Assert.False(box.IsAlive && box.ActiveSelf);
        Assert.False(kit.IsAlive && kit.ActiveSelf);
        Assert.Contains(AmmoPickup.PickupSound, ground.Audio.Played);
    }

    /// <summary>
    /// The stand is placed well away from the origin because a bob that wrote its offset as a world
    /// position would pull the box to the origin, and a stand at zero would hide that.
    /// </summary>
    [Fact]
    public void A_restocked_box_bobs_over_its_stand_away_from_the_origin()
    {
        using var ground = new WeaponGround("AK47");
        var stand = ground.World.CreateObject("Stand");
        stand.Transform.Position = new(-6, 0.4f, -9);
        stand.Add(new ObjectSpawner { ObjectToSpawn = PickupTemplates.Ammo(AmmoType.Rifle) });

        // Over a whole rise and fall of its bob, it stays above the stand.
        for (var i = 0; i < 40; i++)
        {
            // Forty passes of 0.2 s watch the box for 8 seconds. Assert.Single also demands
            // exactly one child on each pass, so a spawner that piled up a second box would fail
            // here.
            ground.Run(0.2);
            var box = Assert.Single(stand.Transform.Children).Position;
            Assert.InRange(Vector2.Distance(new(box.X, box.Z), new(-6, -9)), 0, 0.05f);
            Assert.InRange(box.Y, 0, 1);
        }
    }

    /// <summary>
    /// Six weapons are equipped so that no slot is free and the launcher has to replace the pistol
    /// in hand. The launcher is laid down directly rather than through PickUp, which would destroy
    /// the dropped pistol that this test is about.
    /// </summary>
    [Fact]
    public void A_weapon_dropped_for_a_new_one_stays_on_the_ground_until_the_player_steps_off_and_back_on()
    {
        using var ground = new WeaponGround("GunGlock", "AK47", "Axe", "M4", "FNScar", "Parker");
        // Looks afresh at each call and searches root objects, so a pistol still parented to the
        // hand is not found. It gives null while none lies loose.
        var dropped = () =>
            ground.World.Objects.Roots.FirstOrDefault(o =>
                o.Get<WeaponPickup>()?.weaponID == WeaponID.ID.GunGlock
            );
        ground.World.Instantiate(
            WeaponTemplates.Of(WeaponID.ID.GrenadeLauncher),
            ground.Player.Transform.Position + new Vector3(0, 0.5f, 0.3f),
            Quaternion.Identity
        );
        Assert.True(
            ground.World.RunUntil(
                () => ground.Manager.currentWeapon.id == "GrenadeLauncher",
                6,
                WeaponGround.Frame
            )
        );

        // Standing still, the pistol that fell out of the hand lies at the feet and the launcher stays in it.
        ground.Run(5);
        Assert.Equal("GrenadeLauncher", ground.Manager.currentWeapon.id);
        var pistol = dropped()!.Transform;
        Assert.InRange(pistol.Position.Y - ground.Player.Transform.Position.Y, -0.1f, 0.4f);
        // The pistol must be back at full world scale once it has left the hand, with nothing kept
        // from the parent it hung under.
        Assert.Equal(Vector3.One, pistol.LossyScale);

        // Stepping back and then forward makes the player leave the pistol and meet it again; the
        // half second between lets the first move end before the second begins.
        ground.Hold(Key.S, 0.4);
        ground.Run(0.5);
        ground.Hold(Key.W, 0.4);
        Assert.True(
            ground.World.RunUntil(
                () => ground.Manager.currentWeapon.id == "GunGlock",
                3,
                WeaponGround.Frame
            ),
            "the dropped pistol was not taken back"
        );
    }

    /// <summary>
    /// The kit is placed 2 m ahead instead of at the feet, so Drop is not used and its audio
    /// service has to be set by hand. Two seconds without any healing come first, to show that the
    /// later click is what takes it.
    /// </summary>
    [Fact]
    public void A_kit_set_to_be_tapped_is_taken_by_a_click_along_the_crosshair()
    {
        using var ground = new WeaponGround("GunGlock");
        ground.World.Objects.Named("Target")!.Destroy();
        var health = ground.Player.Get<PlayerHealth>()!;
        health.GetDamage(40, null);
        var hurt = health.health;
        var kit = ground.World.Instantiate(
            PickupTemplates.Health,
            new Vector3(0, 0.2f, 2f),
            Quaternion.Identity
        );
        kit.Get<HealthPickup>()!._audioService = ground.Audio;
        var item = kit.Get<PickableItem>()!;
        item.tapToPickup = true;
        item._3dText = ground.World.CreateObject("Label", kit);
        ground.Run(2);
        Assert.Equal(hurt, health.health);

        // Look down at it, 2.6 m off, then click.
        var eye = ground.World.Cameras.View.Position;
        // The pitch is the angle whose tangent is the drop to a point 0.3 m up, divided by the 2 m
        // distance. An eye 1.8 m up would give atan(1.5 / 2), about 37 degrees down.
        ground.LookTo(MathF.Atan2(eye.Y - 0.3f, 2f) * 180f / MathF.PI);
        ground.Click(MouseButton.Left);
        ground.Run(0.2);
        Assert.True(health.health > hurt);
    }

    /// <summary>
    /// Taken is a running total that is never reset, so the three equal bursts add up: one plain
    /// burst, then a doubled one makes 1 + 2 = 3 times plain, and a last plain one makes 4. This
    /// holds as long as each burst fires the same number of rounds.
    /// </summary>
    [Fact]
    public void A_damage_power_up_doubles_the_hits_until_it_runs_out()
    {
        using var ground = new WeaponGround("GunGlock");
        ground.HoldFire(0.1);
        var plain = ground.Target.Taken;

        ground.Drop(PickupTemplates.PowerUp(PickupTemplates.DamagePowerUp, Palette.Roof));
        ground.Run(3);
        Assert.True(ground.PowerUps.IsActive(PickupTemplates.DamagePowerUp));
        ground.HoldFire(0.1);
        Assert.Equal(3 * plain, ground.Target.Taken);

        // Ten seconds of world time let the ground's Ticker count the timer down to its end;
        // without that script the power-up would stay active.
        ground.Run(10);
        Assert.False(ground.PowerUps.IsActive(PickupTemplates.DamagePowerUp));
        ground.HoldFire(0.1);
        Assert.Equal(4 * plain, ground.Target.Taken);
    }

    /// <summary>
    /// The second value is the health lost from a hit of 40: the shield lets nothing through and
    /// the armour lets half through, 20.
    /// </summary>
    [Theory]
    [InlineData(PickupTemplates.ShieldPowerUp, 0)]
    [InlineData(PickupTemplates.ArmourPowerUp, 20)]
    public void Shield_and_armour_power_ups_take_damage_away(string powerUp, int lost)
    {
        using var ground = new WeaponGround("GunGlock");
        var health = ground.Player.Get<PlayerHealth>()!;
        ground.Drop(PickupTemplates.PowerUp(powerUp, Palette.Blue));
        ground.Run(3);

        // Read after the power-up has been taken, so the difference below holds the one hit and
        // nothing that happened while walking into the item.
        var before = health.health;
        health.GetDamage(40, null);

        Assert.Equal(lost, before - health.health);
    }

    [Fact]
    public void A_one_hit_power_up_makes_every_hit_deadly()
    {
        using var ground = new WeaponGround("GunGlock");
        ground.Drop(PickupTemplates.PowerUp(PickupTemplates.OneHitPowerUp, Palette.Gold));
        ground.Run(3);
        ground.HoldFire(0.1);
        // The dummy adds up damage without dying or capping it, so the size of the deadly hit can
        // be read straight from its total.
        Assert.True(ground.Target.Taken >= 999999);
    }

    /// <summary>
    /// Neither id of this theory is in the three-name catalogue set below, so the damage in hand
    /// has to come from the weapon table.
    /// </summary>
    [Theory]
    [InlineData(WeaponID.ID.Unarmed)]
    [InlineData(WeaponID.ID.CatLauncher)]
    public void A_weapon_the_catalogue_does_not_sell_keeps_the_table_s_damage_when_taken(
        WeaponID.ID id
    )
    {
        using var ground = new WeaponGround("GunGlock");
        ground.Weapons.Catalogue = ["GunGlock", "AK47", "Axe"];

        ground.PickUp(id);

        Assert.Equal(
            WeaponTable.Table.GetDataByID(id.ToString()).damage,
            ground.Manager.currentWeapon.damage
        );
    }

    [Fact]
    public void A_grenade_s_blast_fells_an_enemy_beside_it()
    {
        using var ground = new WeaponGround("GunGlock");
        // Standing tall across the grenade's path, so it strikes the target and goes off against it.
        ground.World.Objects.Named("Target")!.Transform.Position = new(0, 3, 6);
        ground.PickUp(WeaponID.ID.Throwable);
        // Fetched before the throw, because the manager's weaponObj moves on to the slot weapon
        // afterwards and would no longer lead to this grenade.
        var flight = ground.Manager.weaponObj!.Get<ThrowableController>()!;

        ground.HoldFire(0.6);
        Assert.True(ground.World.RunUntil(() => flight.exploded, 3, WeaponGround.Frame));

        // Near the blast's centre an ordinary guard (50) goes down.
        Assert.True(ground.Target.Taken >= 50, $"took {ground.Target.Taken}");
    }

    /// <summary>
    /// Follows one grenade from hand to blast. The object is kept in a local from the start, since
    /// the manager lets go of it at the throw and later points to the pistol again.
    /// </summary>
    [Fact]
    public void A_grenade_is_carried_thrown_at_the_press_and_the_slot_weapon_comes_back()
    {
        using var ground = new WeaponGround("GunGlock");
        ground.PickUp(WeaponID.ID.Throwable);
        var grenade = ground.Manager.weaponObj!;
        Assert.True(ground.Manager.IsCarryingThrowable);
        // In sight, low on the right (screen y grows upward).
        var seen = ground.World.Cameras.View.WorldToScreen(
            grenade.Transform.Position,
            new Vector2(1280, 720)
        );
        // On a 1280 by 720 screen the middle is (640, 360), so these ranges are the right half and
        // the lower half.
        Assert.InRange(seen!.Value.X, 640, 1280);
        Assert.InRange(seen.Value.Y, 0, 360);

        ground.HoldFire(0.6);
        // Having no parent shows that the grenade has left the hand; its controller must be
        // enabled by then, or it would never go off.
        Assert.Null(grenade.Parent);
        var flight = grenade.Get<ThrowableController>()!;
        Assert.True(flight.Enabled);
        Assert.True(ground.World.RunUntil(() => flight.exploded, 3, WeaponGround.Frame));
        // Measured at the moment of the explosion, so it is the length of the flight and not a
        // point passed on the way.
        var thrown = Vector3.Distance(grenade.Transform.Position, ground.Player.Transform.Position);
        Assert.True(thrown > 3f, $"went off {thrown} m away");
        // The blast shows a burst where the grenade was, and the grenade is gone from sight.
        Assert.True(flight.explosionObj!.Get<ParticleEmitter>()!.Count > 0);
        Assert.False(flight._grenadeMeshRenderer!.ActiveInHierarchy);

        ground.Run(2.5);
        Assert.Equal("GunGlock", ground.Manager.currentWeapon.id);
        Assert.True(ground.Manager.weaponObj!.ActiveSelf);
    }

    /// <summary>
    /// The pool is cut to 40 and three seconds of fire bring it below one clip. That premise is
    /// asserted first, since with more than a clip left the ammo could not equal the pool. With 12
    /// rounds left, the rifle must come back showing 12 and not a full clip.
    /// </summary>
    [Fact]
    public void After_a_throw_the_slot_weapon_comes_back_with_no_more_rounds_than_its_pool_holds()
    {
        using var ground = new WeaponGround("AK47");
        ground.Pools.Pools[AmmoType.Rifle] = 40;
        ground.HoldFire(3);
        var clipSize = ground.Manager.currentWeapon.clipSize;
        Assert.True(
            ground.Pools.Pools[AmmoType.Rifle] < clipSize,
            "the pool is still more than a clip"
        );

        ground.PickUp(WeaponID.ID.Throwable);
        ground.HoldFire(0.6);
        ground.Run(2.5);

        Assert.Equal("AK47", ground.Manager.currentWeapon.id);
        Assert.Equal(ground.Pools.Pools[AmmoType.Rifle], ground.Manager.currentWeapon.ammo);
    }

    [Fact]
    public void A_grenade_that_has_settled_and_bobs_is_held_in_sight_once_taken()
    {
        using var ground = new WeaponGround("GunGlock");
        var grenade = ground.World.Instantiate(
            WeaponTemplates.Of(WeaponID.ID.Throwable),
            new Vector3(0, 0.4f, 2),
            Quaternion.Identity
        );
        // The same setting PickUp makes for throwables. The object has to survive being taken,
        // because the test then checks that the very same grenade is in hand.
        grenade.Get<PickableItem>()!.allowDestroy = false;
        // It falls into place for a second, then bobs where it lies.
        ground.Run(2.5);

        ground.Hold(Key.W, 0.6);
        ground.Run(1);

        Assert.Same(grenade, ground.Manager.weaponObj);
        var seen = ground.World.Cameras.View.WorldToScreen(
            grenade.Transform.Position,
            new Vector2(1280, 720)
        );
        Assert.NotNull(seen);
        Assert.InRange(seen.Value.X, 640, 1280);
        Assert.InRange(seen.Value.Y, 0, 360);
    }

    [Fact]
    public void A_slot_key_while_carrying_a_grenade_puts_it_down_and_draws_the_slot_weapon()
    {
        using var ground = new WeaponGround("GunGlock", "AK47");
        ground.PickUp(WeaponID.ID.Throwable);
        var grenade = ground.Manager.weaponObj!;

        // Slot two holds the AK47, yet the pistol is expected below: while a throwable is carried,
        // the key puts it down and brings back the weapon of the slot that was active.
        ground.Press(Key.Digit2);
        // Checked before it gets its pickup box back a second later; standing on it, the player would take it again.
        ground.Run(0.6);

        Assert.Null(grenade.Parent);
        Assert.False(grenade.Get<ThrowableController>()!.Enabled);
        Assert.NotNull(grenade.Get<PickableItem>());
        Assert.Equal("GunGlock", ground.Manager.currentWeapon.id);
    }

    /// <summary>
    /// The put-down takes time, so the grenade can vanish halfway through it. The manager must
    /// still finish, stop carrying and show the slot weapon.
    /// </summary>
    [Fact]
    public void A_grenade_gone_while_it_is_put_down_still_leaves_the_slot_weapon_drawn()
    {
        using var ground = new WeaponGround("GunGlock", "AK47");
        ground.PickUp(WeaponID.ID.Throwable);
        var grenade = ground.Manager.weaponObj!;

        // Gone between the key and the moment it would lie on the ground.
        ground.Devices.SetKey(Key.Digit2, true);
        // One very short frame lets the manager see the key without reaching the moment of
        // placing. A normal frame could pass both at once and leave no gap in which to destroy the
        // grenade.
        ground.World.Step(ShortFrame);
        grenade.Destroy();
        ground.Devices.SetKey(Key.Digit2, false);
        ground.Run(1.5);

        Assert.False(ground.Manager.IsCarryingThrowable);
        Assert.Equal("GunGlock", ground.Manager.currentWeapon.id);
        Assert.True(ground.Manager.weaponObj!.ActiveSelf);
    }

    /// <summary>
    /// The button comes up while time stands still, so the release is already 0.3 s in the past
    /// when play resumes. The manager must have stopped the flame and freed its firing state
    /// without seeing that release in running time.
    /// </summary>
    [Fact]
    public void Pausing_while_the_flamethrower_burns_leaves_nothing_burning_or_held()
    {
        using var ground = new WeaponGround("FlamethrowerZarnik");
        ground.Devices.SetButton(Engine.Input.Devices.MouseButton.Left, true);
        ground.Run(0.5);
        Assert.True(ground.Manager.FlameOn);

        ground.World.Time.Scale = 0f;
        ground.Run(0.3);
        ground.Devices.SetButton(Engine.Input.Devices.MouseButton.Left, false);
        ground.Run(0.3);
        ground.World.Time.Scale = 1f;
        // Fuel is read after the pause ends, so any drop over the next second would mean that the
        // flame is still drawing on the pool.
        var fuel = ground.Pools.GetAmmo(AmmoType.Special);
        ground.Run(1);

        Assert.False(ground.Manager.FlameOn);
        Assert.False(ground.Manager.isFiring);
        Assert.True(ground.Manager.canChangeWeapon);
        Assert.Equal(fuel, ground.Pools.GetAmmo(AmmoType.Special));
    }
}
