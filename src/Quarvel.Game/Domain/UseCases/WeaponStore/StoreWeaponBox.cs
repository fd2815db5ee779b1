/*
 * Keeps what the store rules look up and sort tiles by: the instance id names the tile in signals
 * and stays fixed, while the weapon id, lock and price can change under it.
 */
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.WeaponStore;

/// <summary>The record behind one store or loadout tile.</summary>
public sealed class StoreWeaponBox(
    int instanceID,
    string weaponID,
    ShardRarity rarity,
    AmmoType ammoType,
    bool locked,
    int price
)
{
    private readonly AmmoType _ammoType = ammoType;

    public int InstanceID { get; } = instanceID;
    public string WeaponID { get; set; } = weaponID;
    public ShardRarity ShardRarity { get; } = rarity;
    public bool Locked { get; set; } = locked;
    public int Price { get; set; } = price;

    public AmmoType AmmoType => _ammoType;

    public void UpdateWeaponID(string weaponID) => WeaponID = weaponID;

    public void Unlock() => Locked = false;
}
