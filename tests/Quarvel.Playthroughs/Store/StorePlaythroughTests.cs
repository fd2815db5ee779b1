/*
 * Plays the menu's store and daily-reward calendar as a player would: each test clicks labels,
 * waits for a condition to hold, then reads the data-access services to check what was kept. Two
 * of the tests quit one game and start a second on the same folder, so what the second one reads
 * has come through the save. The helpers at the end resolve their service afresh on every call,
 * from the app's context or, for the store's controller, from the current scene's.
 */
using Quarvel.Content;
using Quarvel.Content.Scenes.MainMenu;
using Quarvel.Content.Screens.DailyReward;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Popups;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Reward;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.View.UI.WeaponStore;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Store;

/// <summary>The game's loop through the menu: earn cubes, buy, equip and upgrade, then carry it into a level.</summary>
public sealed class StorePlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const string Menu = GameDefault.UIScene;
    /// <summary>
    /// Data access takes this id, while clicks go by the text on the tile below, so the two
    /// spellings cannot be swapped.
    /// </summary>
    private const string Rifle = "Winchester94";
    private const string RifleTile = "Winchester 94";
    /// <summary>
    /// The label counts slots from one and the inventory from zero, so this slot is index 3 in the
    /// checks that follow.
    /// </summary>
    private const string RifleSlot = "4. Empty";

    [Fact]
    public void A_weapon_bought_and_upgraded_with_what_levels_paid_is_in_its_slot_at_its_new_damage_after_a_restart()
    {
        // Ended by hand in the finally block, since a using declaration would keep this game
        // running until the method returns, past the start of the second game on the same folder.
        var first = Playtest.Start();
        var folder = first.Folder;
        float upgraded;
        try
        {
            first.ReachMenu();
            var levels = new CampaignRun(first, output);
            // The cheapest weapon a new player lacks is bought after a level or two.
            while (Cubes(first) < Price(first, Rifle))
                levels.WinNext();
            // Holds the economy to its pace: a new player who could already pay would leave this
            // at 0, and a price or payout that needs a third level fails too.
            Assert.InRange(levels.Won, 1, 2);

            first.Click(WeaponStoreScreens.FooterLabel);
            first.Click(RifleTile);
            first.Click(WeaponStoreScreens.BuyLabel);
            // Completion alone does not say the weapon was granted, so ownership is asserted
            // straight after.
            first.WaitUntil(() => Store(first).LastAction.IsCompleted, "the purchase");
            Assert.True(Weapons(first).UserWeaponContains(Rifle));
            first.Click(RifleTile);
            first.Click(RifleSlot);
            first.WaitUntil(
                () => Inventory(first).GetSlotFromWeaponId(Rifle) == 3,
                "the rifle in slot 4"
            );
            first.Click(WeaponStoreScreens.CloseLabel);

            // Then the levels after pay for its first upgrade.
            var levelOne = Weapons(first).GetUserWeapon(Rifle).GetDamage();
            // The same run goes on from its Won count, so these are levels not yet played; none is
            // played if the cubes left over already cover the upgrade.
            while (Cubes(first) < Weapons(first).GetUserWeapon(Rifle).GetCostCube())
                levels.WinNext();
            first.Click(WeaponStoreScreens.FooterLabel);
            first.Click(RifleTile);
            first.Click(WeaponStoreScreens.UpgradeLabel);
            first.Click(WeaponPopUpScreen.LevelUpLabel);
            first.WaitUntil(
                () => Weapons(first).GetUserWeapon(Rifle).GetLevel() == 2,
                "the upgrade"
            );
            // Read only once level 2 is seen, so this is the upgraded figure that the second game
            // is held to.
            upgraded = Weapons(first).GetUserWeapon(Rifle).GetDamage();
            Assert.True(upgraded > levelOne);
            Assert.Empty(first.Errors);
        }
        finally
        {
            first.Quit();
        }

        // Starts on the first game's folder, so the level, slot and damage checked from here on
        // are the saved ones.
        using var second = Playtest.Start(folder: folder);
        second.ReachMenu();
        Assert.Equal(2, Weapons(second).GetUserWeapon(Rifle).GetLevel());
        second.Click(MenuScreens.PlayLabel);
        second.WaitForScene(FirstLevel(second));
        var weapons = second.World.Objects.Find<WeaponManager>()!;
        // The slots are read only after the manager reports its setup done; index 3 is again the
        // slot labelled 4.
        second.WaitUntil(() => weapons.setupDone, "the player's weapons");
        Assert.Equal(Rifle, weapons.staticWeapons[3].id);

        Take(second, Key.Digit4, () => weapons.currentWeapon.id == Rifle, "the rifle in hand");
        Assert.Equal(upgraded, weapons.currentWeapon.damage);
        // Putting the rifle away and taking it up again shows that the upgrade is neither lost nor
        // applied a second time on a switch.
        Take(second, Key.Digit1, () => weapons.currentWeapon.id != Rifle, "another weapon");
        Take(second, Key.Digit4, () => weapons.currentWeapon.id == Rifle, "the rifle again");
        Assert.Equal(upgraded, weapons.currentWeapon.damage);

        second.LeaveLevel();
        second.WaitForScene(Menu);
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void A_weapon_the_player_cannot_afford_opens_the_not_enough_cubes_panel_and_costs_nothing()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        var cubes = Cubes(game);

        game.Click(WeaponStoreScreens.FooterLabel);
        game.Click("Browning Hi Power");
        game.Click(WeaponStoreScreens.BuyLabel);

        game.WaitUntil(() => game.Shows(WeaponStoreScreens.NotEnoughOkLabel), "the panel");
        // A purchase that opened the panel and still went through would show here as a lower
        // balance or an owned weapon.
        Assert.Equal(cubes, Cubes(game));
        Assert.False(Weapons(game).UserWeaponContains("BrowningHiPower"));
        game.Click(WeaponStoreScreens.NotEnoughOkLabel);
        // There is no wait here, so the panel has to be gone by the time the click returns.
        Assert.False(game.Shows(WeaponStoreScreens.NotEnoughOkLabel));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_free_claim_is_offered_once_a_day_stays_used_after_a_restart_and_returns_the_next_day()
    {
        var first = Playtest.Start();
        var folder = first.Folder;
        try
        {
            first.ReachMenu();
            var shards = Balance(first, CurrencyName.CommonShard);
            first.Click(DailyRewardScreen.FooterLabel);
            first.Click(DailyRewardScreen.ClaimLabel);
            // The claim button goes once the claim is saved, the shards with it.
            first.WaitUntil(
                () => !first.Shows(DailyRewardScreen.ClaimLabel),
                "the claim to be saved"
            );
            // Compares with the balance before the claim, so the shards a new player starts with
            // do not matter.
            Assert.Equal(shards + 10, Balance(first, CurrencyName.CommonShard));
        }
        finally
        {
            first.Quit();
        }

        using var second = Playtest.Start(folder: folder);
        second.ReachMenu();
        second.Click(DailyRewardScreen.FooterLabel);
        // Waits for the close button first; otherwise the missing claim button would pass merely
        // because the calendar had not opened yet.
        second.WaitUntil(() => second.Shows(DailyRewardScreen.CloseLabel), "the calendar");
        Assert.False(second.Shows(DailyRewardScreen.ClaimLabel));
        second.Click(DailyRewardScreen.CloseLabel);
        // The footer takes a second press of one button only once its first has settled.
        Pause(second, 1);

        // Moves the date while the menu stays loaded, so the calendar has to notice the new day on
        // its next opening, without a restart.
        second.World.Real.SetDate(second.World.Now.AddDays(1));
        var cubes = Cubes(second);
        second.Click(DailyRewardScreen.FooterLabel);
        second.Click(DailyRewardScreen.ClaimLabel);
        // The match is exact: a claim that paid more or less than 100 would run into the time-out.
        second.WaitUntil(() => Cubes(second) == cubes + 100, "the second day's cubes");
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void The_calendar_opens_again_in_the_menu_come_back_to_from_a_level()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        game.Click(MenuScreens.PlayLabel);
        game.WaitForScene(FirstLevel(game));
        game.LeaveLevel();
        game.WaitForScene(Menu);

        game.Click(DailyRewardScreen.FooterLabel);

        // Nothing has been claimed in this game, so the claim button is a fair sign that the
        // calendar is open.
        game.WaitUntil(() => game.Shows(DailyRewardScreen.ClaimLabel), "the calendar");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(MainMenuScene.ClassicName)]
    [InlineData(MainMenuScene.CarouselName)]
    public void The_menus_with_the_other_stores_open_their_store_and_calendar_from_the_footer(
        string menu
    )
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        // Start-up is finished in the usual menu first, and only then is the menu under test
        // entered in its place.
        _ = GameContent.EnterAfterStartUp(game.World, menu);
        game.WaitForScene(menu);
        // Looked up after the scene has changed, so it belongs to the new menu; Single fails if
        // there is no such window or more than one.
        var store = game
            .World.Objects.Roots.SelectMany(r => r.GetAllInChildren<StoreWindowView>())
            .Single();

        game.Click(WeaponStoreScreens.FooterLabel);
        game.WaitUntil(() => store.Shown, "the store");
        game.Press(Key.Escape);
        game.WaitUntil(() => !store.Shown, "the back key to close the store");
        Pause(game, 1);
        game.Click(DailyRewardScreen.FooterLabel);

        game.WaitUntil(() => game.Shows(DailyRewardScreen.ClaimLabel), "the calendar");
        Assert.Empty(game.Errors);
    }

    /// <summary>Presses a slot's number key until the weapon in hand is the one looked for.</summary>
    private static void Take(Playtest game, Key key, Func<bool> inHand, string what)
    {
        // The condition is tested before each press, so a weapon already in hand costs no key
        // stroke. After 20 presses, each followed by half a second of play, it gives up.
        for (var tries = 0; !inHand(); tries++)
        {
            if (tries == 20)
                throw new TimeoutException($"Pressed {key} for {what} in vain.");
            game.Press(key);
            Pause(game, 0.5);
        }
    }

    /// <summary>
    /// Steps the world in frames of a sixtieth of a second, about 30 of them for 0.5.
    /// </summary>
    private static void Pause(Playtest game, double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1 / 60.0)
            game.World.Step(1 / 60.0);
    }

    // Play starts the campaign's first level.
    private static string FirstLevel(Playtest game) =>
        game.World.AppContext!.Resolve<ITitleDataAccess>().GetLevelOrder()[0];

    /// <summary>
    /// Comes from the scene's context, so it has to be asked for while the menu is the current
    /// scene and not be held across a scene change.
    /// </summary>
    private static WeaponStoreKaldenController Store(Playtest game) =>
        game.World.Scene.Context!.Resolve<WeaponStoreKaldenController>();

    private static IWeaponDataAccess Weapons(Playtest game) =>
        game.World.AppContext!.Resolve<IWeaponDataAccess>(InjectionReferences.Weapon);

    private static IInventoryDataAccess Inventory(Playtest game) =>
        game.World.AppContext!.Resolve<IInventoryDataAccess>();

    private static int Cubes(Playtest game) => Balance(game, CurrencyName.Cube);

    /// <summary>
    /// Asks the catalogue and not the player's own weapons, because the price is needed before the
    /// weapon is owned.
    /// </summary>
    private static int Price(Playtest game, string id) => Weapons(game).GetWeapon(id).GetPrice();

    /// <summary>
    /// A currency with no record counts as zero, so a player without a shard record goes from 0 to
    /// 10 in the claim test.
    /// </summary>
    private static int Balance(Playtest game, CurrencyName name) =>
        game.World.AppContext!.Resolve<ICurrencyDataAccess>().GetCurrency(name)?.Amount ?? 0;
}
