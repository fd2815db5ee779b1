/*
 * Carries one level's settings as plain data, fixed once the object is initialised. Star times,
 * mission texts and rewards are held once per tier, and the tiers here are Normal, Hard and
 * Insane, while LevelDifficultyData uses Easy, Normal and Hard.
 */
using Quarvel.Shared;

namespace Quarvel.App.Services.Level;

/// <summary>One campaign level. Only the difficulty data, the missions and the mission texts are read by the game.</summary>
public sealed class LevelProperties
{
    public int _levelNumber { get; init; }
    /// <summary>
    /// Stays null when the level sets none, so readers have to check before asking for multipliers
    /// or weather.
    /// </summary>
    public LevelDifficultyData? _LevelDifficultyData { get; init; }
    public (int, int) _levelTime { get; init; }
    public bool _reverseTime { get; init; }
    public (int, int) _twoStartTimeNormal { get; init; }
    public (int, int) _threeStartTimeNormal { get; init; }
    public (int, int) _twoStartTimeHard { get; init; }
    public (int, int) _threeStartTimeHard { get; init; }
    public (int, int) _twoStartTimeInsane { get; init; }
    public (int, int) _threeStartTimeInsane { get; init; }
    public MissionObject? _missionObject { get; init; }
    public string _missionNormal { get; init; } = "";
    public string _missionHard { get; init; } = "";
    public string _missionInsane { get; init; } = "";
    public List<rewardDta> rewardsNormal { get; init; } = [];
    public List<rewardDta> rewardsHard { get; init; } = [];
    public List<rewardDta> rewardsInsane { get; init; } = [];

    /// <summary>
    /// The values are written out, so inserting or reordering names does not shift the existing
    /// numbers; an entry that sets no type reads as Currency, the zero value.
    /// </summary>
    public enum rewardType
    {
        Currency = 0,
        Weapon = 1,
        Ammo = 2,
        Other = 3,
    }

    /// <summary>A reward carried for the level designers.</summary>
    public sealed class rewardDta
    {
        public rewardType type;
        public WeaponID.ID weapon;
        public CurrencyName currency;
        public AmmoType ammo;
        public int id;
        public int amount;
        public bool OnlyFirstTime;
    }

    /// <summary>
    /// Unlike rewardDta, it names its weapon by text and has no currency, ammo or numeric id.
    /// </summary>
    public sealed class ObjectInGame
    {
        public rewardType type;
        public string weaponID = "";
        public int amount;
        public bool OnlyFirstTime;
    }
}
