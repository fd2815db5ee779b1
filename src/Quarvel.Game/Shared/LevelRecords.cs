using Quarvel.Engine.Graphics;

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

/// <summary>What the result screen shows for a finished level.</summary>
/// <param name="world">"World" and the world's number, as in World1.</param>
/// <param name="weapon">A weapon the level awards; none for now.</param>
public sealed record LevelCompletedData(
    string levelName,
    string world,
    List<LevelRewardData> rewards,
    WeaponMasterData? weapon,
    LevelManagerXPData levelManagerXPData
);

/// <summary>One level slot of a level list, with progress per difficulty.</summary>
public sealed record LevelSlotData(
    int id,
    int normalProgress,
    int hardProgress,
    int insaneProgress,
    Icon? previewImage
);
