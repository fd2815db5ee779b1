/*
 * Pins the upgrade prices and the growth of stats that RarityProcessor computes from a rarity
 * number, a level and catalogue attributes. Prices are looked up in a table per rarity, while
 * stats are compounded by a rarity factor once for each level above the first. The growth tests
 * use tolerances because repeated float multiplication does not land exactly on the rounded
 * decimals written here.
 */
using Quarvel.Entities.WeaponProcessor;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Entities.WeaponProcessor;

public sealed class RarityProcessorTests
{
    /// <summary>
    /// Shard prices need not rise with the level: a legendary weapon pays 10 shards for level 9 and
    /// 2 for level 10, while cubes go from 40,000 to 50,000.
    /// </summary>
    [Theory]
    [InlineData(ShardRarity.Common, 1, 1, 0)]
    [InlineData(ShardRarity.Common, 2, 50, 2)]
    [InlineData(ShardRarity.Common, 13, 1_000_000, 5_000)]
    [InlineData(ShardRarity.Rare, 2, 50, 0)]
    [InlineData(ShardRarity.Rare, 4, 500, 2)]
    [InlineData(ShardRarity.Rare, 7, 4_000, 20)]
    [InlineData(ShardRarity.Epic, 7, 10_000, 2)]
    [InlineData(ShardRarity.Epic, 13, 1_000_000, 200)]
    [InlineData(ShardRarity.Legendary, 9, 40_000, 10)]
    [InlineData(ShardRarity.Legendary, 10, 50_000, 2)]
    [InlineData(ShardRarity.Legendary, 13, 1_000_000, 20)]
    public void Each_rarity_charges_its_own_table(
        ShardRarity rarity,
        int level,
        int cubes,
        int shards
    )
    {
        Assert.Equal((cubes, shards), RarityProcessor.GetUpgradeCost((int)rarity, level));
    }

    /// <summary>
    /// The two values sit just outside the valid levels 1 to 13, so they catch an index that is off
    /// by one at either end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    public void A_level_outside_the_table_has_no_cost(int level)
    {
        Assert.ThrowsAny<IndexOutOfRangeException>(() => RarityProcessor.GetUpgradeCost(0, level));
    }

    [Fact]
    public void An_unknown_rarity_has_no_rules()
    {
        // Rarities are numbered from 0 for Common to 3 for Legendary, so 4 is the first number
        // without an entry.
        Assert.Throws<KeyNotFoundException>(() => RarityProcessor.GetUpgradeCost(4, 2));
        Assert.Throws<KeyNotFoundException>(() =>
            RarityProcessor.GetStatsAtLevel(4, 2, Weapons.Attributes())
        );
    }

    /// <summary>
    /// Level 0 is accepted for stats although it has no price; like level 1 it applies no growth
    /// step.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_level_keeps_the_catalogue_stats_and_turns_accuracy_around(int level)
    {
        var catalogue = Weapons.Attributes(ShardRarity.Epic);

        var stats = RarityProcessor.GetStatsAtLevel((int)ShardRarity.Epic, level, catalogue);

        Assert.Equal(
            (
                catalogue.Damage,
                1f - catalogue.Accuracy,
                catalogue.Range,
                catalogue.Firerate,
                catalogue.Reload
            ),
            (stats.Damage, stats.Accuracy, stats.Range, stats.Firerate, stats.Reload)
        );
        // Fields that do not take part in growth must be carried over into the result unchanged.
        Assert.Equal(
            (catalogue.Category, catalogue.Pricew, catalogue.Pricem3, catalogue.Display),
            (stats.Category, stats.Pricew, stats.Pricem3, stats.Display)
        );
    }

    /// <summary>
    /// Level n applies n - 1 steps. At level 3, damage is 10 * 1.1 * 1.1 = 12.1 and accuracy is 1 -
    /// 0.33 * 0.9 * 0.9 = 0.7327.
    /// </summary>
    [Theory]
    [InlineData(2, 11f, 0.703f)]
    [InlineData(3, 12.1f, 0.7327f)]
    [InlineData(13, 31.384f, 0.9068f)]
    public void A_common_weapon_grows_a_tenth_per_level(int level, float damage, float accuracy)
    {
        var catalogue = Weapons.Attributes(damage: 10f, accuracy: 0.33f);

        var stats = RarityProcessor.GetStatsAtLevel((int)ShardRarity.Common, level, catalogue);

        Assert.Equal(damage, stats.Damage, 0.001f);
        Assert.Equal(accuracy, stats.Accuracy, 0.0001f);
        // The catalogue object is shared by callers, so computing stats must not write the grown
        // damage back into it.
        Assert.Equal(10f, catalogue.Damage);
    }

    /// <summary>
    /// The expected numbers are twelfth powers of the step factors: 1.1 and 0.9 for Common, 1.115
    /// and 0.885 for Rare, 1.13 and 0.87 for Epic, 1.145 and 0.855 for Legendary.
    /// </summary>
    [Theory]
    [InlineData(ShardRarity.Common, 3.138f, 0.2824f)]
    [InlineData(ShardRarity.Rare, 3.692f, 0.2308f)]
    [InlineData(ShardRarity.Epic, 4.335f, 0.1880f)]
    [InlineData(ShardRarity.Legendary, 5.078f, 0.1526f)]
    public void Twelve_steps_multiply_the_stats_by_the_rarity_factor(
        ShardRarity rarity,
        float grow,
        float shrink
    )
    {
        // With each stat at 1, the result is the accumulated factor itself.
        var catalogue = Weapons.Attributes(
            rarity,
            damage: 1f,
            range: 1f,
            firerate: 1f,
            reload: 1f,
            accuracy: 1f
        );

        var top = RarityProcessor.GetStatsAtLevel((int)rarity, 13, catalogue);

        Assert.Equal(grow, top.Damage, 0.001f);
        Assert.Equal(grow, top.Range, 0.001f);
        // Rate of fire and reload shrink as the weapon improves, whereas damage and range grow.
        Assert.Equal(shrink, top.Firerate, 0.0001f);
        Assert.Equal(shrink, top.Reload, 0.0001f);
        Assert.Equal(1f - shrink, top.Accuracy, 0.0001f);
    }

    /// <summary>
    /// A catalogue value of 0 stays at full accuracy on any level because scaling zero changes
    /// nothing, and a value of 1 gives 0 before the first step.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 1f)]
    [InlineData(0f, 9, 1f)]
    [InlineData(1f, 1, 0f)]
    public void Accuracy_is_one_minus_the_scaled_catalogue_value(
        float catalogue,
        int level,
        float expected
    )
    {
        var stats = RarityProcessor.GetStatsAtLevel(
            0,
            level,
            Weapons.Attributes(accuracy: catalogue)
        );

        Assert.Equal(expected, stats.Accuracy);
    }
}
