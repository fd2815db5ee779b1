/*
 * Drives WeaponManager through WeaponRig: filling slots from the loadout, looking up weapon rows,
 * and switching between weapons. Equipped ids, owned levels and ammo pools have to be set before
 * Ready, which runs the world until the first weapon is in hand. Switches are then requested with
 * OnMainLoop, and Run gives their waits time to finish before the result is read.
 */
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Player.Weapons;

public sealed class WeaponManagerTests
{
    private static WeaponRig Rig(params string[] equipped) => new(equipped);

    [Fact]
    public void The_loadout_fills_its_slots_with_the_owned_levels_and_draws_the_first()
    {
        using var rig = Rig("AK47", "0", "GunGlock", "0", "0", "0");
        rig.Owned.OwnedLevels["AK47"] = 5;
        rig.Owned.OwnedLevels["GunGlock"] = 1;
        rig.Inventory.Pools[AmmoType.Rifle] = 3;
        rig.Ready();

        Assert.Equal("AK47", rig.Weapons.currentWeapon.id);
        // The expected damage comes from the same fake that the manager uses as its weapon data,
        // made at the owned level 5, so no upgrade formula is repeated here.
        Assert.Equal(
            new FakeWeapons().Make("AK47", 5).GetDamage(),
            rig.Weapons.currentWeapon.damage
        );
        // The rifle's clip holds 5 but the pool has 3 rounds, so the clip gets what there is.
        Assert.Equal(3, rig.Weapons.currentWeapon.ammo);
        Assert.Equal([true, false, true, false, false, false], rig.Weapons.staticWeaponsActive);
        Assert.True(rig.Weapons.weaponObj!.ActiveSelf);
    }

    [Fact]
    public void Unknown_or_unowned_equipped_ids_leave_their_slots_empty_and_the_player_unarmed()
    {
        // The first id is in no table row, and the second has a row but no owned level. Either
        // reason must leave the slot empty.
        using var rig = Rig("NoSuchGun", "GunGlock", "1", "2", "3", "4");
        rig.Ready();

        Assert.Equal("Unarmed", rig.Weapons.currentWeapon.id);
        Assert.False(rig.Weapons.staticWeaponsActive[1]);
    }

    [Fact]
    public void In_the_arena_an_unowned_rifle_is_carried_with_full_clips_and_arena_damage()
    {
        using var rig = new WeaponRig([], arena: true);
        rig.Ready();

        Assert.Equal("AK47", rig.Weapons.currentWeapon.id);
        // The damage equals the table row's 10, while the ammo of 100 does not come from the row,
        // whose clip is 5.
        Assert.Equal(10f, rig.Weapons.currentWeapon.damage);
        Assert.Equal(100, rig.Weapons.currentWeapon.ammo);
    }

    [Fact]
    public void An_exact_id_goes_before_a_longer_one_that_contains_it()
    {
        // One id is contained in the other, so both are looked up to catch a partial match that
        // wins over the exact one. An id that matches nothing throws instead of giving a default
        // row.
        var table = new Weapon(WeaponRig.Table);
        Assert.Equal("ParkerDHE", table.GetDataByID("ParkerDHE").id);
        Assert.Equal("Parker", table.GetDataByID("Parker").id);
        Assert.Throws<ArgumentOutOfRangeException>(() => table.GetDataByID("Bazooka"));
    }

    [Fact]
    public void Switching_away_and_back_keeps_the_upgraded_stats_and_refills_the_clip_from_the_pool()
    {
        using var rig = Rig("AK47", "GunGlock");
        rig.Owned.OwnedLevels["AK47"] = 5;
        rig.Owned.OwnedLevels["GunGlock"] = 1;
        rig.Inventory.Pools[AmmoType.Rifle] = 12;
        rig.Inventory.Pools[AmmoType.Gun] = 12;
        rig.Ready();
        var upgraded = rig.Weapons.currentWeapon.damage;

        rig.OnMainLoop(() => rig.Weapons.SetWeaponSlot(1));
        rig.Run(0.2);
        Assert.Equal("GunGlock", rig.Weapons.currentWeapon.id);
        Assert.Contains("M1911_ready", rig.Audio.Played);

        rig.OnMainLoop(() => rig.Weapons.SetWeaponSlot(0));
        rig.Run(0.2);
        Assert.Equal("AK47", rig.Weapons.currentWeapon.id);
        Assert.Equal(upgraded, rig.Weapons.currentWeapon.damage);
        // The pool of 12 can fill the whole clip, so its size of 5 is the limit.
        Assert.Equal(5, rig.Weapons.currentWeapon.ammo);
        // The weapon that was put away stays under the holder, found by its id, and is merely
        // inactive.
        Assert.False(rig.Player.FindChild("Holder/GunGlock")!.ActiveSelf);
    }

    [Fact]
    public void A_key_for_an_empty_slot_and_a_switch_while_firing_change_nothing()
    {
        using var rig = Rig("AK47", "0", "GunGlock");
        rig.Owned.OwnedLevels["AK47"] = 1;
        rig.Owned.OwnedLevels["GunGlock"] = 1;
        rig.Inventory.Pools[AmmoType.Rifle] = 30;
        rig.Ready();

        rig.OnMainLoop(() => rig.Weapons.SetWeaponSlot(1));
        // Slot 5 lies beyond the three ids equipped here, while slot 1 holds the empty mark "0".
        rig.OnMainLoop(() => rig.Weapons.SetWeaponSlot(5));
        rig.Run(0.2);
        Assert.Equal("AK47", rig.Weapons.currentWeapon.id);

        // No Release follows, so the automatic rifle is still firing when the switch is asked for.
        rig.Press();
        rig.OnMainLoop(() => rig.Weapons.SetWeaponSlot(2));
        rig.Run(0.2);
        Assert.Equal("AK47", rig.Weapons.currentWeapon.id);
    }

    [Fact]
    public void Cycling_forward_skips_an_empty_slot_and_wraps_round()
    {
        using var rig = Rig("AK47", "0", "GunGlock");
        rig.Owned.OwnedLevels["AK47"] = 1;
        rig.Owned.OwnedLevels["GunGlock"] = 1;
        rig.Ready();

        // The sign of the second value sets the direction. Forward from 0 passes the empty slot 1
        // and lands on 2, forward again wraps to 0, and backward from 0 wraps to 2, the GunGlock.
        rig.OnMainLoop(() => rig.Weapons.SetCycleWeapons(new(0, 1)));
        rig.Run(0.5);
        Assert.Equal(2, rig.Weapons.activeSlot);

        rig.OnMainLoop(() => rig.Weapons.SetCycleWeapons(new(0, 1)));
        rig.Run(1);
        Assert.Equal(0, rig.Weapons.activeSlot);

        rig.OnMainLoop(() => rig.Weapons.SetCycleWeapons(new(0, -1)));
        rig.Run(1);
        Assert.Equal("GunGlock", rig.Weapons.currentWeapon.id);
    }
}
