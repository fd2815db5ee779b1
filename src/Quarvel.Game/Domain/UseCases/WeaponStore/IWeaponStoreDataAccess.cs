using Quarvel.Entities;

namespace Quarvel.Domain.UseCases.WeaponStore;

/// <summary>Owns the store's tiles: the store tiles in creation order and the six loadout tiles.</summary>
public interface IWeaponStoreDataAccess
{
    Task<StoreWeaponBox> AddWeapon(WeaponItem weapon);

    Task<StoreWeaponBox> AddInventoryWeapon(UserWeapon weapon, int slot);

    IReadOnlyList<StoreWeaponBox> GetAllWeaponBoxes();

    /// <summary>A copy of the six loadout records by slot; a slot not filled yet is null.</summary>
    IReadOnlyList<StoreWeaponBox?> GetAllInventoryWeaponBoxes();

    void UpdateWeaponBox(StoreWeaponBox storeWeaponBox, UserWeapon weapon);

    void SetEquippedState(StoreWeaponBox storeWeaponBox, bool equipped);

    void UpdateWeaponBoxData(StoreWeaponBox storeWeaponBox, UserWeapon weapon);
}
