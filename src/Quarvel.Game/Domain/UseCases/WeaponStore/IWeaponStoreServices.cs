using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.WeaponStore;

/// <summary>What the store's screens ask of the store rules.</summary>
public interface IWeaponStoreServices
{
    /// <summary>Puts an owned weapon into a slot, the slot of its ammunition type from the pop-up.</summary>
    Task EquipWeapon((int slot, string id) desiredWeapon);

    void SetWeaponPopUpData(string weaponID);

    void AddWeaponToStore(string weaponItem);

    /// <summary>True when the weapon went up one level and the new level was stored.</summary>
    Task<bool> UpgradeWeapon(string id);

    /// <summary>True when the weapon was paid and granted; false leaves balances as they were.</summary>
    Task<bool> BuyWeapon(string id, CurrencyName currencyType);

    /// <summary>Puts an owned weapon into any slot, emptying the slot it held before.</summary>
    Task EquipWeaponUnlimited((int slot, string id) desiredWeapon);

    /// <summary>True while a purchase or an upgrade is awaiting the backend.</summary>
    bool IsBusy { get; }

    /// <summary>Whether the last purchase or upgrade failed because it could not be saved (the player was told).</summary>
    bool LastFailedToSave { get; }
}
