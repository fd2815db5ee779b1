namespace Quarvel.Shared;

/// <summary>The campaign's difficulty.</summary>
public enum KaldenLevelDifficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}

/// <summary>What one step of a mission does.</summary>
public enum MissionIDs
{
    Kill = 0,
    Collect = 1,
    Give = 2,
    Open = 3,
    Close = 4,
    ActivateMission = 5,
    ActivateObject = 6,
    DeactivateObject = 7,
    ChangeWeather = 8,
    ResetMission = 9,
}

/// <summary>The kinds of enemy that missions count and spawn.</summary>
public enum EnemyIDs
{
    Any = 0,
    Melee = 1,
    Ranged = 2,
    Boss = 3,
    Pistol = 4,
    Shotgun = 5,
    AK47 = 6,
    Grenade = 7,
    SkullGang = 8,
}

/// <summary>The kinds of object placed in a level.</summary>
public enum ObjectIDs
{
    Generic = 0,
    Player = 1,
    Enemy = 2,
    PowerUp = 3,
    Health = 4,
    Weapon = 5,
    WeaponAmmo = 6,
    Collectible = 7,
    Throwable = 8,
    Obstacle = 9,
    Key = 10,
    Banana = 11,
    Door = 12,
}

/// <summary>What a mission gives the player.</summary>
public enum GiveRewardIDs
{
    Cube = 0,
    Key = 1,
    Banana = 2,
}
