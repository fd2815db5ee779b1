using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Entities.WeaponProcessor;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.Domain.UseCases;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.View.UI.WeaponStore;

/// <summary>
/// A player clicking at random through the column store, often twice at once, while one backend call fails:
/// whatever happens, the cubes and shards that left equal the price of the weapons and levels gained.
/// </summary>
public sealed class RandomClickingTests : IDisposable
{
    private const int Clicks = 60;
    private static readonly string[] Paying =
    [
        WeaponStoreScreens.BuyLabel,
        WeaponStoreScreens.UpgradeLabel,
        WeaponPopUpScreen.LevelUpLabel,
    ];
    private static readonly CurrencyName[] Shards =
    [
        CurrencyName.CommonShard,
        CurrencyName.RareShard,
        CurrencyName.EpicShard,
        CurrencyName.LegendaryShard,
    ];

    private readonly string _folder = ScratchFolder.New();
    private StoreScreen? _screen;

    public void Dispose()
    {
        _screen?.Dispose();
        ScratchFolder.Remove(_folder);
    }

    [Theory]
    [MemberData(nameof(FlakyBackend.EachFailure), MemberType = typeof(FlakyBackend))]
    public void What_is_spent_is_the_price_of_what_was_gained(string? failing)
    {
        var screen = _screen = new StoreScreen(_folder, failOnce: failing);
        screen.Open<WeaponStorePresenter>();
        screen.WaitUntil(() => screen.Shows("Winchester 94"), "the store's tiles");
        screen.Game.Flaky.FailOnce(null);
        screen.Earn(CurrencyName.Cube, 4000);
        foreach (var shard in Shards)
            screen.Earn(shard, 60);
        screen.Game.Flaky.FailOnce(failing);
        var before = Snapshot(screen);
        var random = new Random(failing?.Length ?? 0);

        for (var i = 0; i < Clicks; i++)
        {
            var labels = Clickable(screen);
            if (labels.Count == 0)
                screen.Open<WeaponStorePresenter>();
            else
            {
                // Half the clicks go for a button that pays, or no purchase might ever be reached.
                var paying = labels.Where(Paying.Contains).ToList();
                var from = paying.Count > 0 && random.Next(2) == 0 ? paying : labels;
                var label = from[random.Next(from.Count)];
                screen.Game.World.Ui.Click(label);
                if (random.Next(3) == 0 && screen.Shows(label))
                    screen.Game.World.Ui.Click(label);
            }
            screen.Settle(random.Next(1, 8));
        }
        screen.Settle(120);

        var after = Snapshot(screen);
        var (cubes, shards) = Price(before, after);
        // The clicking bought or upgraded something, or there would be nothing to check.
        Assert.True(cubes > 0);
        Assert.Equal(before.Cubes - cubes, after.Cubes);
        foreach (var shard in Shards)
            Assert.Equal(before.Shards[shard] - shards[shard], after.Shards[shard]);
    }

    private static List<string> Clickable(StoreScreen screen) =>
        [
            .. screen
                .Game.World.Ui.ShownLabels()
                .Distinct()
                .ToList()
                .Where(screen.Shows)
                // The calendar lies under the store; only the store is being clicked.
                .Where(l => l != Content.Screens.DailyReward.DailyRewardScreen.ClaimLabel),
        ];

    private sealed record State(
        int Cubes,
        Dictionary<CurrencyName, int> Shards,
        Dictionary<string, (int Level, ShardRarity Rarity, int Price)> Owned
    );

    private static State Snapshot(StoreScreen screen) =>
        new(
            screen.Balance(CurrencyName.Cube),
            Shards.ToDictionary(s => s, screen.Balance),
            screen
                .Game.Weapons.GetAllUserWeapons()
                .ToDictionary(w => w.WeaponId, w => (w.GetLevel(), w.GetRarity(), w.GetPrice()))
        );

    // The catalogue price of each weapon gained, and each level climbed at its rarity's table.
    private static (int Cubes, Dictionary<CurrencyName, int> Shards) Price(
        State before,
        State after
    )
    {
        var cubes = 0;
        var shards = Shards.ToDictionary(s => s, _ => 0);
        foreach (var (id, (level, rarity, price)) in after.Owned)
        {
            var from = 1;
            if (before.Owned.TryGetValue(id, out var old))
                from = old.Level;
            else
                cubes += price;
            for (var next = from + 1; next <= level; next++)
            {
                var cost = RarityProcessor.GetUpgradeCost((int)rarity, Math.Min(next, 13));
                cubes += cost.Cubes;
                shards[CurrencyUtilities.GetCurrency(rarity)] += cost.Shards;
            }
        }
        return (cubes, shards);
    }
}
