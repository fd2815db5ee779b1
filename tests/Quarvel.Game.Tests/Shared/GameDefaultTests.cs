/*
 * Pins the numbers and names that GameDefault, its related enums and InjectionReferences expose,
 * by comparing them with literals. Reordering an enum or editing a clip name still compiles, so
 * these comparisons are what reveals such a change. The last test covers the mutable statics
 * instead: GameDefault and GlobalState hold separate values for each world, and the world in use
 * decides which values are seen.
 */
using Quarvel.Engine;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.Shared;

/// <summary>Names and values here are stored or name content; these pin the ones easiest to get wrong.</summary>
public sealed class GameDefaultTests
{
    [Fact]
    public void The_store_offers_seventeen_weapons_in_order()
    {
        var weapons = GameDefault.GetStoreWeapons();

        // The getter hands out the shared list itself, not a copy of it.
        Assert.Same(GameDefault.StoreWeapons, weapons);
        Assert.Equal(17, weapons.Count);
        // Samples both ends and two places between; index 16 is the last of 17, so an insertion or
        // a swap near these places shows up.
        Assert.Equal(
            ("GunGlock", "BrowningHiPower", "QZV9000", "FlamethrowerZarnik"),
            (weapons[0], weapons[1], weapons[7], weapons[16])
        );
        // Enum.Parse throws on an unknown name but accepts numeric text such as "500", so
        // IsDefined is needed to reject a number that belongs to no weapon.
        Assert.All(weapons, id => Assert.True(Enum.IsDefined(Enum.Parse<WeaponID.ID>(id))));
    }

    [Theory]
    [InlineData(WeaponID.ID.ColtPeacemaker, 0)]
    [InlineData(WeaponID.ID.AK47, 18)]
    [InlineData(WeaponID.ID.Parker, 36)]
    [InlineData(WeaponID.ID.FlamethrowerZarnik, 54)]
    [InlineData(WeaponID.ID.QZV9000, 58)]
    [InlineData(WeaponID.ID.M4, 67)]
    [InlineData(WeaponID.ID.AK_Classic, 87)]
    public void Weapon_ids_keep_their_stored_values_and_names(WeaponID.ID id, int value)
    {
        Assert.Equal(value, (int)id);
        Assert.Equal(id, Enum.Parse<WeaponID.ID>(id.ToString()));
    }

    [Fact]
    public void Stored_values_that_skip_or_sit_out_of_order_keep_their_numbers()
    {
        Assert.Equal(8, (int)CurrencyName.AdSpinTicket);
        Assert.Equal(4, (int)CurrencyName.LegendaryShard);
        // GetValues returns one entry per declared name, so adding or removing a weapon changes
        // this count. 88 entries fit the range from ColtPeacemaker at 0 to AK_Classic at 87.
        Assert.Equal(88, Enum.GetValues<WeaponID.ID>().Length);
        Assert.Equal(139, InjectionReferences.PowerUp);
        Assert.Equal(59, InjectionReferences.WeaponSlotPrefab);
        Assert.Equal(12, (int)ObjectIDs.Door);
        Assert.Equal(7, (int)WeatherType.Random);
    }

    [Theory]
    [InlineData(nameof(GameDefault.WeaponReloadTommyGun), "M1911_reload")]
    [InlineData(nameof(GameDefault.WeaponFireTommyGun), "AK_fire")]
    [InlineData(nameof(GameDefault.WeaponReadyTommyGun), "AK_ready")]
    [InlineData(nameof(GameDefault.WeaponReadyFlamethrowerZarnik), "Shotgun_ready")]
    [InlineData(nameof(GameDefault.WeaponFireM4), "M4_Fire")]
    [InlineData(nameof(GameDefault.WeaponFireLaserDesertEagle), "M1911_fire")]
    [InlineData(nameof(GameDefault.WeaponReloadWinchester70), "AL Reload")]
    [InlineData(nameof(GameDefault.WeaponFireFNScar), "SCAR Fire_Sniper")]
    [InlineData(nameof(GameDefault.WeaponFireGlock_Classic), "M1911_fire")]
    [InlineData(nameof(GameDefault.WeaponFireFlamethrower_Neutron), "Flamethrower_Electro")]
    [InlineData(nameof(GameDefault.WeaponReloadFlamethrower_Tokyo), "M1911_reload")]
    [InlineData(nameof(GameDefault.AdquireCoin), "coins")]
    [InlineData(nameof(GameDefault.CoinsSound), "coins")]
    [InlineData(nameof(GameDefault.MissionComplete), "fanfare")]
    public void Sound_constants_name_their_clips(string constant, string clip)
    {
        // GetField finds public fields by name, and GetValue takes null because a constant needs
        // no instance. The rows use nameof, so renaming a constant carries over here and only its
        // clip text is pinned.
        Assert.Equal(clip, typeof(GameDefault).GetField(constant)!.GetValue(null));
    }

    [Fact]
    public void Every_world_starts_with_start_up_unfinished_and_no_window_asked_for()
    {
        using var earlier = World.Headless();
        // These writes go to the earlier world, the only one so far. They must differ from the
        // starting values, or the checks on the second world would prove nothing.
        GameDefault.GameStatus = 1;
        GameDefault.ShouldOpenWindow = ForceLoad.WeaponStore;
        GlobalState.IsNewGame = GlobalState.IsShowingAd = true;

        using var world = World.Headless();

        Assert.Equal(0, GameDefault.GameStatus);
        Assert.Equal(ForceLoad.None, GameDefault.ShouldOpenWindow);
        Assert.False(GlobalState.IsNewGame || GlobalState.IsShowingAd);
        // A step of zero seconds brings the earlier world's values back into view. Reading 1 and
        // WeaponStore again shows that creating the second world hid them without overwriting
        // them.
        earlier.Step(0);
        Assert.Equal(
            (1, ForceLoad.WeaponStore),
            (GameDefault.GameStatus, GameDefault.ShouldOpenWindow)
        );
    }
}
