/*
 * Builds a store tile in a fixed order: the instantiator is awaited, the new scene object goes to
 * the store presenter for placement, and a StoreWeaponBox is recorded under the tile's instance
 * id. That id is the link for later work, because SetEquippedState and Show use it to fetch the
 * tile's own presenter from the container. Column records grow in a list, while loadout records
 * sit in an array indexed by slot. Both update methods change the record first and then go through
 * Show, so record and tile name the same weapon.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Engine.Injection;
using Quarvel.Entities;
using Quarvel.InterfacesAdapters.GenericContainers;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>Creates the store's tiles, keeps their records and pushes weapon data to their presenters.</summary>
public sealed class WeaponStoreService : IWeaponStoreDataAccess
{
    private const int LoadoutSlots = 6;

    private readonly List<StoreWeaponBox> _storeWeaponBoxes = [];
    /// <summary>
    /// Indexed by loadout slot, 0 to 5; an entry stays null until AddInventoryWeapon fills it.
    /// </summary>
    private readonly StoreWeaponBox?[] _storeWeaponBoxesInventory = new StoreWeaponBox?[
        LoadoutSlots
    ];
    private readonly IWeaponBoxInstantiator _boxInstantiator;
    private readonly IWeaponDataAccess _weaponDataAccess;
    private readonly IWeaponStorePresenter _weaponStorePresenter;
    private readonly Container<WeaponBoxPresenter> _weaponBoxPresenters;
    /// <summary>
    /// Null when no icon source is injected; Show then passes a null icon and still updates the
    /// rest of the tile.
    /// </summary>
    private readonly IIconDataAccess? _iconDataAccess;

    public WeaponStoreService(
        IWeaponBoxInstantiator boxInstantiator,
        [Inject(InjectionReferences.Weapon)] IWeaponDataAccess weaponDataAccess,
        IWeaponStorePresenter weaponStorePresenter,
        Container<WeaponBoxPresenter> weaponBoxPresenters,
        [Inject(InjectionReferences.Icon, Optional = true)] IIconDataAccess? iconDataAccess = null
    )
    {
        _boxInstantiator = boxInstantiator;
        _weaponDataAccess = weaponDataAccess;
        _weaponStorePresenter = weaponStorePresenter;
        _weaponBoxPresenters = weaponBoxPresenters;
        _iconDataAccess = iconDataAccess;
    }

    public async Task<StoreWeaponBox> AddWeapon(WeaponItem weapon)
    {
        var owned = _weaponDataAccess.UserWeaponContains(weapon.Id);
        // The user's weapon is only looked up once ownership is known; a weapon the user lacks is
        // shown locked at level 1.
        var level = owned ? _weaponDataAccess.GetUserWeapon(weapon.Id).GetLevel() : 1;
        var tile = await _boxInstantiator.Instantiate(
            new WeaponBoxConfigurator
            {
                WeaponID = weapon.Id,
                Rarity = (ShardRarity)weapon.Attributes.Rarity,
                Ammo = (AmmoType)weapon.Attributes.Category,
                Locked = !owned,
                Level = level,
                slotType = WeaponBoxConfigurator.StoreTile,
            }
        );
        _weaponStorePresenter.SetOnColumn(tile.GetSceneObject(), weapon.Attributes.Category);
        var box = new StoreWeaponBox(
            tile.GetInstanceID(),
            weapon.Id,
            (ShardRarity)weapon.Attributes.Rarity,
            (AmmoType)weapon.Attributes.Category,
            !owned,
            weapon.Attributes.Pricew
        );
        // Recorded only after the await, so a failed instantiation leaves no record, and
        // overlapping calls are listed in the order their tiles finish. Nothing is matched by
        // weapon id: adding one weapon twice gives two tiles and two records.
        _storeWeaponBoxes.Add(box);
        return box;
    }

    public async Task<StoreWeaponBox> AddInventoryWeapon(UserWeapon weapon, int slot)
    {
        var tile = await _boxInstantiator.Instantiate(
            new WeaponBoxConfigurator
            {
                WeaponID = weapon.WeaponId,
                Rarity = weapon.GetRarity(),
                Ammo = weapon.GetAmmoType(),
                Locked = false,
                Level = weapon.GetLevel(),
                slotType = WeaponBoxConfigurator.SlotTile,
            }
        );
        _weaponStorePresenter.SetOnInventory(tile.GetSceneObject());
        var box = new StoreWeaponBox(
            tile.GetInstanceID(),
            weapon.WeaponId,
            weapon.GetRarity(),
            weapon.GetAmmoType(),
            false,
            weapon.GetPrice()
        );
        // The slot must lie in 0 to 5, or the array access throws. Whatever record the slot held
        // is replaced.
        _storeWeaponBoxesInventory[slot] = box;
        return box;
    }

    /// <summary>
    /// Hands out the live list, so boxes added later appear in a result already held, and adding
    /// one while a caller enumerates it makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<StoreWeaponBox> GetAllWeaponBoxes() => _storeWeaponBoxes;

    /// <summary>
    /// Hands out a copy in slot order, with null for each empty slot; filling a slot later does not
    /// change a copy already taken.
    /// </summary>
    public IReadOnlyList<StoreWeaponBox?> GetAllInventoryWeaponBoxes() =>
        _storeWeaponBoxesInventory.ToArray();

    public void UpdateWeaponBox(StoreWeaponBox storeWeaponBox, UserWeapon weapon)
    {
        // One weapon can stand in two slots, so the tile is found by its own id, never by the weapon it shows.
        var index = Array.FindIndex(
            _storeWeaponBoxesInventory,
            b => b?.InstanceID == storeWeaponBox.InstanceID
        );
        // A box that stands in no slot, such as a column tile's, is left as it was: neither its
        // record nor its presenter is touched.
        if (index < 0)
            return;
        storeWeaponBox.UpdateWeaponID(weapon.WeaponId);
        _storeWeaponBoxesInventory[index] = storeWeaponBox;
        Show(storeWeaponBox, weapon);
    }

    public void SetEquippedState(StoreWeaponBox storeWeaponBox, bool equipped) =>
        _weaponBoxPresenters.Get(storeWeaponBox.InstanceID).SetEquipped(equipped);

    /// <summary>
    /// Takes column and loadout boxes alike, since it searches no slot. Owning the weapon unlocks
    /// the box, but not owning it does not lock the box again.
    /// </summary>
    public void UpdateWeaponBoxData(StoreWeaponBox storeWeaponBox, UserWeapon weapon)
    {
        storeWeaponBox.UpdateWeaponID(weapon.WeaponId);
        if (_weaponDataAccess.UserWeaponContains(weapon.WeaponId))
            storeWeaponBox.Unlock();
        Show(storeWeaponBox, weapon);
    }

    private void Show(StoreWeaponBox box, UserWeapon weapon)
    {
        // An empty slot is passed around as a weapon with a marker id. Only the icon lookup swaps
        // that id for the empty-slot icon; the presenter still receives the marker itself.
        var iconId = EmptySlot.IsMarker(weapon.WeaponId) ? StoreIcons.EmptySlot : weapon.WeaponId;
        _weaponBoxPresenters
            .Get(box.InstanceID)
            .UpdateWeapon(
                new WeaponMasterData(
                    weapon.WeaponId,
                    weapon.GetLevel(),
                    _iconDataAccess?.GetIcon(iconId),
                    weapon.GetRarity(),
                    false
                )
            );
    }
}
