/*
 * Checks the lookup from a shard rarity to its currency and the shortening of amounts to text with
 * K or M. Formatted text follows the current culture, so each formatting test swaps it through a
 * CultureScope first. The using declaration restores the old culture when the test ends, even if
 * an assertion fails.
 */
using System.Globalization;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Shared;

public sealed class CurrencyUtilitiesTests
{
    [Theory]
    [InlineData(ShardRarity.Common, CurrencyName.CommonShard)]
    [InlineData(ShardRarity.Rare, CurrencyName.RareShard)]
    [InlineData(ShardRarity.Epic, CurrencyName.EpicShard)]
    [InlineData(ShardRarity.Legendary, CurrencyName.LegendaryShard)]
    public void Each_rarity_is_upgraded_with_its_own_shards(ShardRarity rarity, CurrencyName shard)
    {
        Assert.Equal(shard, CurrencyUtilities.GetCurrency(rarity));
    }

    [Fact]
    public void A_value_outside_the_rarities_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            CurrencyUtilities.GetCurrency((ShardRarity)4)
        );

        Assert.Equal("s", error.ParamName);
        Assert.Equal((ShardRarity)4, error.ActualValue);
    }

    /// <summary>
    /// K starts at exactly 1000 and M at 1,000,000. 999,999 stays 999.999K rather than rounding up
    /// to a million, and -5000 is below the first threshold, so it prints in full.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(999f, "999")]
    [InlineData(999.5f, "999.5")]
    [InlineData(1000f, "1K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(999_999f, "999.999K")]
    [InlineData(1_000_000f, "1M")]
    [InlineData(2_500_000f, "2.5M")]
    [InlineData(-5000f, "-5000")]
    public void Large_amounts_are_shortened(float value, string text)
    {
        using var _ = new CultureScope(CultureInfo.InvariantCulture);

        Assert.Equal(text, CurrencyUtilities.ConvertToMiniString(value));
    }

    [Fact]
    public void The_decimal_separator_is_the_players()
    {
        using var _ = new CultureScope(CultureInfo.GetCultureInfo("de-DE"));

        Assert.Equal("1,5K", CurrencyUtilities.ConvertToMiniString(1500f));
    }

    private sealed class CultureScope : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so this holds the culture in force
        /// before the swap.
        /// </summary>
        private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

        public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

        public void Dispose() => CultureInfo.CurrentCulture = _previous;
    }
}
