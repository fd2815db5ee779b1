/*
 * Runs the weapon store use case against a full save stack in a scratch folder, with StoreTiles in
 * place of the screen and a backend that can be told to fail one call. The constructor starts the
 * game and then the store, so each test begins with both running. Work is posted to the world's
 * loop and run to its end through OnMainLoop, then balances, owned weapons and slots are compared.
 * Helpers at the end set balances by way of the real currency service.
 */
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.Domain.UseCases;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Domain.UseCases.WeaponStore;

/// <summary>
/// The store's rules over the real repositories and save file: what a purchase or an upgrade spends always equals
/// what it gained, whichever backend call is refused, and the loadout shows what it stores.
/// </summary>
public sealed class WeaponStoreUseCaseTests : IDisposable
{
    private const string Glock = "GunGlock";
    private const string M4 = "M4";
    private const string Winchester = "Winchester94";

    private readonly string _folder = ScratchFolder.New();
    private readonly SaveStack _game;
    private readonly StoreTiles _tiles = new();
    private readonly WeaponStoreUseCase _store;

    public WeaponStoreUseCaseTests()
    {
        _game = new SaveStack(_folder);
        // The game has to be started before the store is built over its repositories.
        _game.Run(_game.Start());
        _store = new WeaponStoreUseCase(
            _game.Weapons,
            _tiles,
            _game.Inventory,
            _game.Events,
            _game.Currency,
            _game.Log,
            _game.World
        );
        // Set before Initialize so that the start does not meet a game still starting up. Running
        // Started to its end keeps unfinished loading out of the tests.
        GameDefault.GameStatus = 1;
        _store.Initialize();
        _game.Run(_store.Started);
    }

    public void Dispose()
    {
        _store.Dispose();
        _game.Dispose();
        // The folder goes last, after the store and the save stack that works in it have been
        // disposed.
        ScratchFolder.Remove(_folder);
    }

    [Theory]
    [MemberData(nameof(FlakyBackend.EachFailure), MemberType = typeof(FlakyBackend))]
    public void A_purchase_costs_its_price_only_when_the_weapon_was_granted(string? failing)
    {
        SetCubes(1000);
        // Armed after SetCubes, because setting the balance makes currency calls of its own that
        // could use up the single failure.
        _game.Flaky.FailOnce(failing);

        var bought = OnMainLoop(() => _store.BuyWeapon(M4, CurrencyName.Cube));

        var owned = _game.Weapons.UserWeaponContains(M4);
        // The test does not say which failures stop the purchase. It asks that the answer, the
        // ownership and the payment agree whichever call fails.
        Assert.Equal(owned, bought);
        Assert.Equal(1000 - (owned ? Price(M4) : 0), Cubes());
    }

    [Fact]
    public void What_cannot_be_afforded_changes_nothing()
    {
        // One cube below the price is the nearest balance that must be refused.
        SetCubes(Price(M4) - 1);

        Assert.False(OnMainLoop(() => _store.BuyWeapon(M4, CurrencyName.Cube)));
        Assert.False(_game.Weapons.UserWeaponContains(M4));
        Assert.Equal(Price(M4) - 1, Cubes());
    }

    [Fact]
    public void A_second_click_during_a_purchase_pays_nothing_more()
    {
        SetCubes(2000);

        var first = Post(() => _store.BuyWeapon(M4, CurrencyName.Cube));
        // Both clicks are queued before the loop is run, so the second does not wait for the first
        // to finish.
        var second = Post(() => _store.BuyWeapon(M4, CurrencyName.Cube));

        Assert.True(_game.Run(first));
        Assert.False(_game.Run(second));
        Assert.Equal(2000 - Price(M4), Cubes());
        // Besides the single payment, the weapon must not have been added twice.
        Assert.Single(_game.Weapons.GetAllUserWeapons(), w => w.WeaponId == M4);
    }

    [Theory]
    [MemberData(nameof(FlakyBackend.EachFailure), MemberType = typeof(FlakyBackend))]
    public void An_upgrade_costs_cubes_and_shards_only_when_the_new_level_was_stored(
        string? failing
    )
    {
        SetCubes(5000);
        var weapon = _game.Weapons.GetUserWeapon(Glock);
        var shardsBefore = Balance(CurrencyName.CommonShard);
        // Costs are read before the upgrade, because they depend on the level, and this same
        // weapon object is the one that rises.
        var (cubeCost, shardCost) = ((int)weapon.GetCostCube(), (int)weapon.GetCostShard());
        _game.Flaky.FailOnce(failing);

        var upgraded = OnMainLoop(() => _store.UpgradeWeapon(Glock));

        // A new save has the Glock at level 1. Level, cubes and shards must move together or not
        // at all, so a failure between the two payments may not leave one of them spent.
        Assert.Equal(upgraded ? 2 : 1, weapon.GetLevel());
        Assert.Equal(5000 - (upgraded ? cubeCost : 0), Cubes());
        Assert.Equal(shardsBefore - (upgraded ? shardCost : 0), Balance(CurrencyName.CommonShard));
    }

    [Fact]
    public void An_upgrade_past_level_13_still_rises_at_the_top_cost()
    {
        var weapon = _game.Weapons.GetUserWeapon(Glock);
        // Sets the level directly to skip twelve paid upgrades; the balances are set far above
        // what one upgrade needs.
        weapon.WeaponState.SetLevel(13);
        SetCubes(1_000_000);
        SetBalance(CurrencyName.CommonShard, 100_000);
        var cubeCost = (int)weapon.GetCostCube();

        Assert.True(OnMainLoop(() => _store.UpgradeWeapon(Glock)));
        Assert.Equal(14, weapon.GetLevel());
        Assert.Equal(1_000_000 - cubeCost, Cubes());
    }

    [Fact]
    public void An_upgrade_short_of_shards_spends_nothing()
    {
        SetCubes(5000);
        // Cubes are plentiful and shards are at zero, so spending cubes before checking shards
        // would show up below.
        SetBalance(CurrencyName.CommonShard, 0);

        Assert.False(OnMainLoop(() => _store.UpgradeWeapon(Glock)));
        Assert.Equal(5000, Cubes());
        Assert.Equal(1, _game.Weapons.GetUserWeapon(Glock).GetLevel());
    }

    [Fact]
    public void Equipping_past_the_end_of_the_loadout_stores_the_slot_it_shows()
    {
        SetCubes(1000);
        Assert.True(OnMainLoop(() => _store.BuyWeapon(Winchester, CurrencyName.Cube)));
        var before = _game.Inventory.GetEquippedUserWeapons().Count;

        // Slot 4 may lie beyond the stored list, which then has to grow. With one weapon equipped,
        // slots 1 to 3 are filled with empty markers so that the index in the list stays the slot
        // number.
        OnMainLoop(() => _store.EquipWeapon((4, Winchester)));

        var stored = _game.Inventory.GetEquippedUserWeapons();
        Assert.Equal(4, _game.Inventory.GetSlotFromWeaponId(Winchester));
        // If the list already reached slot 4 or further, this takes nothing and passes.
        Assert.All(stored.Skip(before).Take(4 - before), id => Assert.True(EmptySlot.IsMarker(id)));
        Assert.Equal(Winchester, _tiles.SlotWeapons().ElementAt(4));
    }

    [Fact]
    public void Moving_a_weapon_to_another_slot_empties_its_old_one()
    {
        var equipped = _game.Inventory.GetEquippedUserWeapons();
        // Read before the move, since afterwards the same lookup gives 5.
        var from = _game.Inventory.GetSlotFromWeaponId(Glock);

        OnMainLoop(() => _store.EquipWeaponUnlimited((5, Glock)));

        // A marker depends on its slot number, so the freed slot must hold the one made for it, in
        // the stored list and on the tile alike.
        Assert.Equal(EmptySlot.Marker(from), _game.Inventory.GetEquippedUserWeapons()[from]);
        Assert.Equal(5, _game.Inventory.GetSlotFromWeaponId(Glock));
        Assert.Equal(EmptySlot.Marker(from), _tiles.SlotWeapons().ElementAt(from));
        Assert.Equal(Glock, _tiles.SlotWeapons().ElementAt(5));
        Assert.True(equipped.Count <= 6);
    }

    [Fact]
    public void The_pop_up_gets_a_locked_level_one_copy_of_a_weapon_not_owned()
    {
        SendProcessedDataWeaponPopUp? answer = null;
        _game.Events.Subscribe<SendProcessedDataWeaponPopUp>(s =>
            answer = (SendProcessedDataWeaponPopUp)s
        );

        // The answer is checked right after this call without running the loop, so the reply has
        // to be sent within the dispatch.
        _game.Events.Dispatch(new OpenWeaponPopUp(M4));

        Assert.NotNull(answer);
        Assert.True(answer.isLocked);
        Assert.Equal(1, answer.UserWeapon.GetLevel());
        Assert.Equal(M4, answer.UserWeapon.WeaponId);
    }

    private int Cubes() => Balance(CurrencyName.Cube);

    private int Price(string id) => _game.Weapons.GetWeapon(id).GetPrice();

    /// <summary>
    /// A currency without a record counts as 0.
    /// </summary>
    private int Balance(CurrencyName name) => _game.Currency.GetCurrency(name)?.Amount ?? 0;

    private void SetCubes(int amount) => SetBalance(CurrencyName.Cube, amount);

    /// <summary>
    /// Reaches the amount by adding or removing the difference: from 300 to 1000 adds 700, and an
    /// equal balance makes no call. In the removing branch the balance is above the target, so for
    /// a target of 0 or more the currency exists.
    /// </summary>
    private void SetBalance(CurrencyName name, int amount)
    {
        var now = Balance(name);
        if (amount > now)
            OnMainLoop(() => _game.Currency.AddCurrency(name, amount - now));
        else if (amount < now)
            OnMainLoop(() =>
                _game.Currency.RemoveCurrency(_game.Currency.GetCurrency(name)!, now - amount)
            );
        // The result of RemoveCurrency is not looked at, so this stops a test whose set-up was
        // refused before it can mislead.
        Assert.Equal(amount, Balance(name));
    }

    private T OnMainLoop<T>(Func<Task<T>> work) => _game.Run(Post(work));

    /// <summary>
    /// Wraps work without a result as one that returns true, so that it can go through the same
    /// Post and Run.
    /// </summary>
    private void OnMainLoop(Func<Task> work) =>
        _game.Run(
            Post(async () =>
            {
                await work();
                return true;
            })
        );

    /// <summary>
    /// Queues the work on the world's loop and returns at once; the task finishes only when someone
    /// runs the loop, which lets a test queue two calls before either is waited for.
    /// </summary>
    private Task<T> Post<T>(Func<Task<T>> work)
    {
        var done = new TaskCompletionSource<T>();
        _game.World.Post(async () =>
        {
            try
            {
                done.SetResult(await work());
            }
            catch (Exception e)
            {
                // Nothing awaits the posted lambda itself, so the exception is handed to the task.
                // Otherwise the task would never finish and the failure would not reach the test.
                done.SetException(e);
            }
        });
        return done.Task;
    }
}
