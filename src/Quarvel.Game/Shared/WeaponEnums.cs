namespace Quarvel.Shared;

/// <summary>A weapon's rarity, and the kind of shard that upgrades it.</summary>
public enum ShardRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}

/// <summary>The ammunition pools; a weapon's catalogue category is one of these.</summary>
public enum AmmoType
{
    Gun = 0,
    Rifle = 1,
    Sniper = 2,
    Special = 3,
    Melee = 4,
}

/// <summary>The filter columns of the weapon store.</summary>
public enum FilterWeapon
{
    All = 0,
    Pistol = 1,
    Rifle = 2,
    Sniper = 3,
    Special = 4,
    Melee = 5,
}

/// <summary>A window the main menu opens as soon as it shows.</summary>
public enum ForceLoad
{
    None = 0,
    WeaponStore = 1,
}
