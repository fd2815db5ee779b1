/*
 * Checks the arithmetic and the odds of damage, critical hits and stuns without an arena. Each
 * roll takes its Random as an argument, so a fixed seed makes even the statistical tests repeat
 * exactly.
 */
using Quarvel.Vantor;
using static Quarvel.Vantor.AbilityData;

namespace Quarvel.Game.Tests.Vantor.Abilities;

public sealed class DamageRollTests
{
    /// <summary>
    /// The multiplier is a percentage and the bonus loses its fraction: 20% of 50 adds 10, 1.1% of
    /// 50 is 0.55 and adds nothing, and 1.1% of 200 is 2.2 and adds 2.
    /// </summary>
    [Theory]
    [InlineData(50, 20f, 60)]
    [InlineData(50, 1.1f, 50)]
    [InlineData(200, 1.1f, 202)]
    public void A_critical_hit_adds_a_percent_of_the_damage(int damage, float multiplier, int dealt)
    {
        var data = new DamageData { UseCriticalHits = true };
        data.BaseDamageSettings.BaseAmount = damage;
        data.CriticalHitSettings.CriticalHitMultiplier = multiplier;

        Assert.Equal(dealt, data.GenerateDamage(IsCritHit: true, new Random(1)));
    }

    /// <summary>
    /// A multiplier of 100 would double the 50, so an unchanged 50 shows that UseCriticalHits, off
    /// by default, decides over the roll passed in.
    /// </summary>
    [Fact]
    public void Without_critical_hits_a_critical_roll_adds_nothing()
    {
        var data = new DamageData();
        data.BaseDamageSettings.BaseAmount = 50;
        data.CriticalHitSettings.CriticalHitMultiplier = 100f;

        Assert.Equal(50, data.GenerateDamage(IsCritHit: true, new Random(1)));
    }

    /// <summary>
    /// MaxAmount is inclusive, unlike the upper bound of Random.Next: 5 to 10 must yield all six
    /// values. Equal ends must give that one value and not fail.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(7, 7)]
    public void Random_amounts_reach_both_ends(int min, int max)
    {
        var data = new DamageData();
        data.BaseDamageSettings.UseRandomAmounts = true;
        data.BaseDamageSettings.MinAmount = min;
        data.BaseDamageSettings.MaxAmount = max;
        var random = new Random(3);

        var seen = Enumerable
            .Range(0, 500)
            .Select(_ => data.GenerateDamage(false, random))
            .ToHashSet();

        Assert.Equal(Enumerable.Range(min, max - min + 1).ToHashSet(), seen);
    }

    /// <summary>
    /// Both limits are exact, so over 1000 rolls not one may fall on the wrong side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(100f, 1000)]
    public void Stun_odds_of_0_never_stun_and_of_100_always_do(float odds, int stuns)
    {
        var stun = new StunnedData { Enabled = true, OddsToStun = odds };
        var random = new Random(5);

        Assert.Equal(stuns, Enumerable.Range(0, 1000).Count(_ => stun.RollForStun(random)));
    }

    [Fact]
    public void Critical_hits_come_at_about_their_odds()
    {
        var data = new DamageData();
        data.CriticalHitSettings.CriticalHitOdds = 25f;
        var random = new Random(7);

        var crits = Enumerable.Range(0, 10_000).Count(_ => data.GenerateCritHit(random));

        // 25% of 10,000 is 2500; the band leaves room for chance.
        Assert.InRange(crits, 2300, 2800);
    }
}
