/*
 * Builds, orders and marks the store's tiles and carries out buying, upgrading and equipping
 * against the weapon, currency and loadout data. Initialize starts Init, which waits for the game
 * status, creates the store tiles and then the loadout tiles. Payments check the cached balances,
 * have the weapon data access store the gain and its price in one call, and settle the cache from
 * the answer. Equipping writes the loadout and changes the tiles to match. Screens call the public
 * methods, and two signals subscribed in the constructor lead to the pop-up data and to adding a
 * tile.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.Saves;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Entities;
using Quarvel.Platform.Storage;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.WeaponStore;

/// <summary>
/// The store's rules: builds the tiles once start-up has ended, keeps them sorted, and buys, upgrades and
/// equips. A purchase or an upgrade runs one at a time and gives back what it spent when a later step fails,
/// so what the player paid always equals what they gained.
/// </summary>
public sealed class WeaponStoreUseCase : IInitializable, IWeaponStoreServices, IDisposable
{
    /// <summary>
    /// SetInventory creates this many loadout tiles, slots 0 to 5, even when the saved loadout is
    /// shorter.
    /// </summary>
    private const int LoadoutSlots = 6;

    private readonly IWeaponDataAccess _weaponDataAccess;
    private readonly IWeaponStoreDataAccess _weaponStoreDataAccess;
    private readonly IInventoryDataAccess _inventoryDataAccess;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly ICurrencyDataAccess _currencyDataAccess;
    private readonly IDebugService _debugService;
    /// <summary>
    /// Gives Init its wait for the next frame and Failed its log.
    /// </summary>
    private readonly World _world;
    private readonly ISaveTrouble? _trouble;

    /// <summary>
    /// Set while EquipWeaponUnlimited runs; a second call in that time returns without changing
    /// anything.
    /// </summary>
    private bool _isEquipingInProcess;
    /// <summary>
    /// Shared by BuyWeapon and UpgradeWeapon, so either one refuses while the other waits for the
    /// backend. Nothing is awaited between testing and setting it, so a later call on the same
    /// thread cannot slip in between.
    /// </summary>
    private bool _isPaying;

    public WeaponStoreUseCase(
        [Inject(InjectionReferences.Weapon)] IWeaponDataAccess weaponDataAccess,
        IWeaponStoreDataAccess weaponStoreDataAccess,
        IInventoryDataAccess inventoryDataAccess,
        IEventDispatcherService eventDispatcherService,
        ICurrencyDataAccess currencyDataAccess,
        IDebugService debugService,
        World world,
        [Inject(Optional = true)] ISaveTrouble? trouble = null
    )
    {
        _trouble = trouble;
        _weaponDataAccess = weaponDataAccess;
        _weaponStoreDataAccess = weaponStoreDataAccess;
        _inventoryDataAccess = inventoryDataAccess;
        _eventDispatcherService = eventDispatcherService;
        _currencyDataAccess = currencyDataAccess;
        _debugService = debugService;
        _world = world;
        // Named methods rather than lambdas, so that Dispose can hand equal delegates to
        // Unsubscribe.
        _eventDispatcherService.Subscribe<OpenWeaponPopUp>(OnOpenWeaponPopUp);
        _eventDispatcherService.Subscribe<AddWeaponToStore>(OnAddWeaponToStore);
    }

    /// <summary>The start-up that builds the tiles; complete once every tile stands.</summary>
    public Task Started { get; private set; } = Task.CompletedTask;

    public bool IsBusy => _isPaying;

    /// <summary>
    /// Cleared when a payment starts and set by Failed. A call refused by the earlier checks leaves
    /// it as it was.
    /// </summary>
    public bool LastFailedToSave { get; private set; }

    /// <summary>
    /// Returns at Init's first real wait; Started keeps the running task, so whoever awaits it also
    /// receives an exception thrown in Init.
    /// </summary>
    public void Initialize() => Started = Init();

    public void Dispose()
    {
        _eventDispatcherService.Unsubscribe<OpenWeaponPopUp>(OnOpenWeaponPopUp);
        _eventDispatcherService.Unsubscribe<AddWeaponToStore>(OnAddWeaponToStore);
    }

    /// <summary>
    /// With a price of 300 and a cached balance of 500, the backend is asked to grant the weapon
    /// and charge 300; if it answers 200, that figure is passed to Settle. The cache follows the
    /// backend's answer instead of subtracting by itself.
    /// </summary>
    public async Task<bool> BuyWeapon(string id, CurrencyName currencyType)
    {
        if (_isPaying)
            return false;
        var weapon = _weaponDataAccess.GetAllWeapons().FirstOrDefault(w => w.Id == id);
        var balance = _currencyDataAccess.GetCurrency(currencyType);
        // A balance equal to the price is enough. An unknown weapon or a currency without a cached
        // balance ends here, before any state is touched.
        if (weapon is null || balance is null || balance.Amount < weapon.Attributes.Pricew)
            return false;

        _isPaying = true;
        LastFailedToSave = false;
        try
        {
            var price = weapon.Attributes.Pricew;
            // The weapon and its price are stored as one, so a game closed half way never keeps one without the other.
            IReadOnlyList<(CurrencyName Currency, int Balance)> balances;
            try
            {
                // A price of 0 sends an empty price list instead of a charge of zero.
                balances = await _weaponDataAccess.AddWeaponsToUser(
                    [
                        new WeaponToAdd(
                            id,
                            WeaponToAdd.InitialExtraPurchase,
                            new WeaponState(1, new WeaponModifier())
                        ),
                    ],
                    price > 0 ? [(currencyType, price)] : []
                );
            }
            catch (Exception e)
            {
                // No balance or tile has been changed at this point, so there is nothing to undo
                // locally.
                Failed($"Buying {id}", e);
                return false;
            }
            if (!_weaponDataAccess.UserWeaponContains(id))
                return false;
            foreach (var (currency, left) in balances)
                _currencyDataAccess.Settle(currency, left);
            _debugService.Log("Weapon Purchased");
            _debugService.Log("Weapon Id: " + id);
        }
        finally
        {
            // Runs on the early returns above as well, so a failed purchase does not block the
            // next one.
            _isPaying = false;
        }

        // A weapon without a store tile is still bought; only the tile's refresh is skipped.
        var tile = _weaponStoreDataAccess.GetAllWeaponBoxes().FirstOrDefault(b => b.WeaponID == id);
        if (tile is not null)
            _weaponStoreDataAccess.UpdateWeaponBoxData(tile, _weaponDataAccess.GetUserWeapon(id));
        // Sorting reads the tile's lock and price, so it has to follow the refresh.
        await SortBy();
        return true;
    }

    /// <summary>
    /// Charges two currencies, cubes and the shards that match the weapon's rarity. At a cost of 20
    /// shards and 100 cubes, holding 20 and 100 passes, while 19 shards or 99 cubes refuses before
    /// the level is touched.
    /// </summary>
    public async Task<bool> UpgradeWeapon(string id)
    {
        if (_isPaying)
            return false;
        var weapon = _weaponDataAccess.GetAllUserWeapons().FirstOrDefault(w => w.WeaponId == id);
        if (weapon is null)
            return false;
        var shardName = CurrencyUtilities.GetCurrency(weapon.GetRarity());
        var cubes = _currencyDataAccess.GetCurrency(CurrencyName.Cube);
        var shards = _currencyDataAccess.GetCurrency(shardName);
        // Both costs are read before Upgrade, so the amounts checked are the amounts charged.
        var shardCost = (int)weapon.GetCostShard();
        var cubeCost = (int)weapon.GetCostCube();
        // A missing shard balance counts as 0 and so passes when no shards are needed; a missing
        // cube balance refuses in every case.
        if (cubes is null || (shards?.Amount ?? 0) < shardCost || cubes.Amount < cubeCost)
            return false;

        _isPaying = true;
        LastFailedToSave = false;
        try
        {
            // Upgrade changes the weapon object itself before it is stored, so the old level is
            // kept for undoing. Going from 3 to 4, a failed save sets it back to 3.
            var before = weapon.GetLevel();
            weapon.Upgrade();
            // The level and its price are stored as one, so a game closed half way never keeps one without the other.
            var price = new List<(CurrencyName, int)>();
            // Only costs above zero are listed, so an upgrade paid in cubes alone sends one entry.
            if (cubeCost > 0)
                price.Add((CurrencyName.Cube, cubeCost));
            if (shardCost > 0)
                price.Add((shardName, shardCost));
            IReadOnlyList<(CurrencyName Currency, int Balance)>? balances = null;
            try
            {
                balances = await _weaponDataAccess.UpdateWeapon(weapon, price);
            }
            catch (Exception e)
            {
                Failed($"Upgrading {id}", e);
            }
            // Still null when the call threw; a null answer is treated the same way, as an upgrade
            // that was not stored.
            if (balances is null)
            {
                weapon.WeaponState.SetLevel(before);
                return false;
            }
            foreach (var (currency, balance) in balances)
                _currencyDataAccess.Settle(currency, balance);
        }
        finally
        {
            _isPaying = false;
        }

        var tile = _weaponStoreDataAccess.GetAllWeaponBoxes().FirstOrDefault(b => b.WeaponID == id);
        if (tile is not null)
        {
            _weaponStoreDataAccess.UpdateWeaponBoxData(tile, weapon);
        }
        // The loadout tile is a separate record from the store tile, so an equipped weapon needs
        // both refreshed.
        if (_inventoryDataAccess.ContainsUserWeapon(id))
        {
            var slotTile = _weaponStoreDataAccess
                .GetAllInventoryWeaponBoxes()
                .FirstOrDefault(b => b?.WeaponID == id);
            if (slotTile is not null)
            {
                _weaponStoreDataAccess.UpdateWeaponBoxData(slotTile, weapon);
            }
        }
        return true;
    }

    // A payment that did not go through: the game's log hears why whatever the debug port does, and a save that
    // failed is put before the player, since the store alone would show nothing.
    private void Failed(string what, Exception e)
    {
        // Both conditions are needed: a failure recognised as a save failure and a registered
        // reporter. Otherwise the error goes to the log and LastFailedToSave stays false.
        if (SaveFailure.Reason(e) is not null && _trouble is not null)
        {
            LastFailedToSave = true;
            _trouble.Report(what, e);
        }
        else
            _world.Log.Error($"{what} failed: {e.Message}");
    }

    /// <summary>
    /// Replaces what the slot holds: the store tile of the previous weapon is shown again and that
    /// of the new one is hidden. The slot must be a valid index into the loadout records, because
    /// it is used before any check.
    /// </summary>
    public async Task EquipWeapon((int slot, string id) desiredWeapon)
    {
        var (slot, weaponId) = desiredWeapon;
        var target = _weaponStoreDataAccess.GetAllInventoryWeaponBoxes()[slot];
        _debugService.Log($"currentStoreBox: {target?.WeaponID} {target?.InstanceID}");
        var weapon = _weaponDataAccess
            .GetAllUserWeapons()
            .FirstOrDefault(w => w.WeaponId == weaponId);
        // A weapon the player does not own leaves the loadout and the tiles untouched.
        if (weapon is null)
            return;

        var equipped = _inventoryDataAccess.GetEquippedUserWeapons();
        // The saved loadout can be shorter than the row of tiles, so a slot past its end has no
        // previous weapon.
        if (slot < equipped.Count)
        {
            // This can be the same weapon that is being equipped; its tile is then shown here and
            // hidden again by the last step.
            var previous = equipped[slot];
            var previousTile = _weaponStoreDataAccess
                .GetAllWeaponBoxes()
                .FirstOrDefault(b => b.WeaponID == previous);
            if (previousTile is not null)
                _eventDispatcherService.Dispatch(
                    new VisibleWeaponBox(previousTile.InstanceID, true)
                );
        }
        else
        {
            // The loadout grows by appending, so mark the slots between its end and this one empty first;
            // otherwise the weapon would be stored in a lower slot than the one it is shown in.
            for (var gap = equipped.Count; gap < slot; gap++)
                _inventoryDataAccess.SetUserWeaponsInventorySlot((gap, EmptySlot.Marker(gap)));
        }
        // The record is null until SetInventory has filled the slot; the loadout is written all
        // the same.
        if (target is not null)
            _weaponStoreDataAccess.UpdateWeaponBox(target, weapon);
        _inventoryDataAccess.SetUserWeaponsInventorySlot((slot, weaponId));
        // Reads the loadout, so it must run after the slot has been written.
        await DeactivateEquipedWeapons();
    }

    /// <summary>
    /// Moves a weapon to any slot and marks store tiles as equipped instead of hiding them. If
    /// weapon A sits in slot 1 and goes to slot 4, which holds B, slot 1 gets the marker "1" and a
    /// placeholder, slot 4 gets A, and B leaves the loadout without taking slot 1.
    /// </summary>
    public async Task EquipWeaponUnlimited((int slot, string id) desiredWeapon)
    {
        if (_isEquipingInProcess)
            return;
        _isEquipingInProcess = true;
        try
        {
            var (slot, weaponId) = desiredWeapon;
            if (!_weaponDataAccess.UserWeaponContains(weaponId))
                return;
            var equipped = _inventoryDataAccess.GetEquippedUserWeapons();
            var target = _weaponStoreDataAccess.GetAllInventoryWeaponBoxes()[slot];
            _debugService.Log($"currentStoreBox: {target?.WeaponID} {target?.InstanceID}");
            // The outgoing weapon is known here by the target tile's id, so its mark is removed
            // before that tile is overwritten.
            if (target is not null && !EmptySlot.IsMarker(target.WeaponID))
                ChangeEquipState(target.WeaponID, false);
            var weapon = _weaponDataAccess.GetUserWeapon(weaponId);

            // When the weapon already sits in the requested slot, it is emptied here and filled
            // again below, ending where it began.
            if (equipped.Contains(weaponId))
            {
                var oldSlot = _inventoryDataAccess.GetSlotFromWeaponId(weaponId);
                // Looked up by weapon id, so this must come before the target tile takes the same
                // id; with two matches the wrong tile could be emptied.
                var oldTile = _weaponStoreDataAccess
                    .GetAllInventoryWeaponBoxes()
                    .FirstOrDefault(b => b?.WeaponID == weaponId);
                _debugService.Log($"equippedWeaponBox: {oldTile?.WeaponID} {oldTile?.InstanceID}");
                _inventoryDataAccess.SetUserWeaponsInventorySlot(
                    (oldSlot, EmptySlot.Marker(oldSlot))
                );
                if (oldTile is not null)
                    _weaponStoreDataAccess.UpdateWeaponBox(oldTile, EmptySlot.Placeholder(oldSlot));
            }

            // With two entries and slot 4, this writes "2" to slot 2 and "3" to slot 3, so that
            // the weapon lands in slot 4. The count is read once, so entries added by the loop do
            // not shorten it.
            for (var gap = _inventoryDataAccess.GetEquippedUserWeapons().Count; gap < slot; gap++)
                _inventoryDataAccess.SetUserWeaponsInventorySlot((gap, EmptySlot.Marker(gap)));
            if (target is not null)
                _weaponStoreDataAccess.UpdateWeaponBox(target, weapon);
            _inventoryDataAccess.SetUserWeaponsInventorySlot((slot, weaponId));
            ChangeEquipState(weaponId, true);
            // Being equipped is one of the sort keys, so the order is renewed after the loadout
            // has changed.
            await SortBy();
        }
        finally
        {
            _isEquipingInProcess = false;
        }
    }

    /// <summary>
    /// Serves direct calls and the OpenWeaponPopUp signal alike; the result goes out as a signal,
    /// not as a return value.
    /// </summary>
    public void SetWeaponPopUpData(string weaponID)
    {
        _debugService.Log("WeaponStoreUseCase SetWeaponPopUpData: " + weaponID);
        var owned = _weaponDataAccess
            .GetAllUserWeapons()
            .FirstOrDefault(w => w.WeaponId == weaponID);
        var isEquipped = _inventoryDataAccess.GetEquippedUserWeapons().Contains(weaponID);
        _eventDispatcherService.Dispatch(
            owned is not null
                ? new SendProcessedDataWeaponPopUp(owned, isEquipped, false)
                : new SendProcessedDataWeaponPopUp(
                    _weaponDataAccess.GetWeapon(weaponID),
                    isEquipped,
                    true
                )
        );
    }

    /// <summary>
    /// An id outside the catalogue is ignored. The task is not awaited, so the tile may still be in
    /// the making when this returns.
    /// </summary>
    public void AddWeaponToStore(string weaponItem)
    {
        var weapon = _weaponDataAccess.GetAllWeapons().FirstOrDefault(w => w.Id == weaponItem);
        if (weapon is not null)
            _ = _weaponStoreDataAccess.AddWeapon(weapon);
    }

    private async Task Init()
    {
        // Tests the status once per frame, so no weapon data is read before it is 1.
        while (GameDefault.GameStatus != 1)
            await _world.NextFrame();

        var storeList = _weaponDataAccess.GetStoreWeaponsId();
        var byPrice = _weaponDataAccess
            .GetAllWeapons()
            .OrderByDescending(w => w.Attributes.Pricew)
            .Where(w => storeList.Contains(w.Id))
            .ToList();
        // Awaited one by one, so the tiles are created in descending price; equal prices keep the
        // catalogue's order.
        foreach (var weapon in byPrice)
            await _weaponStoreDataAccess.AddWeapon(weapon);
        // Sorting, hiding and marking look up store tiles, so they come after the loop that
        // creates them.
        await SortBy();
        await DeactivateEquipedWeapons();
        await SetInventory();
        SetEquipped();
    }

    /// <summary>
    /// Each signal moves its tile to the front, so the last one sent ends first and the screen
    /// shows the reverse of this list. Locked tiles at 500 and 200, an owned one at 300 and an
    /// equipped one at 100 are sent in that order and appear as 100, 300, 200, 500.
    /// </summary>
    private Task SortBy()
    {
        var equipped = _inventoryDataAccess.GetEquippedUserWeapons();
        var ordered = _weaponStoreDataAccess
            .GetAllWeaponBoxes()
            .OrderBy(b => b.Locked ? 0 : 1)
            .ThenBy(b => equipped.Contains(b.WeaponID) ? 1 : 0)
            .ThenByDescending(b => b.Price)
            .ToList();
        foreach (var box in ordered)
            _eventDispatcherService.Dispatch(new SortWeaponBox(box.InstanceID));
        return Task.CompletedTask;
    }

    private Task DeactivateEquipedWeapons()
    {
        foreach (var id in _inventoryDataAccess.GetEquippedUserWeapons())
            DeactivateWeaponBox(id);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Changes only the tile's visibility; its record, the loadout and ownership stay the same. An
    /// id without a store tile is skipped, which lets callers pass empty-slot markers too.
    /// </summary>
    private void DeactivateWeaponBox(string id)
    {
        var tile = _weaponStoreDataAccess.GetAllWeaponBoxes().FirstOrDefault(b => b.WeaponID == id);
        if (tile is not null)
            _eventDispatcherService.Dispatch(new VisibleWeaponBox(tile.InstanceID, false));
    }

    /// <summary>
    /// With a loadout of A and the marker "1", slot 0 shows A, slot 1 a placeholder, and slots 2 to
    /// 5, past the end of the list, placeholders as well.
    /// </summary>
    private async Task SetInventory()
    {
        var equipped = _inventoryDataAccess.GetEquippedUserWeapons();
        for (var slot = 0; slot < LoadoutSlots; slot++)
        {
            // The length is tested first, which keeps the index in range for a short loadout.
            var weapon =
                slot < equipped.Count && !EmptySlot.IsMarker(equipped[slot])
                    ? _weaponDataAccess.GetUserWeapon(equipped[slot])
                    : EmptySlot.Placeholder(slot);
            await _weaponStoreDataAccess.AddInventoryWeapon(weapon, slot);
        }
    }

    private void SetEquipped()
    {
        // Markers stand for empty slots and have no weapon to mark.
        foreach (var id in _inventoryDataAccess.GetEquippedUserWeapons())
            if (!EmptySlot.IsMarker(id))
                ChangeEquipState(id, true);
    }

    /// <summary>
    /// Marks the store tile only; loadout tiles are changed through UpdateWeaponBox.
    /// </summary>
    private void ChangeEquipState(string id, bool state)
    {
        var tile = _weaponStoreDataAccess.GetAllWeaponBoxes().FirstOrDefault(b => b.WeaponID == id);
        if (tile is not null)
            _weaponStoreDataAccess.SetEquippedState(tile, state);
    }

    /// <summary>
    /// Handlers receive the general signal type, so the pattern both checks the kind and gives
    /// access to the weapon id.
    /// </summary>
    private void OnOpenWeaponPopUp(ISignal signal)
    {
        if (signal is OpenWeaponPopUp open)
            SetWeaponPopUpData(open.WeaponID);
    }

    private void OnAddWeaponToStore(ISignal signal)
    {
        // The name means the signal type in the pattern and this class's method in the call below.
        if (signal is AddWeaponToStore add)
            AddWeaponToStore(add.WeaponID);
    }
}
