/*
 * Builds catalogue attributes and owned weapons with defaults, so that a test names only the
 * values it cares about.
 */
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Entities;

/// <summary>Small catalogue entries for the weapon tests.</summary>
internal static class Weapons
{
    /// <summary>
    /// Changing a default shifts the results of tests that rely on it; the price and display
    /// numbers are fixed and cannot be passed in.
    /// </summary>
    public static ItemAttributes Attributes(
        ShardRarity rarity = ShardRarity.Common,
        float damage = 10f,
        float accuracy = 0.33f,
        float range = 40f,
        float firerate = 0.3f,
        float reload = 2f
    ) =>
        new(
            damage,
            accuracy,
            range,
            firerate,
            (int)rarity,
            reload,
            (int)AmmoType.Rifle,
            100,
            10,
            20,
            30,
            1,
            0
        );

    public static UserWeapon Owned(int level = 1, ShardRarity rarity = ShardRarity.Common)
    {
        // One list goes to both the state and the weapon, so they share it from the start.
        var modifier = new WeaponModifier();
        var item = new WeaponItem("AK47", "AK47", Attributes(rarity));
        return new UserWeapon(item, "instance-1", new WeaponState(level, modifier), modifier);
    }
}
