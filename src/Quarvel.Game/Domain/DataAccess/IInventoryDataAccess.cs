/*
 * Ammunition is counted per AmmoType, while weapons are referred to by string id and matched to
 * numbered slots.
 */
using Quarvel.Shared;

namespace Quarvel.Domain.DataAccess;

/// <summary>The six-slot loadout and the ammunition pools.</summary>
public interface IInventoryDataAccess
{
    void InitAmmo();

    void InitWeapons();

    int GetAmmo(AmmoType ammoType);

    int AddAmmo(AmmoType ammoType, int amount);

    int SubtractAmmo(AmmoType ammoType, int amount);

    IReadOnlyList<string> GetEquippedUserWeapons();

    void SetUserWeaponNewInventorySlot(string id);

    /// <summary>
    /// The caller picks the slot here, whereas SetUserWeaponNewInventorySlot takes only the id.
    /// </summary>
    void SetUserWeaponsInventorySlot((int slot, string id) userWeapon);

    bool ContainsUserWeapon(string id);

    int GetSlotFromWeaponId(string id);

    void SaveAmmo();

    void ResetAmmo();
}
