namespace Quarvel.Shared;

/// <summary>The score parts of one finished level run.</summary>
/// <param name="NoDeathScore">Reduced per death, never below 0.</param>
/// <param name="difficultyHP">The total health of the level's enemies, the basis of the no-death score.</param>
public sealed record LevelManagerXPData(
    int normalKillCount,
    int killCountScore,
    int headshotKillCount,
    int headshotScore,
    int deathcount,
    int NoDeathScore,
    int collectableScore,
    int totalCollectable,
    int collectedCollectable,
    int difficultyHP
);

/// <summary>One currency reward of a level.</summary>
public sealed record LevelRewardData(CurrencyName reward, int amount);

/// <summary>One entry of a level list.</summary>
public sealed record LevelSelectorData(
    string name,
    int starsProgress,
    int points,
    string mission,
    List<LevelRewardData> rewards
);
