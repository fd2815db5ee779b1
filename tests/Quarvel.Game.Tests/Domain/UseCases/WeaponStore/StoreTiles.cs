/*
 * Stands in for the store screen by keeping its tiles as plain records, one list for the store and
 * six slots for the loadout. The use case adds and updates tiles through the interface, and tests
 * read Equipped, Shown and SlotWeapons to see what a player would see. Both dictionaries are keyed
 * by a tile's InstanceID, not by weapon.
 */
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Entities;

namespace Quarvel.Game.Tests.Domain.UseCases.WeaponStore;

/// <summary>The store's tiles without a screen: records only, with what each loadout tile shows.</summary>
internal sealed class StoreTiles : IWeaponStoreDataAccess
{
    private readonly List<StoreWeaponBox> _boxes = [];
    private readonly StoreWeaponBox?[] _slots = new StoreWeaponBox?[6];
    /// <summary>
    /// Shared by store and loadout tiles, so no two tiles have the same id and their entries in the
    /// dictionaries cannot collide.
    /// </summary>
    private int _nextId = 100;

    public Dictionary<int, bool> Equipped { get; } = [];

    /// <summary>
    /// Written when a loadout tile is added and by UpdateWeaponBox, apart from the tile's own
    /// weapon id.
    /// </summary>
    public Dictionary<int, string> Shown { get; } = [];

    public Task<StoreWeaponBox> AddWeapon(WeaponItem weapon)
    {
        var box = new StoreWeaponBox(
            _nextId++,
            weapon.Id,
            (Quarvel.Shared.ShardRarity)weapon.Attributes.Rarity,
            (Quarvel.Shared.AmmoType)weapon.Attributes.Category,
            true,
            weapon.Attributes.Pricew
        );
        _boxes.Add(box);
        return Task.FromResult(box);
    }

    public Task<StoreWeaponBox> AddInventoryWeapon(UserWeapon weapon, int slot)
    {
        var box = new StoreWeaponBox(
            _nextId++,
            weapon.WeaponId,
            weapon.GetRarity(),
            weapon.GetAmmoType(),
            false,
            weapon.GetPrice()
        );
        // The slot must be 0 to 5; anything else throws. Adding to a used slot replaces its tile.
        _slots[slot] = box;
        Shown[box.InstanceID] = weapon.WeaponId;
        return Task.FromResult(box);
    }

    public IReadOnlyList<StoreWeaponBox> GetAllWeaponBoxes() => _boxes;

    /// <summary>
    /// Returns a copy, so a caller keeps its snapshot when a slot is filled later, unlike the live
    /// list of store tiles above.
    /// </summary>
    public IReadOnlyList<StoreWeaponBox?> GetAllInventoryWeaponBoxes() => _slots.ToArray();

    public void UpdateWeaponBox(StoreWeaponBox storeWeaponBox, UserWeapon weapon)
    {
        storeWeaponBox.UpdateWeaponID(weapon.WeaponId);
        Shown[storeWeaponBox.InstanceID] = weapon.WeaponId;
    }

    public void SetEquippedState(StoreWeaponBox storeWeaponBox, bool equipped) =>
        Equipped[storeWeaponBox.InstanceID] = equipped;

    /// <summary>
    /// Changes the tile's weapon and unlocks it but leaves Shown alone, whereas UpdateWeaponBox
    /// records what is shown and does not unlock.
    /// </summary>
    public void UpdateWeaponBoxData(StoreWeaponBox storeWeaponBox, UserWeapon weapon)
    {
        storeWeaponBox.UpdateWeaponID(weapon.WeaponId);
        storeWeaponBox.Unlock();
    }

    /// <summary>The weapon each loadout tile shows, slot by slot.</summary>
    public IEnumerable<string?> SlotWeapons() =>
        _slots.Select(s => s is null ? null : Shown[s.InstanceID]);
}
