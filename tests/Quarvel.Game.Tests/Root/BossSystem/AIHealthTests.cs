/*
 * Checks how an agent's health takes hits, spends lives and reports both through its events. Agent
 * builds an agent with listeners that write each event as a short text into one shared list, so a
 * test can assert content and order together. It then steps the world once and clears the list,
 * leaving only what the test's own hits cause. The last test covers the pure number formatting and
 * needs no agent.
 */
using System.Globalization;
using Quarvel.Engine;
using Quarvel.Root.BossSystem;

namespace Quarvel.Game.Tests.Root.BossSystem;

public sealed class AIHealthTests : IDisposable
{
    /// <summary>
    /// Asks the world to throw on script errors, so that a failing script cannot pass unnoticed.
    /// </summary>
    private readonly World _world = new(new WorldOptions { ThrowOnScriptError = true });
    private readonly List<string> _heard = [];

    public void Dispose() => _world.Dispose();

    private AIHealth Agent(bool awake = true, int lives = 1, float[]? values = null)
    {
        var agent = _world.CreateObject("Agent");
        agent.Add(new AIAwakeStatus { _isAwake = awake });
        var health = agent.Add(
            new AIHealth { _lives = lives, healthValues = values ?? [100f, 200f, 300f] }
        );
        // Rounds to two decimals, so 70 of 100 reads "hp 0.7" whatever small float error it
        // carries.
        health.OnHPChange.AddListener(f => _heard.Add($"hp {f:0.##}"));
        health.OnLiveLost.AddListener(l => _heard.Add($"lives {l}"));
        health.OnDeath.AddListener(() => _heard.Add("death"));
        health.OnDamageTaken.AddListener(t => _heard.Add($"total {t}"));
        // The first step runs the start, which already reports the lives. The listeners are
        // attached before it, so its events are cleared afterwards.
        _world.Step(0.02);
        _heard.Clear();
        return health;
    }

    [Fact]
    public void A_hit_reports_the_share_before_it_and_counts_its_ceiling()
    {
        var health = Agent();
        var fractions = new List<(float, bool)>();
        health.OnDamage.AddListener(fractions.Add);

        health.TakeDamage(30f);
        health.TakeDamage(2.1f);

        // Each share is taken before its hit: 100/100, then 70/100. The total adds whole numbers,
        // 30 and then 3 for 2.1, while the health loses the exact 2.1 and ends at 67.9.
        Assert.Equal(["hp 1", "total 30", "hp 0.7", "total 33"], _heard);
        Assert.Equal([(1f, false), (0.7f, false)], fractions);
        Assert.Equal(67.9f, health._currentHealth, 3);
        Assert.Equal(33, health._amountofDamage);
    }

    [Fact]
    public void A_lost_life_starts_the_next_full_and_the_last_ends_once()
    {
        var health = Agent(lives: 1);
        health.TakeDamage(60f);
        _heard.Clear();

        health.TakeDamage(150f);
        // 40 of 100 were left, hence 0.4. The 110 points of excess damage are not carried over:
        // the next life starts at its full 200, and the spare lives drop to 0.
        Assert.Equal(["hp 0.4", "total 210", "hp 1", "lives 0"], _heard);
        Assert.Equal(
            (200f, 1, 0),
            (health._currentHealth, health.currentHealthIndex, health.Lives)
        );

        _heard.Clear();
        // With no lives left, emptying the 200 means death. The further hit of 5 must add neither
        // an event nor to the total of 710.
        health.TakeDamage(500f);
        health.TakeDamage(5f);
        _world.Step(0.02);

        Assert.Equal(["hp 1", "total 710", "death"], _heard);
        Assert.False(health.Object.IsAlive);
    }

    [Fact]
    public void The_last_entry_of_the_lives_refills_every_life_after_it()
    {
        // One entry serves all the lives: both hits empty a life, the index stays at 0 and the
        // refill is 50 each time, leaving 1 of the 3 lives.
        var health = Agent(lives: 3, values: [50f]);
        health.TakeDamage(50f);
        health.TakeDamage(80f);

        Assert.Equal((50f, 0, 1), (health._currentHealth, health.currentHealthIndex, health.Lives));
    }

    [Fact]
    public void A_sleeping_agent_hears_nothing_and_counts_nothing()
    {
        var health = Agent(awake: false);
        health.TakeDamage(30f);

        Assert.Empty(_heard);
        Assert.Equal((100f, 0), (health._currentHealth, health._amountofDamage));
    }

    [Fact]
    public void An_agent_that_may_not_be_killed_counts_hits_and_stands()
    {
        var health = Agent();
        health._allowToBeKill = false;
        health.TakeDamage(250f);

        // The hit is added to the total, but no share is reported and the health stays at 100,
        // even though 250 would have emptied it.
        Assert.Equal(["total 250"], _heard);
        Assert.Equal(100f, health._currentHealth);
    }

    [Fact]
    public void The_start_tells_the_listeners_how_many_lives_there_are()
    {
        var agent = _world.CreateObject("Agent");
        agent.Add(new AIAwakeStatus());
        var lives = new List<int>();
        // The listener must be attached before the first step, because the start reports the lives
        // only then.
        agent.Add(new AIHealth { _lives = 2 }).OnLiveLost.AddListener(lives.Add);
        _world.Step(0.02);

        Assert.Equal([2], lives);
    }

    /// <summary>
    /// The rows sit on the edges between units. One decimal is kept and rounded, so 1,250 gives
    /// 1.3k, and 1,999 gives 2k with no trailing zero.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1_000L, "1k")]
    [InlineData(1_250L, "1.3k")]
    [InlineData(1_999L, "2k")]
    [InlineData(2_500_000L, "2.5m")]
    [InlineData(3_000_000_000L, "3b")]
    [InlineData(1_000_000_000_000L, "1t")]
    public void Totals_read_short(long total, string text)
    {
        // The decimal sign follows the current culture, so it is pinned for the call and put back
        // even if the assertion fails.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(text, AIHealth.ConvertNumber(total));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
