/*
 * Plays through the column store by clicking its labels, then checks the outcome in the
 * repositories, the card and the pop-up. Each test opens the store through StoreScreen, waits for
 * a label that proves the tiles or loadout are there, and only then acts. Purchases and upgrades
 * finish some frames after the click, so a test waits on their effect before comparing balances.
 * The last test skips the buttons and calls the store's services through Run, because it needs a
 * weapon in two slots at once.
 */
using Quarvel.Content.Screens.DailyReward;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.Domain.UseCases;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Shared;
using Quarvel.View.UI.WeaponStore;

namespace Quarvel.Game.Tests.View.UI.WeaponStore;

public sealed class ColumnStoreTests : IDisposable
{
    private readonly string _folder = ScratchFolder.New();
    private readonly StoreScreen _screen;

    public ColumnStoreTests() => _screen = new StoreScreen(_folder);

    public void Dispose()
    {
        // The screen goes first because its save stack works in the folder that is then removed.
        _screen.Dispose();
        ScratchFolder.Remove(_folder);
    }

    [Fact]
    public void A_player_buys_a_weapon_puts_it_in_a_slot_and_upgrades_it()
    {
        _screen.Open<WeaponStorePresenter>();
        _screen.WaitUntil(() => _screen.Shows("Winchester 94"), "the store's tiles");
        _screen.Earn(CurrencyName.Cube, 1000);
        // Read after the earnings and before the purchase, so the difference checked below is the
        // price alone.
        var cubes = _screen.Balance(CurrencyName.Cube);

        _screen.Click("Winchester 94");
        _screen.Click(WeaponStoreScreens.BuyLabel);
        _screen.WaitUntil(
            () => _screen.Game.Weapons.UserWeaponContains("Winchester94"),
            "the purchase"
        );
        Assert.Equal(
            cubes - _screen.Game.Weapons.GetWeapon("Winchester94").GetPrice(),
            _screen.Balance(CurrencyName.Cube)
        );

        // The weapon is owned now, so choosing it and then an empty slot equips it instead of
        // offering it for sale.
        _screen.Click("Winchester 94");
        _screen.Click("4. Empty");
        Assert.Contains("Winchester94", _screen.Game.Inventory.GetEquippedUserWeapons());

        _screen.Click("Winchester 94");
        _screen.Click(WeaponStoreScreens.UpgradeLabel);
        var popUp = _screen.Resolve<WeaponPopUpPresenter>();
        Assert.Equal("Winchester94", popUp.Weapon?.WeaponId);
        _screen.Click(WeaponPopUpScreen.LevelUpLabel);
        // A bought weapon starts at level 1, so one upgrade brings it to 2.
        _screen.WaitUntil(
            () => _screen.Game.Weapons.GetUserWeapon("Winchester94").GetLevel() == 2,
            "the upgrade"
        );
    }

    [Fact]
    public void The_weapon_just_bought_or_slotted_stays_selected_in_the_card()
    {
        _screen.Open<WeaponStorePresenter>();
        _screen.WaitUntil(() => _screen.Shows("4. Empty"), "the loadout");
        _screen.Earn(CurrencyName.Cube, 1000);
        var controller = _screen.Resolve<WeaponStoreKaldenController>();
        var card = _screen
            .Game.World.Objects.Roots.SelectMany(r => r.GetAllInChildren<WeaponStatsGenericView>())
            .Single();

        _screen.Click("Winchester 94");
        _screen.Click(WeaponStoreScreens.BuyLabel);
        _screen.WaitUntil(() => controller.LastAction.IsCompleted, "the purchase");
        Assert.Equal("Winchester94", controller.SelectedWeaponID);
        Assert.Equal("Winchester 94", card.TitleText!.Text);

        // The slot is clicked without choosing the weapon again, so the equip works only if the
        // purchase left it selected.
        _screen.Click("4. Empty");
        _screen.WaitUntil(() => controller.LastAction.IsCompleted, "the equip");
        // Slots count from zero, so the one labelled 4 is index 3.
        Assert.Equal(3, _screen.Game.Inventory.GetSlotFromWeaponId("Winchester94"));
        Assert.Equal("Winchester94", controller.SelectedWeaponID);
        Assert.Equal("Winchester 94", card.TitleText.Text);
    }

    [Fact]
    public void What_cannot_be_afforded_opens_the_not_enough_cubes_panel_and_changes_nothing()
    {
        _screen.Open<WeaponStorePresenter>();
        _screen.WaitUntil(() => _screen.Shows("Browning Hi Power"), "the store's tiles");
        // Nothing is earned first: the starting cubes must be too few for this weapon, or the
        // panel would not open.
        var cubes = _screen.Balance(CurrencyName.Cube);

        _screen.Click("Browning Hi Power");
        _screen.Click(WeaponStoreScreens.BuyLabel);

        _screen.WaitUntil(() => _screen.Shows(WeaponStoreScreens.NotEnoughOkLabel), "the panel");
        Assert.Equal(cubes, _screen.Balance(CurrencyName.Cube));
        Assert.False(_screen.Game.Weapons.UserWeaponContains("BrowningHiPower"));
        _screen.Click(WeaponStoreScreens.NotEnoughOkLabel);
        Assert.False(_screen.Shows(WeaponStoreScreens.NotEnoughOkLabel));
    }

    [Fact]
    public void A_cost_the_player_cannot_pay_reads_in_the_danger_colour_and_a_payable_one_does_not()
    {
        _screen.Open<WeaponStorePresenter>();
        _screen.WaitUntil(() => _screen.Shows("AK47"), "the store's tiles");
        _screen.Click("AK47");
        _screen.Click(WeaponStoreScreens.UpgradeLabel);
        var view = _screen
            .Game.World.Objects.Roots.SelectMany(r => r.GetAllInChildren<WeaponPopUpView>())
            .Single();
        // The text reads have/need: 250 cubes held, 50 asked.
        _screen.WaitUntil(() => view.CostText.Text == "250/50", "the first level's costs");
        Assert.Equal("Lvl1", view.LevelText.Text);
        Assert.NotEqual(view.ShortColor, view.CostText.Colour);
        Assert.NotEqual(view.ShortColor, view.ShardCostText.Colour);

        // A new player's 250 cubes and 10 common shards pay for two levels, and the third asks 500 and 10.
        _screen.Click(WeaponPopUpScreen.LevelUpLabel);
        // The upgrade button is pressed again before each further level, and Click waits until it
        // can be pressed, which leaves the previous upgrade time to finish.
        _screen.Click(WeaponStoreScreens.UpgradeLabel);
        _screen.Click(WeaponPopUpScreen.LevelUpLabel);
        _screen.Click(WeaponStoreScreens.UpgradeLabel);
        // The first level took 50 of the 250 cubes and the second the other 200, so none are left.
        // The shards went from 10 to 4 over the same two levels.
        _screen.WaitUntil(() => view.CostText.Text == "0/500", "the third level's costs");
        Assert.Equal("Lvl3", view.LevelText.Text);

        Assert.Equal(view.ShortColor, view.CostText.Colour);
        Assert.Equal("4/10", view.ShardCostText.Text);
        Assert.Equal(view.ShortColor, view.ShardCostText.Colour);
    }

    [Fact]
    public void A_purchase_the_save_refuses_costs_nothing_and_is_written_to_the_log_as_an_error()
    {
        _screen.Open<WeaponStorePresenter>();
        _screen.WaitUntil(() => _screen.Shows("Winchester 94"), "the store's tiles");
        _screen.Earn(CurrencyName.Cube, 1000);
        var cubes = _screen.Balance(CurrencyName.Cube);
        // Armed after the earnings, so that the one refusal falls on the purchase.
        _screen.Game.Flaky.FailOnce("PayForItems");

        _screen.Click("Winchester 94");
        _screen.Click(WeaponStoreScreens.BuyLabel);

        // The logged error marks the end of the failed purchase; checking the balance sooner could
        // pass before the payment had been tried.
        _screen.WaitUntil(() => _screen.Game.World.Log.Errors.Count > 0, "the error in the log");
        Assert.Contains("PayForItems failed", _screen.Game.World.Log.Errors[^1]);
        Assert.Equal(cubes, _screen.Balance(CurrencyName.Cube));
        Assert.False(_screen.Game.Weapons.UserWeaponContains("Winchester94"));
    }

    [Fact]
    public void The_card_shows_a_price_only_for_a_weapon_for_sale_and_in_four_digits()
    {
        _screen.Open<WeaponStorePresenter>();
        _screen.WaitUntil(() => _screen.Shows("Winchester 94"), "the store's tiles");
        var card = _screen
            .Game.World.Objects.Roots.SelectMany(r => r.GetAllInChildren<WeaponStatsGenericView>())
            .Single();

        _screen.Click("Winchester 94");
        Assert.True(card.PriceText!.Object.ActiveInHierarchy && card.PriceIcon.ActiveInHierarchy);
        // The price is padded with zeros to four digits, so 275 reads 0275.
        Assert.Equal("0275", card.PriceText.Text);

        // Owned: the card stands above Upgrade, where a price would read as the upgrade's.
        _screen.Click("AK47");
        Assert.False(card.PriceText.Object.ActiveInHierarchy || card.PriceIcon.ActiveInHierarchy);
    }

    [Fact]
    public void A_weapon_in_two_slots_gives_up_only_the_slot_that_is_refilled()
    {
        _screen.Open<WeaponStorePresenter>();
        _screen.WaitUntil(() => _screen.Shows("4. Empty"), "the loadout");
        var store = _screen.Resolve<IWeaponStoreServices>();
        var inventory = _screen.Game.Inventory;

        // The unlimited equip moves the rifle to slot 4; the pop-up's equip puts it back in its own slot as well.
        Run(() => store.EquipWeaponUnlimited((4, "AK47")));
        Run(() => store.EquipWeapon(((int)AmmoType.Rifle, "AK47")));
        Assert.Equal([1, 4], Slots("AK47"));
        // The rifle stands at 1 and 4, and filling 4 with another weapon must leave its entry at 1
        // alone.
        Run(() => store.EquipWeaponUnlimited((4, "GunGlock")));

        Assert.Equal([1], Slots("AK47"));
        // The store's own boxes must tell the same story as the inventory, slot by slot. Take cuts
        // the boxes to the number of inventory slots, so any boxes beyond those are not compared.
        Assert.Equal(
            inventory.GetEquippedUserWeapons(),
            _screen
                .Resolve<IWeaponStoreDataAccess>()
                .GetAllInventoryWeaponBoxes()
                .Take(inventory.GetEquippedUserWeapons().Count)
                .Select(b => b!.WeaponID)
        );
    }

    /// <summary>
    /// The zero-based slots that hold a weapon, lowest first; empty when it is not equipped. A
    /// weapon in two slots gives both, as in [1, 4].
    /// </summary>
    private int[] Slots(string id) =>
        [
            .. _screen
                .Game.Inventory.GetEquippedUserWeapons()
                .Select((w, i) => (w, i))
                .Where(p => p.w == id)
                .Select(p => p.i),
        ];

    /// <summary>
    /// Starts the work from the world's own queue and keeps the game running until it is done. The
    /// source is completed only after the awaited work, so the caller's next line sees its finished
    /// result.
    /// </summary>
    private void Run(Func<Task> work)
    {
        var done = new TaskCompletionSource();
        _screen.Game.World.Post(async () =>
        {
            await work();
            done.SetResult();
        });
        _screen.Game.Run(done.Task);
    }
}
