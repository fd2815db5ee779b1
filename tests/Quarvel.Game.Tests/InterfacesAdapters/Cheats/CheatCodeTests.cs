/*
 * Runs the developer cheats against a started game in a scratch folder and checks their effect
 * through the game's own repositories. The constructor starts a fresh SaveStack for each test and
 * hands its parts to CheatCode, so a cheat and its assertions see the same data.
 */
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.Domain.UseCases;
using Quarvel.InterfacesAdapters.Cheats;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.InterfacesAdapters.Cheats;

/// <summary>The developer's actions over the real repositories and save file.</summary>
public sealed class CheatCodeTests : IDisposable
{
    private readonly string _folder = ScratchFolder.New();
    private readonly SaveStack _game;
    private readonly CheatCode _cheats;

    public CheatCodeTests()
    {
        _game = new SaveStack(_folder);
        _game.Run(_game.Start());
        _cheats = new CheatCode(_game.Rewards, _game.Weapons, _game.Preferences, _game.World);
    }

    public void Dispose()
    {
        // The game is closed before its folder is removed, because it works on files in there.
        _game.Dispose();
        ScratchFolder.Remove(_folder);
    }

    [Fact]
    public void Granting_every_weapon_adds_only_those_not_owned_and_then_grants_none()
    {
        var catalogue = _game.Weapons.GetAllWeapons().Select(w => w.Id).ToList();
        var ownedBefore = _game.Weapons.GetAllUserWeapons().Count;
        // At least one weapon must be owned and at least one missing, or the test could not show
        // that owned ones are skipped.
        Assert.InRange(ownedBefore, 1, catalogue.Count - 1);

        _game.Run(_cheats.RewardWeaponAll());

        var owned = _game.Weapons.GetAllUserWeapons().Select(w => w.WeaponId).ToList();
        // Comparing sorted lists catches a weapon granted twice as well as one left out.
        Assert.Equal(catalogue.Order(), owned.Order());

        _game.Run(_cheats.RewardWeaponAll());
        Assert.Equal(catalogue.Count, _game.Weapons.GetAllUserWeapons().Count);
    }

    [Fact]
    public void A_thousand_cubes_reach_the_balance()
    {
        var before = _game.Currency.GetCurrency(CurrencyName.Cube)!.Amount;

        _cheats.AddRewardCubes1000();

        // The test has no task to wait on here, so it keeps the game running until the balance
        // shows the grant.
        _game.RunUntil(() =>
            _game.Currency.GetCurrency(CurrencyName.Cube)!.Amount == before + 1000
        );
    }

    [Fact]
    public void Wiping_the_preferences_removes_every_entry_the_locale_too()
    {
        string[] keys = ["locale", "DayTagShop", "GunAmmo"];
        // The value is irrelevant, since only the presence of each key is checked afterwards.
        foreach (var key in keys)
            _game.Preferences.SetString(key, "2");

        _cheats.ClearPreferences();

        Assert.All(keys, key => Assert.False(_game.Preferences.HasKey(key)));
        Assert.Same(_cheats, CheatCode.Instance);
    }
}
