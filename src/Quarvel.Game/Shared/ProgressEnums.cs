namespace Quarvel.Shared;

/// <summary>The achievements.</summary>
public enum AchievementsType
{
    TheHunter = 0,
    TheSpender = 1,
    Resurrection = 2,
    Survivalist = 3,
}

/// <summary>The kinds of daily mission.</summary>
public enum DailyMissionType
{
    DailyRewards = 0,
    FinishLevels = 1,
    CollectShards = 2,
    OpenBoxes = 3,
}

/// <summary>The kinds of reward.</summary>
public enum RewardType
{
    Cubes = 0,
    Gems = 1,
    Rifle = 2,
}
