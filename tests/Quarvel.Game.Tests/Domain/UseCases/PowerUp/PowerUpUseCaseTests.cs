/*
 * Checks how active power-ups combine into two factors: damage dealt and damage taken, both 1 when
 * nothing applies. Start builds a use case over an in-memory set of assets and activates names in
 * order; the tests then read the factors, move the timers by hand with TickTimers, and read again.
 * The factors are cached between changes, so several tests read before and after a change to catch
 * a stale value.
 */
using Quarvel.App.DataAccess;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Entities;
using Asset = Quarvel.App.Services.PowerUps.PowerUp;

namespace Quarvel.Game.Tests.Domain.UseCases.PowerUp;

public sealed class PowerUpUseCaseTests
{
    private sealed class Silent : IDebugService
    {
        public void Log(object? message) { }

        public void LogError(object? message) { }
    }

    private sealed class Loaded(params Asset[] assets) : IPowerUpDataAccess
    {
        /// <summary>
        /// Assets are converted by the repository's own ToEntity and keyed by the hash of their
        /// name. Two assets of one name in a test would make ToDictionary throw.
        /// </summary>
        private readonly Dictionary<int, PowerUpEntity> _all = assets.ToDictionary(
            a => PowerUpEntity.HashOf(a.Name),
            a => PowerUpsRepository.ToEntity(PowerUpEntity.HashOf(a.Name), a)
        );

        public IReadOnlyList<PowerUpEntity> GetAllPowerUps() => [.. _all.Values];

        /// <summary>
        /// Throws KeyNotFoundException for an id that is not loaded.
        /// </summary>
        public PowerUpEntity GetPowerUpById(int id) => _all[id];
    }

    private static Asset Damage(
        string name,
        float value,
        bool stackable = false,
        bool self = false,
        int priority = 0
    ) =>
        new(name)
        {
            BulletDamageMultiplierActive = true,
            BulletDamageMultiplier = value,
            IsStackable = stackable,
            IsStackableSelf = self,
            Priority = priority,
        };

    private static Asset Reduction(string name, float value) =>
        new(name) { DamageReductionActive = true, DamageReduction = value };

    /// <summary>
    /// The order of names matters, since the first active power-up can decide whether a later one
    /// stacks. Repeating a name activates it again.
    /// </summary>
    private static PowerUpUseCase Start(Asset[] assets, params string[] activate)
    {
        var useCase = new PowerUpUseCase(new Loaded(assets), new Silent());
        foreach (var id in activate)
            useCase.ActivatePowerUp(id);
        return useCase;
    }

    /// <summary>
    /// Stackable values are added, not multiplied: 1.5 and 2 give 3.5. If the first is not
    /// stackable, the result is 2, not the sum. A self-stacking value counts once per activation,
    /// so 2 twice gives 4, while without self-stacking it stays 2. In the priority row, 2 plus
    /// three times 0.5 gives 3.5. One hit yields a fixed 999999.
    /// </summary>
    public static TheoryData<string, Asset[], string[], float> Dealt =>
        new()
        {
            { "nothing active", [Damage("A", 2)], [], 1f },
            { "one at 2", [Damage("A", 2)], ["A"], 2f },
            { "self-stacking twice", [Damage("A", 2, self: true)], ["A", "A"], 4f },
            { "not self-stacking twice", [Damage("A", 2)], ["A", "A"], 2f },
            {
                "two stackable of one priority",
                [Damage("A", 1.5f, stackable: true), Damage("B", 2, stackable: true)],
                ["A", "B"],
                3.5f
            },
            {
                "the first not stackable",
                [Damage("A", 1.5f), Damage("B", 2, stackable: true)],
                ["A", "B"],
                2f
            },
            {
                "a lower priority adds its value times its count",
                [
                    Damage("A", 2, stackable: true, priority: 5),
                    Damage("B", 0.5f, stackable: true, self: true, priority: 1),
                ],
                ["A", "B", "B", "B"],
                3.5f
            },
            { "one hit", [new("K") { ActivateBulletOneHitKO = true }], ["K"], 999999f },
        };

    [Theory]
    [MemberData(nameof(Dealt))]
    public void Damage_dealt_combines_the_active_multipliers(
        string _,
        Asset[] assets,
        string[] activate,
        float expected
    ) => Assert.Equal(expected, Start(assets, activate).GetBulletDamageModifier(), 4);

    [Theory]
    [InlineData(0.3f, 0.7f)]
    [InlineData(0.995f, 0.01f)]
    public void Damage_taken_falls_by_the_reduction_but_never_below_a_hundredth(
        float reduction,
        float expected
    ) =>
        Assert.Equal(
            expected,
            Start([Reduction("R", reduction)], "R").GetDamageReductionModifier(),
            4
        );

    [Fact]
    public void The_factors_read_on_every_shot_and_hit_make_no_garbage()
    {
        var useCase = Start([Damage("A", 2), Reduction("R", 0.3f)], "A", "R");
        // Starts at the largest value so that the loop runs at least once.
        var allocated = long.MaxValue;
        // Early rounds may allocate while caches fill and code warms up, so up to 30 are tried and
        // one without any allocation is enough. A read that allocates on every call fails all of
        // them.
        for (var round = 0; round < 30 && allocated > 0; round++)
        {
            // Counts this thread alone, so tests running in parallel do not disturb the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var hit = 0; hit < 10; hit++)
            {
                useCase.GetBulletDamageModifier();
                useCase.GetDamageReductionModifier();
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_shield_takes_all_damage_away_whatever_the_reductions()
    {
        var useCase = Start([Reduction("R", 0.3f), new("S") { ActiveShield = true }], "R", "S");
        // Exactly 0, so a shield also goes below the 0.01 floor that holds for reductions.
        Assert.Equal(0f, useCase.GetDamageReductionModifier());
    }

    [Fact]
    public void Timed_power_ups_run_out_on_their_own_and_a_second_activation_restarts_the_timer()
    {
        var useCase = Start(
            [Damage("A", 2) with { Duration = 5 }, Reduction("B", 0.5f) with { Duration = 8 }],
            "A",
            "B"
        );
        // After this A has 1 second left and B has 4. Activating A again sets it back to 5 without
        // doubling its value, as it does not stack with itself.
        useCase.TickTimers(4);
        useCase.ActivatePowerUp("A");
        Assert.Equal(2f, useCase.GetBulletDamageModifier());

        // B has run out at 8.5 seconds in all, while A, restarted at 4, has half a second left.
        // Without the restart it would have ended at 5.
        useCase.TickTimers(4.5f);
        Assert.Equal(1f, useCase.GetDamageReductionModifier());
        Assert.Equal(2f, useCase.GetBulletDamageModifier());

        // Takes A past its restarted 5 seconds.
        useCase.TickTimers(1);
        Assert.Equal(1f, useCase.GetBulletDamageModifier());
    }

    [Fact]
    public void A_reading_after_a_change_is_not_served_from_the_old_cache_and_a_reset_clears_all()
    {
        var useCase = Start(
            [
                Damage("A", 2),
                Reduction("R", 0.5f),
                new("P") { IsPermanent = true, ActiveShield = true },
            ],
            "A"
        );
        // These two reads fill the cache with 1 and 2, so that the later reads would show it if a
        // change did not clear it.
        Assert.Equal(1f, useCase.GetDamageReductionModifier());
        Assert.Equal(2f, useCase.GetBulletDamageModifier());

        useCase.ActivatePowerUp("R");
        Assert.Equal(0.5f, useCase.GetDamageReductionModifier());

        useCase.ActivatePowerUp("P");
        // A permanent power-up has no timer to run out, so the shield still holds after 1000
        // seconds.
        useCase.TickTimers(1000);
        Assert.Equal(0f, useCase.GetDamageReductionModifier());

        // Reset removes permanent power-ups too, which ticking cannot do, and both factors return
        // to 1.
        useCase.ResetPowerUps();
        Assert.Equal(1f, useCase.GetDamageReductionModifier());
        Assert.Equal(1f, useCase.GetBulletDamageModifier());
    }

    [Fact]
    public void An_unknown_name_changes_nothing()
    {
        // Activating a name without an asset must not throw, and the loaded A stays inactive
        // because it was never named.
        var useCase = Start([Damage("A", 2)], "Nope");
        Assert.Equal(1f, useCase.GetBulletDamageModifier());
    }
}
