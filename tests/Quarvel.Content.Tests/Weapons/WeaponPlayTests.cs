/*
 * Plays the weapons through mouse and keys and checks what reaches the target: bullets, tracers,
 * beams, blades, fists, flame and the launched cat. A test makes a WeaponGround with the named
 * weapons, moves or removes the target wall as the case needs, holds or clicks a button and steps
 * the world. It then reads the dummy's Hits and Taken, a guard's health, the pools, or the names
 * of the sounds played. Those counters and the list of sounds only grow unless a test clears them,
 * so baselines are taken right before the action that is measured.
 */
using System.Numerics;
using Quarvel.Content.Models.Weapons;
using Quarvel.Content.Templates.Agents;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;
using Key = Quarvel.Engine.Input.Devices.Key;
using Kind = Quarvel.Root.Player.ProjectileAbility.ProjectileType;

namespace Quarvel.Content.Tests.Weapons;

public sealed class WeaponPlayTests
{
    // A figure's head is about half a metre across; a shot must land well inside it.
    private const float HeadSize = 0.4f;

    [Fact]
    public void A_held_mouse_button_empties_the_rifle_into_the_target_and_R_reloads_it()
    {
        using var ground = new WeaponGround("AK47", "GunGlock");
        Assert.Equal("AK47", ground.Manager.currentWeapon.id);

        ground.HoldFire(0.5);
        // Half a second of automatic fire gives a range and not one number, since the count
        // depends on how the rate of fire falls on the frames.
        Assert.InRange(ground.Target.Hits, 3, 6);
        var clip = ground.Manager.currentWeapon.ammo;
        Assert.True(clip < 30);

        ground.Press(Key.R);
        ground.Run(1.5);
        Assert.Equal(30, ground.Manager.currentWeapon.ammo);
        Assert.Contains("AK_reload", ground.Audio.Played);

        ground.HoldFire(0.3);
        // At most six hits were allowed before, so more than six proves a new one; a clip below 30
        // proves that a round left the refilled rifle even if it missed.
        Assert.True(ground.Target.Hits > 6 || ground.Manager.currentWeapon.ammo < 30);
    }

    /// <summary>
    /// One head-sized box is moved along the line of sight and shot once at each distance, for
    /// three pitches, from the hip and aimed. The target wall is destroyed so that it cannot stop a
    /// round meant for a head behind it.
    /// </summary>
    [Theory]
    [InlineData("AK47", false)]
    [InlineData("AK47", true)]
    [InlineData("GunGlock", false)]
    [InlineData("GunGlock", true)]
    public void A_crosshair_on_a_head_is_a_head_shot_at_any_range_and_pitch(
        string weapon,
        bool aimed
    )
    {
        using var ground = new WeaponGround(weapon);
        ground.World.Objects.Named("Target")!.Destroy();
        var head = HeadAt(ground, Vector3.Zero);
        var heads = 0;
        ground.Manager.headShotEvent += () => heads++;
        // A single click of the right button leaves the weapon aimed; it does not have to be held.
        if (aimed)
            ground.Click(MouseButton.Right);
        ground.Run(0.3);

        var shots = 0;
        foreach (var pitch in new[] { -25f, 0f, 25f })
        {
            ground.LookTo(pitch);
            // Up close the muzzle is already inside the head.
            foreach (var range in new[] { 0.5f, 0.8f, 1.5f, 4f, 12f, 40f })
            {
                var eye = ground.World.Cameras.View;
                var at = eye.Position + eye.Forward * range;
                // Looking down, a far head would be under the ground.
                if (at.Y < HeadSize)
                    continue;
                head.Transform.Position = at;
                // Three frames pass so that the world has taken in the box's new place before the
                // shot. The full second after the click lets the weapon come to rest for the next
                // one.
                ground.Run(0.05);
                ground.Click(MouseButton.Left);
                ground.Run(1);
                // The shot is counted inside the check, so both tallies must rise together. A miss
                // or a head shot reported twice fails at once, with its pitch and range.
                Assert.True(++shots == heads, $"{pitch}° {range} m missed the head");
            }
        }
    }

    /// <summary>
    /// Recoil must not carry later rounds off the crosshair. The head is 12 m away and 0.4 m wide,
    /// so a round more than about one degree off would miss it.
    /// </summary>
    [Theory]
    [InlineData("AK47", false)]
    [InlineData("M4", false)]
    [InlineData("FNP90", false)]
    [InlineData("FNP90", true)]
    [InlineData("TommyGun", false)]
    [InlineData("FNScar", false)]
    public void Every_round_of_a_held_burst_meets_the_crosshair(string weapon, bool aimed)
    {
        using var ground = new WeaponGround(weapon);
        ground.World.Objects.Named("Target")!.Destroy();
        if (aimed)
            ground.Click(MouseButton.Right);
        ground.Run(0.5);
        // The view is read once, before the first round, and the head stays where the resting
        // crosshair pointed, so a kick that really moved the aim would show as a miss.
        var view = ground.World.Cameras.View;
        HeadAt(ground, view.Position + view.Forward * 12);
        var heads = 0;
        ground.Manager.headShotEvent += () => heads++;
        var clip = ground.Manager.currentWeapon.ammo;

        // Fast weapons fire again before one round's kick has settled.
        ground.HoldFire(1);
        // Rounds fired are worked out from the clip, which is right as long as the burst does not
        // run into a reload. At least four are demanded, so that a single good shot cannot pass
        // for a burst.
        var shots = clip - ground.Manager.currentWeapon.ammo;
        Assert.True(shots >= 4, $"{shots} shots");
        Assert.Equal(shots, heads);
    }

    [Fact]
    public void A_shot_s_tracer_flies_from_the_muzzle_along_the_shot_setting_nothing_off_and_goes_back_to_its_pool()
    {
        using var ground = new WeaponGround("GunGlock");
        var muzzle = ground.Manager.weaponFireOrigin!;
        // Copied before firing, because the recoil moves the weapon and the muzzle with it.
        var (from, along) = (muzzle.Position, muzzle.Forward);
        // A trip wire across the line of fire, which the shot's ray passes through: the tracer must not set it off.
        var wire = ground.World.CreateObject("Trip wire");
        wire.Transform.Position = from + along * 1.5f;
        wire.Add(new BoxCollider { Size = new(1, 1, 0.2f), IsTrigger = true });
        var trips = wire.Add(new Tripped());
        // Spent tracers stay in the world switched off, ready for reuse, so an active one has to
        // be picked out. Null means that none is flying.
        ProjectileController? Tracer() =>
            ground
                .World.Objects.FindAll<ProjectileController>()
                .FirstOrDefault(p => p.Object.ActiveInHierarchy);

        ground.Devices.SetButton(MouseButton.Left, true);
        ground.World.Step(WeaponGround.Frame);
        var tracer = Tracer();
        Assert.NotNull(tracer);
        ground.World.Step(WeaponGround.Frame);
        ground.World.Step(WeaponGround.Frame);
        var flown = tracer.Transform.Position - from;
        // Out along the shot, short of the target wall 8 m ahead.
        Assert.InRange(Vector3.Dot(flown, along), 1f, 7f);
        // Takes the part along the shot away from the path flown and measures what is left
        // sideways. A path of (0.03, 0, 4) along +z leaves 0.03 m, within the 0.05 allowed.
        Assert.True((flown - along * Vector3.Dot(flown, along)).Length() < 0.05f);
        ground.Devices.SetButton(MouseButton.Left, false);
        ground.Run(0.5);
        Assert.Null(Tracer());
        Assert.Equal(0, trips.Count);
    }

    [Fact]
    public void The_plasma_cannon_s_beam_reaches_the_target_while_the_trigger_is_held_and_goes_with_the_release()
    {
        using var ground = new WeaponGround("GunGlock");
        ground.PickUp(WeaponID.ID.LaserPlasmaCannon);
        // Finds the beam that is showing and passes over any that is switched off; null means that
        // no beam is lit.
        SceneObject? Beam() =>
            ground
                .World.Objects.FindAll<BeamReach>()
                .Select(b => b.Object)
                .FirstOrDefault(b => b.ActiveInHierarchy);

        ground.Devices.SetButton(MouseButton.Left, true);
        ground.Run(0.05);
        var beam = Beam();
        Assert.NotNull(beam);
        // The beam is stretched to its length, so its world scale on z is its reach in metres.
        var reach = beam.Transform.LossyScale.Z;
        var muzzle = beam.Transform.Position;
        var target = ground.World.Objects.Named("Target")!.Transform.Position;
        // The wall's face is 0.3 m nearer than its middle, so the beam should end a little short
        // of the middle. With the muzzle 7 m from the middle, a reach of 6 to 7 m passes.
        Assert.InRange(
            reach,
            Vector3.Distance(muzzle, target) - 1f,
            Vector3.Distance(muzzle, target)
        );

        ground.Run(1);
        // The same object must still be lit after a second of holding, so the beam is not replaced
        // by a new one as the shots follow each other.
        Assert.Same(beam, Beam());

        ground.Devices.SetButton(MouseButton.Left, false);
        ground.Run(0.1);
        Assert.Null(Beam());

        // Held on an empty pool, the beam goes out too.
        ground.Pools.SubtractAmmo(AmmoType.Special, ground.Pools.GetAmmo(AmmoType.Special) - 3);
        ground.Devices.SetButton(MouseButton.Left, true);
        ground.Run(0.05);
        Assert.NotNull(Beam());
        ground.Run(1.5);
        Assert.Equal(0, ground.Pools.GetAmmo(AmmoType.Special));
        Assert.Null(Beam());
        ground.Devices.SetButton(MouseButton.Left, false);
    }

    [Fact]
    public void The_beam_burns_an_enemy_for_as_long_as_it_is_held_on_it()
    {
        using var ground = new WeaponGround("GunGlock");
        ground.PickUp(WeaponID.ID.LaserPlasmaCannon);

        ground.Devices.SetButton(MouseButton.Left, true);
        ground.Run(0.1);
        // Read shortly after the press, so the damage of the opening shot is kept out of the
        // second of burning measured next.
        var shot = ground.Target.Taken;
        ground.Run(1);
        var burnt = ground.Target.Taken - shot;
        ground.Devices.SetButton(MouseButton.Left, false);
        ground.Run(0.1);
        var released = ground.Target.Taken;
        ground.Run(1);

        // One shot at the press, then the beam's end burns what it rests on every physics step.
        Assert.InRange(burnt, 40, 60);
        Assert.Equal(released, ground.Target.Taken);
    }

    [Fact]
    public void The_number_keys_switch_weapons_and_the_swap_waits_for_its_animation()
    {
        using var ground = new WeaponGround("AK47", "GunGlock");

        ground.Press(Key.Digit2);
        // Right after the key press the rifle is still in hand; the pistol takes its place once
        // the put-away animation has run.
        Assert.Equal("AK47", ground.Manager.weaponObj!.Name);
        ground.Run(0.6);
        Assert.Equal("GunGlock", ground.Manager.currentWeapon.id);
        Assert.Contains("M1911_ready", ground.Audio.Played);

        ground.Press(Key.Digit1);
        ground.Run(0.6);
        Assert.Equal("AK47", ground.Manager.currentWeapon.id);
    }

    /// <summary>
    /// Runs the models' weapons one after another on the same ground. The throwable is left out
    /// because it leaves the hand when used, and the pistol because it is the weapon carried from
    /// the start.
    /// </summary>
    [Fact]
    public void Every_weapon_is_picked_up_drawn_used_on_the_target_and_switched_away_from()
    {
        using var ground = new WeaponGround("GunGlock");
        foreach (
            var id in WeaponModels.Ids.Where(i =>
                i != WeaponID.ID.Throwable && i != WeaponID.ID.GunGlock
            )
        )
        {
            // Cleared for each weapon, so a clip played by an earlier one cannot satisfy the sound
            // check below.
            ground.Audio.Played.Clear();
            ground.PickUp(id);
            var row = WeaponTable.Table.GetDataByID(id.ToString());
            var before = ground.Target.Taken;
            var pool = ground.Pools.GetAmmo(row.ammoType);
            ground.HoldFire(1.2);
            var melee = row.ammoType == AmmoType.Melee;
            // Beam and flame draw on the pool itself and never reload.
            var drains = row.projectileType is Kind.Fire or Kind.LaserBeam;
            if (drains)
                Assert.True(
                    ground.Pools.GetAmmo(row.ammoType) < pool,
                    $"{id} drew nothing from its pool"
                );
            // Blades, fists and flame are not asked to hurt a wall 8 m away. The others get
            // another 1.5 s, so that a slow projectile still has time to arrive.
            if (!melee && row.projectileType != Kind.Fire)
            {
                ground.Run(1.5);
                Assert.True(ground.Target.Taken > before, $"{id} did not hurt the target");
            }
            if (!melee && !drains)
            {
                ground.Press(Key.R);
                ground.Run(row.reload + 0.5);
            }
            // The sounds expected follow from the kind of weapon: melee swings, beam and flame
            // fire without a reload, and the rest also reload. An empty clip name means there is
            // nothing to listen for.
            foreach (
                var kind in melee ? new[] { WeaponSounds.Ready, WeaponSounds.Swing }
                : drains ? [WeaponSounds.Ready, WeaponSounds.Fire]
                : [WeaponSounds.Ready, WeaponSounds.Fire, WeaponSounds.Reload]
            )
            {
                var clip = WeaponSounds.Get(id.ToString(), kind);
                if (clip != "")
                    Assert.True(ground.Audio.Played.Contains(clip), $"{id} never played {clip}");
            }

            // With six full slots a new weapon takes the place of the one in hand, so switch to another slot.
            ground.Press(ground.Manager.activeSlot == 0 ? Key.Digit2 : Key.Digit1);
            ground.Run(0.8);
            Assert.NotEqual(id.ToString(), ground.Manager.currentWeapon.id);
        }
    }

    /// <summary>Counts whatever enters its trigger.</summary>
    private sealed class Tripped : Script
    {
        /// <summary>
        /// A plain count and not a flag, so the test can demand exactly zero.
        /// </summary>
        public int Count;

        protected override void OnTriggerEnter(Collider other) => Count++;
    }

    /// <summary>A head-sized box that shots count as a head shot on.</summary>
    private static SceneObject HeadAt(WeaponGround ground, Vector3 at)
    {
        var head = ground.World.CreateObject("Head");
        // The tag is what makes a hit on this box a head shot; the layer puts it among the
        // enemies.
        head.Tag = WeaponManager.EnemyHeadTag;
        head.Layer = SceneLayers.Enemy;
        head.Transform.Position = at;
        head.Add(new BoxCollider { Size = new(HeadSize, HeadSize, HeadSize) });
        return head;
    }
}

public sealed class MeleePlayTests
{
    /// <summary>
    /// The wall's middle is moved to 0.9 m, which brings its face to 0.6 m from the player, inside
    /// a blade's reach.
    /// </summary>
    [Theory]
    [InlineData("Axe")]
    [InlineData("ChevaliereSword")]
    public void A_swing_hurts_an_enemy_within_reach_and_plays_the_hit(string weapon)
    {
        using var ground = new WeaponGround(weapon);
        ground.World.Objects.Named("Target")!.Transform.Position = new(0, 1.2f, 0.9f);
        ground.Run(0.1);

        ground.HoldFire(1);

        Assert.True(ground.Target.Taken > 0);
        Assert.Contains("SWORD_Swing_Stab_Body_Gore_stereo", ground.Audio.Played);
    }

    /// <summary>
    /// The target wall goes 30 m away so that the guard alone is in reach. The guard stands 1.2 m
    /// ahead, turned half round to face the player.
    /// </summary>
    [Theory]
    [InlineData("Axe")]
    [InlineData("ChevaliereSword")]
    [InlineData("Unarmed")]
    public void One_swing_takes_the_weapon_s_damage_from_a_guard_standing_in_reach(string weapon)
    {
        using var ground = new WeaponGround(weapon);
        ground.World.Objects.Named("Target")!.Transform.Position = new(0, 1.6f, 30);
        AgentTargets.Player(ground.Player);
        var guard = ground.World.Instantiate(
            EnemyTemplates.For(EnemyIDs.Pistol),
            new Vector3(0, 0, 1.2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)
        );
        var health = guard.Get<VantorHealth>()!;
        ground.Run(0.3);
        var before = health.CurrentHealth;

        // A short press gives one swing, where a longer hold could start a second. The 0.6 s that
        // follow let the blow land before health is read.
        ground.HoldFire(0.1);
        ground.Run(0.6);

        var damage = WeaponTable.Table.GetDataByID(weapon).damage;
        // Health stops at zero: a guard with 50 left who takes 60 ends at 0 and not at -10.
        Assert.Equal(Math.Max(0, before - (int)damage), health.CurrentHealth);
    }

    /// <summary>
    /// The guard struck and the one looking on are about 9 m apart. An alerted guard looks farther
    /// round, so a detection radius above the one read before the blow shows that the alarm reached
    /// it.
    /// </summary>
    [Fact]
    public void A_blow_turns_the_guards_near_the_one_struck_on_the_player()
    {
        using var ground = new WeaponGround("Axe");
        ground.World.Objects.Named("Target")!.Transform.Position = new(0, 1.6f, 30);
        AgentTargets.Player(ground.Player);
        var struck = ground.World.Instantiate(
            EnemyTemplates.For(EnemyIDs.Pistol),
            new Vector3(0, 0, 1.2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)
        );
        // A second guard a few metres off with its back turned: it sees nothing of the fight by itself.
        var near = ground.World.Instantiate(
            EnemyTemplates.For(EnemyIDs.Pistol),
            new Vector3(6, 0, 8),
            Quaternion.Identity
        );
        ground.Run(0.3);
        var sight = near.Get<VantorDetection>()!.DetectionRadius;

        ground.HoldFire(0.1);
        ground.Run(0.6);

        Assert.True(
            struck.Get<VantorHealth>()!.CurrentHealth < struck.Get<VantorHealth>()!.StartHealth
        );
        Assert.True(
            near.Get<VantorDetection>()!.DetectionRadius > sight,
            "the guard near the blow was not alerted"
        );
    }

    [Fact]
    public void The_combat_fix_takes_a_guard_out_of_combat_for_two_seconds_and_back_on_the_player()
    {
        using var ground = new WeaponGround("AK47");
        ground.World.Objects.Named("Target")!.Transform.Position = new(0, 1.6f, 30);
        AgentTargets.Player(ground.Player);
        var guard = ground.World.Instantiate(
            EnemyTemplates.For(EnemyIDs.Pistol),
            new Vector3(8, 0, 8),
            Quaternion.Identity
        );
        ground.Run(0.3);
        var combat = guard.Get<VantorCombat>()!;

        // The call is posted to the world and its task is let go, so nothing here waits for it.
        // Its progress is followed by running world time.
        ground.World.Post(() =>
            _ = ground.Manager.OverrideCombatStateFix(combat, guard.Get<VantorDetection>()!)
        );
        // At 1.5 s the two seconds are not over and the guard must be out of combat; at 2.5 s they
        // are, and it must be back with the player as its target.
        ground.Run(1.5);
        Assert.False(combat.CombatState);
        ground.Run(1);

        Assert.True(combat.CombatState);
        Assert.Same(ground.Player.Transform, guard.Get<VantorSystem>()!.CombatTarget);
    }

    // The target's face stands 0.3 m nearer than its middle, so 1.1 puts the fists' reach at an arm's length.
    [Theory]
    [InlineData("Axe", 0.9f)]
    [InlineData("Axe", 1.2f)]
    [InlineData("ChevaliereSword", 0.9f)]
    [InlineData("ChevaliereSword", 1.4f)]
    [InlineData("Unarmed", 0.9f)]
    [InlineData("Unarmed", 1.1f)]
    public void A_weapon_at_rest_cuts_nothing_it_is_held_against_and_one_swing_hits_once(
        string weapon,
        float distance
    )
    {
        using var ground = new WeaponGround(weapon);
        ground.World.Objects.Named("Target")!.Transform.Position = new(0, 1.2f, distance);

        // A second held against the target without pressing anything: mere contact with the weapon
        // must not count as a hit.
        ground.Run(1);
        Assert.Equal(0, ground.Target.Hits);

        ground.HoldFire(0.1);
        ground.Run(1);
        // The dummy counts each call of Damage, so a swing that struck again on later frames of
        // the same contact would give more than one.
        Assert.Equal(1, ground.Target.Hits);
    }
}

public sealed class FlamePlayTests
{
    [Theory]
    [InlineData("Axe")]
    [InlineData("ChevaliereSword")]
    public void A_drawn_blade_stays_low_on_the_right_clear_of_the_crosshair(string weapon)
    {
        using var ground = new WeaponGround(weapon);
        var held = ground.Manager.weaponObj!;
        // The bounds are in the model's own space. Their eight corners are carried into the world
        // and then onto the screen; as the box encloses the model, corners within the limits mean
        // that the blade is too.
        var bounds = held.Get<ModelRenderer>()!.Model.Bounds;
        var screen = new Vector2(1280, 720);
        var view = ground.World.Cameras.View;
        foreach (var x in new[] { bounds.Min.X, bounds.Max.X })
        foreach (var y in new[] { bounds.Min.Y, bounds.Max.Y })
        foreach (var z in new[] { bounds.Min.Z, bounds.Max.Z })
        {
            var corner = view.WorldToScreen(held.Transform.TransformPoint(new(x, y, z)), screen);
            Assert.NotNull(corner);
            // Screen y grows upward: the whole blade stays right of the crosshair and below it.
            Assert.True(corner.Value.X > screen.X * 0.52f, $"{weapon} reaches left to {corner}");
            Assert.True(corner.Value.Y < screen.Y * 0.5f, $"{weapon} reaches up to {corner}");
        }
    }

    /// <summary>
    /// The target is brought to 2.5 m so that it stands in the flame. The damage must stop with the
    /// release, leaving the total unchanged a second later.
    /// </summary>
    [Fact]
    public void The_flame_burns_an_enemy_standing_in_it_and_no_shot_of_its_own_does_damage()
    {
        using var ground = new WeaponGround("FlamethrowerZarnik");
        ground.World.Objects.Named("Target")!.Transform.Position = new(0, 1.4f, 2.5f);
        ground.Run(0.1);

        ground.HoldFire(1);
        var burnt = ground.Target.Taken;

        Assert.True(burnt > 0);
        // The total must be even, so a stray hit of odd damage on top of the burning would be
        // noticed.
        Assert.Equal(0, burnt % 2);
        ground.Run(1);
        Assert.Equal(burnt, ground.Target.Taken);
    }
}

public sealed class CatPlayTests
{
    [Fact]
    public void A_cat_fired_at_nothing_comes_down_and_sits_on_the_ground()
    {
        using var ground = new WeaponGround("CatLauncher");
        // Moved 20 m to the side, so that the cat finds no enemy ahead and has to come down by
        // itself.
        ground.World.Objects.Named("Target")!.Transform.Position = new(20, 1.6f, 0);
        // Aimed at the ground a few metres ahead, where no enemy stands.
        ground.LookTo(12);

        ground.HoldFire(0.1);
        ground.Run(1.5);

        var cat = ground.World.Objects.Find<CatWeaponController>()!;
        // A cat that has landed is no longer active. It must rest at ground height and more than 2
        // m ahead, which rules out one that dropped at the player's feet.
        Assert.False(cat.isActive);
        Assert.InRange(cat.Transform.Position.Y, -0.05f, 0.2f);
        Assert.True(cat.Transform.Position.Z > 2f, $"sat at {cat.Transform.Position}");
    }
}
