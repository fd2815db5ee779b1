using Quarvel.Engine.Graphics;

namespace Quarvel.Shared;

/// <summary>
/// One daily reward: currency when <see cref="ObjectID"/> is empty, otherwise a weapon, hero or fast upgrade.
/// </summary>
[Serializable]
public sealed class RewardItem
{
    /// <summary>Weapon: <see cref="ObjectID"/> is the weapon id.</summary>
    public const int WeaponReward = 2;

    /// <summary>Hero: <see cref="ObjectID"/> is the hero id in decimal.</summary>
    public const int HeroReward = 1;

    /// <summary>Fast upgrade: <see cref="ObjectID"/> is the upgrade id in decimal.</summary>
    public const int FastUpgradeReward = 0;

    /// <summary>The currency paid when <see cref="ObjectID"/> is empty and the amount is above 0.</summary>
    public CurrencyItem Gold { get; set; }

    public string ObjectID { get; set; } = "";

    /// <summary>The kind of a reward that is not currency: one of the constants above.</summary>
    public int Type { get; set; }

    /// <summary>The reward's icon in the icon library.</summary>
    public string IconID { get; set; } = "";

    public Icon? Icon { get; set; }
}
