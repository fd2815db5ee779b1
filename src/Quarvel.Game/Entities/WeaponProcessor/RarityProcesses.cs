using Quarvel.Shared;

namespace Quarvel.Entities.WeaponProcessor;

/// <summary>
/// The four rarities' upgrade tables. Each level multiplies damage and range by a rarity's gain and fire rate,
/// reload and the accuracy spread by its mirror below 1; the rarer, the steeper.
/// </summary>
public static class RarityProcesses
{
    // The cubes to reach each level, 1 to 13, before a rarity's own exceptions.
    private static readonly int[] Cubes =
    [
        0,
        50,
        200,
        500,
        1_500,
        4_000,
        10_000,
        20_000,
        40_000,
        80_000,
        200_000,
        500_000,
        1_000_000,
    ];

    public static readonly RarityProcess Common = new(
        ShardRarity.Common,
        With(Cubes, (1, 1)),
        [0, 2, 4, 10, 20, 50, 100, 200, 400, 800, 1_000, 2_000, 5_000],
        1.1f
    );

    // Level 7 costs the same cubes as level 6.
    public static readonly RarityProcess Rare = new(
        ShardRarity.Rare,
        With(Cubes, (7, 4_000)),
        [0, 0, 2, 2, 4, 10, 20, 50, 100, 200, 400, 800, 1_000],
        1.115f
    );

    // The shard prices start again from 2 at level 7.
    public static readonly RarityProcess Epic = new(
        ShardRarity.Epic,
        Cubes,
        [0, 2, 4, 10, 20, 50, 2, 4, 10, 20, 50, 100, 200],
        1.13f
    );

    // Level 10 is cheaper in cubes than level 9 would suggest, and the shards start again at 7 and 10.
    public static readonly RarityProcess Legendary = new(
        ShardRarity.Legendary,
        With(Cubes, (10, 50_000)),
        [0, 2, 4, 10, 20, 50, 2, 4, 10, 2, 4, 10, 20],
        1.145f
    );

    public static IReadOnlyList<RarityProcess> All => [Common, Rare, Epic, Legendary];

    private static int[] With(int[] table, (int Level, int Cubes) exception)
    {
        var copy = (int[])table.Clone();
        copy[exception.Level - 1] = exception.Cubes;
        return copy;
    }
}
