namespace Quarvel.Shared;

/// <summary>What a rewarded ad pays for.</summary>
public enum AdRewardType
{
    Ammo = 0,
    SaveMe = 1,
    FreeCubes = 2,
    PowerUp = 3,
    UnlockLevel = 4,
    UnlockCharacter = 5,
    SpinWheel = 6,
    FreeDaily = 7,
    ResultScreenA = 8,
    ResultScreenB = 9,
    BombArrow = 10,
    SwarmArrow = 11,
    GravityArrow = 12,
    Shield = 13,
    AddArrows = 14,
}

/// <summary>How a rewarded ad ended.</summary>
public enum RewardedAdStatus
{
    Ok = 0,
    Cancel = 1,
    Error = 2,
}

/// <summary>The ad events reported to analytics.</summary>
public enum AdStatus
{
    Completed = 0,
    Started = 1,
}

/// <summary>The kinds of ad reported to analytics.</summary>
public enum AnalyticAdType
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
}

/// <summary>The level progression events reported to analytics.</summary>
public enum AnalyticProgressionType
{
    Started = 0,
    Failed = 1,
    Completed = 2,
}
