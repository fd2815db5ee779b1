using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>A tile to create: a store tile (<c>slotType</c> 0) or a loadout tile (1).</summary>
public sealed record WeaponBoxConfigurator
{
    public const int StoreTile = 0;
    public const int SlotTile = 1;

    public string WeaponID { get; set; } = "";
    public ShardRarity Rarity { get; set; }
    public AmmoType Ammo { get; set; }
    public bool Locked { get; set; }
    public int Level { get; set; } = 1;
    public int slotType { get; set; }
}
