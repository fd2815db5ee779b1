/*
 * Checks WeaponManager's firing, ammunition, reloading and sounds through a WeaponRig. Armed gives
 * the rig one owned weapon and an ammunition pool, readies it and restores the table's rate of
 * fire. Tests then press and release the trigger and run the world between, since held fire needs
 * time to pass. Results are read from the target's hits, the clip, the pool and the recorded
 * sounds. The pool includes the rounds in the clip, which explains most of the numbers below.
 */
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Player.Weapons;

public sealed class FireLoopTests
{
    private static WeaponRig Armed(
        string weapon,
        AmmoType type,
        int pool,
        bool infinite = false,
        bool arena = false
    )
    {
        var rig = new WeaponRig([weapon], infiniteAmmo: infinite, arena: arena);
        // Ownership and the pool have to be set before Ready, so that the weapon is equipped with
        // them in place.
        rig.Owned.OwnedLevels[weapon] = 1;
        rig.Inventory.Pools[type] = pool;
        rig.Ready();
        // The owned stats replace the row's; the tests fire at the row's rate.
        rig.Weapons.currentWeapon.rateOfFire = WeaponRig
            .Table.First(r => r.id == weapon)
            .rateOfFire;
        return rig;
    }

    [Fact]
    public void An_automatic_rifle_empties_its_clip_while_held_then_stops()
    {
        using var rig = Armed("AK47", AmmoType.Rifle, pool: 30);
        var target = rig.TargetAhead();

        // The clip holds 5, and each shot takes one round from both the clip and the pool: 5 hits,
        // an empty clip and 30 - 5 = 25. One second is enough to empty it, and holding on does not
        // reload.
        rig.Press();
        rig.Run(1);

        Assert.Equal(5, target.Hits.Count);
        Assert.Equal(0, rig.Weapons.currentWeapon.ammo);
        Assert.Equal(25, rig.Inventory.Pools[AmmoType.Rifle]);
        Assert.False(rig.Weapons.isFiring);
        Assert.Equal(5, rig.Audio.Played.Count(s => s == "AK_fire"));
    }

    [Fact]
    public void An_empty_clip_reloads_on_the_next_press_and_an_empty_pool_says_so()
    {
        // With 7 rounds the first burst uses 5 and leaves 2. The next press only reloads, and the
        // clip gets those 2 because the pool has no more.
        using var rig = Armed("AK47", AmmoType.Rifle, pool: 7);
        var empty = new List<AmmoType>();
        rig.Weapons.noAmmoEvent += empty.Add;

        rig.Press();
        rig.Run(1);
        rig.Release();
        rig.Press();
        Assert.Equal(2, rig.Weapons.currentWeapon.ammo);
        Assert.Contains("AK_reload", rig.Audio.Played);

        rig.Release();
        // This press fires the last 2 rounds. The one after it finds the clip and the pool both
        // empty, so it plays the noAmmo sound and raises the event.
        rig.Press();
        rig.Run(1);
        Assert.Equal(0, rig.Inventory.Pools[AmmoType.Rifle]);
        rig.Release();
        rig.Press();
        Assert.Contains("noAmmo", rig.Audio.Played);
        // Distinct because the event may be raised more than once; only the reported type matters
        // here.
        Assert.Equal([AmmoType.Rifle], empty.Distinct());
    }

    [Fact]
    public void A_semi_automatic_pistol_fires_once_per_press_and_not_again_within_its_rate()
    {
        using var rig = Armed("GunGlock", AmmoType.Gun, pool: 20);
        var target = rig.TargetAhead();

        rig.Press();
        rig.Run(0.1);
        rig.Release();
        // A new press about 0.1 seconds after the first shot falls within the weapon's rate and
        // gives no second hit. After another half second a press fires again.
        rig.Press();
        rig.Run(0.1);
        rig.Release();
        Assert.Single(target.Hits);

        rig.Run(0.5);
        rig.Press();
        rig.Run(0.1);
        Assert.Equal(2, target.Hits.Count);
    }

    [Fact]
    public void A_head_hit_deals_three_times_the_damage_and_is_announced()
    {
        using var rig = Armed("GunGlock", AmmoType.Gun, pool: 20);
        var head = rig.TargetAhead(tag: WeaponManager.EnemyHeadTag);
        var headShots = 0;
        rig.Weapons.headShotEvent += () => headShots++;

        rig.Press();
        rig.Run(0.1);

        // The pistol's plain damage is 10, so a head hit records one value of 10 * 3 = 30.
        Assert.Equal([30], head.Hits);
        Assert.Equal(1, headShots);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_infinite_ammunition_or_in_the_arena_an_empty_pool_still_fires_and_uses_nothing(
        bool infinite,
        bool arena
    )
    {
        using var rig = Armed("AK47", AmmoType.Rifle, pool: 0, infinite, arena);
        var target = rig.TargetAhead();

        rig.Press();
        rig.Run(1);

        // Far more than the 5 rounds of a normal clip, so the clip is no limit here. It is a lower
        // bound, as the exact count depends on how shots fall on frames.
        Assert.True(target.Hits.Count >= 9);
        // The clip reads 100 in these modes and stays there, and the pool of 0 must not go
        // negative.
        Assert.Equal(100, rig.Weapons.currentWeapon.ammo);
        Assert.Equal(0, rig.Inventory.Pools[AmmoType.Rifle]);
    }

    [Fact]
    public void A_flamethrower_drains_its_pool_while_held_and_goes_out_when_it_is_dry()
    {
        using var rig = Armed("FlamethrowerZarnik", AmmoType.Special, pool: 3);
        var clip = rig.Weapons.currentWeapon.ammo;

        rig.Press();
        rig.Run(0.1);
        Assert.True(rig.Weapons.FlameOn);
        // One unit goes as soon as the flame is lit, 3 to 2. The other two are spent within the
        // next 1.2 seconds, and the flame then goes out though the trigger is still held.
        Assert.Equal(2, rig.Inventory.Pools[AmmoType.Special]);

        rig.Run(1.2);
        Assert.Equal(0, rig.Inventory.Pools[AmmoType.Special]);
        Assert.False(rig.Weapons.FlameOn);
        // The flame feeds straight from the pool; the clip keeps the value it had before firing.
        Assert.Equal(clip, rig.Weapons.currentWeapon.ammo);
    }

    [Fact]
    public void A_beam_drains_its_pool_but_never_its_clip()
    {
        using var rig = Armed("LaserPlasmaCannon", AmmoType.Special, pool: 20);
        var clip = rig.Weapons.currentWeapon.ammo;

        rig.Press();
        rig.Run(1);
        rig.Release();

        // A second of beam costs between 3 and 5 units; the range allows for where the drain falls
        // among the frames.
        Assert.InRange(rig.Inventory.Pools[AmmoType.Special], 15, 17);
        Assert.Equal(clip, rig.Weapons.currentWeapon.ammo);
    }

    [Fact]
    public void Pausing_while_the_flame_burns_puts_it_out_and_leaves_nothing_held()
    {
        using var rig = Armed("FlamethrowerZarnik", AmmoType.Special, pool: 30);
        rig.Press();
        rig.Run(0.1);
        Assert.True(rig.Weapons.FlameOn);

        // With the time scale at 0 the world still runs frames, and that is where the weapon
        // notices the pause and lets go.
        rig.World.Time.Scale = 0f;
        rig.Run(0.5);

        Assert.False(rig.Weapons.isFiring);
        Assert.False(rig.Weapons.FlameOn);
        Assert.True(rig.Weapons.canChangeWeapon);
        Assert.Contains("flamethrower_fire", rig.Audio.Stopped);

        var pool = rig.Inventory.Pools[AmmoType.Special];
        rig.World.Time.Scale = 1f;
        rig.Run(1);
        // The trigger is never released in this test, so an unchanged pool shows that the pause
        // cancelled the hold and that firing does not resume with time.
        Assert.Equal(pool, rig.Inventory.Pools[AmmoType.Special]);
    }

    /// <summary>
    /// The clip takes the smaller of 12 and the pool. A clip of 4 with a pool of 8 gives 8, not 4 +
    /// 8 = 12, because the loaded rounds are already counted in the pool. A full clip stays at 12,
    /// and an empty pool gives 0.
    /// </summary>
    [Theory]
    [InlineData(4, 20, 12)]
    [InlineData(4, 8, 8)]
    [InlineData(12, 30, 12)]
    [InlineData(0, 0, 0)]
    public void A_reload_fills_the_clip_from_the_pool(int clip, int pool, int expected)
    {
        using var rig = Armed("GunGlock", AmmoType.Gun, pool: pool);
        rig.Weapons.currentWeapon.ammo = clip;

        rig.Weapons.ReloadChange(true);

        Assert.Equal(expected, rig.Weapons.currentWeapon.ammo);
    }

    /// <summary>
    /// Each row is a weapon id, a kind of sound and the clip expected. An unknown id, or a kind the
    /// weapon lacks, gives an empty string rather than null or an exception. Weapons may share a
    /// set in part: TommyGun takes the AK clips for ready and fire but M1911_reload for its reload.
    /// </summary>
    [Theory]
    [InlineData("TommyGun", "reload", "M1911_reload")]
    [InlineData("Axe", "fire", "")]
    [InlineData("ColtPeacemaker", "ready", "")]
    [InlineData("ChevaliereSword", "swing", "WHOOSH_Air_Blade_RR2_mono")]
    [InlineData("FNScar", "fire", "SCAR Fire_Sniper")]
    [InlineData("AK47", "swing", "")]
    [InlineData("GrenadeLauncher", "ready", "Shotgun_ready")]
    [InlineData("GrenadeLauncher", "fire", "sci-fi-Shotgun")]
    [InlineData("CatLauncher", "reload", "Shotgun_reload")]
    [InlineData("LaserPlasmaCannon", "fire", "enterBulletTime")]
    [InlineData("LaserPlasmaCannon", "reload", "Shotgun_reload")]
    [InlineData("FlamethrowerZarnik", "fire", "flamethrower_fire")]
    [InlineData("FlamethrowerZarnik", "reload", "M1911_reload")]
    [InlineData("Axe", "ready", "SWORD_Blade_Slide_01_mono")]
    [InlineData("ChevaliereSword", "hit", "SWORD_Swing_Stab_Body_Gore_stereo")]
    [InlineData("Unarmed", "swing", "WHOOSH_Air_Blade_RR2_mono")]
    [InlineData("Unarmed", "reload", "")]
    [InlineData("Throwable", "ready", "")]
    [InlineData("GunGlock", "ready", "M1911_ready")]
    [InlineData("GunGlock", "fire", "M1911_fire")]
    [InlineData("GunGlock", "reload", "M1911_reload")]
    [InlineData("BrowningHiPower", "ready", "M1911_ready")]
    [InlineData("BrowningHiPower", "fire", "M1911_fire")]
    [InlineData("BrowningHiPower", "reload", "M1911_reload")]
    [InlineData("Magnum44", "ready", "M1911_ready")]
    [InlineData("Magnum44", "fire", "M1911_fire")]
    [InlineData("Magnum44", "reload", "M1911_reload")]
    [InlineData("AK47", "ready", "AK_ready")]
    [InlineData("AK47", "fire", "AK_fire")]
    [InlineData("AK47", "reload", "AK_reload")]
    [InlineData("M4", "ready", "M4_ready")]
    [InlineData("M4", "fire", "M4_Fire")]
    [InlineData("M4", "reload", "M4_reload")]
    [InlineData("FNP90", "ready", "AK_ready")]
    [InlineData("FNP90", "fire", "AK_fire")]
    [InlineData("FNP90", "reload", "AK_reload")]
    [InlineData("TommyGun", "ready", "AK_ready")]
    [InlineData("TommyGun", "fire", "AK_fire")]
    [InlineData("Winchester94", "ready", "AL Ready")]
    [InlineData("Winchester94", "fire", "AL Fire")]
    [InlineData("Winchester94", "reload", "AL Reload")]
    [InlineData("Parker", "ready", "AL Ready")]
    [InlineData("Parker", "fire", "AL Fire")]
    [InlineData("Parker", "reload", "AL Reload")]
    [InlineData("Winchester70", "ready", "AL Ready")]
    [InlineData("Winchester70", "fire", "AL Fire")]
    [InlineData("Winchester70", "reload", "AL Reload")]
    [InlineData("FNScar", "ready", "SCAR Ready")]
    [InlineData("FNScar", "reload", "SCAR Reload")]
    [InlineData("QZV9000", "ready", "Shotgun_ready")]
    [InlineData("QZV9000", "fire", "sci-fi-Shotgun")]
    [InlineData("QZV9000", "reload", "Shotgun_reload")]
    public void The_sound_table_answers_exact_ids_only(string id, string kind, string clip) =>
        Assert.Equal(clip, WeaponSounds.Get(id, kind));
}
