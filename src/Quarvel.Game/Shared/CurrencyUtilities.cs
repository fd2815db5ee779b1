using System.Globalization;

namespace Quarvel.Shared;

public static class CurrencyUtilities
{
    /// <summary>The shard currency that upgrades a weapon of rarity <paramref name="s"/>.</summary>
    public static CurrencyName GetCurrency(ShardRarity s) =>
        s switch
        {
            ShardRarity.Common => CurrencyName.CommonShard,
            ShardRarity.Rare => CurrencyName.RareShard,
            ShardRarity.Epic => CurrencyName.EpicShard,
            ShardRarity.Legendary => CurrencyName.LegendaryShard,
            _ => throw new ArgumentOutOfRangeException(nameof(s), s, "Not a weapon rarity"),
        };

    /// <summary>
    /// A price label: 1500 reads 1.5K and 2500000 reads 2.5M, in the player's culture. Amounts below 1000,
    /// negative ones included, are written whole.
    /// </summary>
    public static string ConvertToMiniString(float value)
    {
        if (value >= 1_000_000f)
            return Mini(value / 1_000_000f) + "M";
        if (value >= 1_000f)
            return Mini(value / 1_000f) + "K";
        return Mini(value);
    }

    // At most seven significant digits, so 999,999 is 999.999K and not a rounded 1000K.
    private static string Mini(float value) => value.ToString("G7", CultureInfo.CurrentCulture);
}
