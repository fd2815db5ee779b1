/*
 * Tracks the campaign by global level index and answers questions about the current level from its
 * configuration. PreLoadData must run first, since it fills the progress list and the level count
 * that saving relies on. Locate turns a global index into a world and a place in its list, which
 * the mission, modifier and weather look-ups use. SaveCurrentLevel records a result, opens the
 * next level, moves on to it and saves through the gateway. The chosen difficulty selects which
 * fields are read or written throughout.
 */
using Quarvel.App.Services.Level;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.App.DataAccess;

/// <summary>
/// The campaign: the level being played and its difficulty (memory only), the player's progress per level
/// (user data "LevelProgressHolder"), and the configuration of each level. Levels are numbered by their place
/// in the concatenation of every world's list.
/// </summary>
public sealed class LevelRepository(
    IGateway userGateway,
    ITitleDataAccess titleDataAccess,
    LevelSelectorScriptable levelSelector,
    World world
) : ILevelDataAccess, IPreLoaderService
{
    private const string NoMissionText = "Cant Retrieve Mission Text";

    /// <summary>
    /// A level without a record here counts as locked and as having no points.
    /// </summary>
    private List<LevelProgressData> _progress = [];
    private int _currentLevel;
    /// <summary>
    /// Levels over all worlds, set by PreLoadData; while it is 0, SaveCurrentLevel does not
    /// advance.
    /// </summary>
    private int _levelCount;
    private KaldenLevelDifficulty _difficulty = KaldenLevelDifficulty.Easy;

    public int GetLevelDivision() => levelSelector.LevelDivision;

    public bool GetMagicUnlock() => levelSelector.AllowMagicUnlock;

    /// <summary>
    /// An index outside the configured levels answers world 0, as Locate falls back to the first.
    /// </summary>
    public int GetWorldFromLevel(int level) => Locate(level).World;

    public int GetCurrentLevel() => _currentLevel;

    /// <summary>
    /// The title's level order is indexed by the global number, not by world and place.
    /// </summary>
    public string GetCurrentLevelName() => titleDataAccess.GetLevelOrder()[_currentLevel];

    public KaldenLevelDifficulty GetCurrentLevelDifficulty() => _difficulty;

    /// <summary>
    /// Sorted from the highest id down, so the first unlocked record is the answer: with 0 and 1
    /// open and 2 locked it gives 1. With nothing unlocked it also gives 1.
    /// </summary>
    public int GetHighestUnlockedLevel() =>
        _progress.OrderByDescending(p => p.LevelID).FirstOrDefault(p => !p.Locked)?.LevelID ?? 1;

    public void SetCurrentLevel(int level) => _currentLevel = level;

    public void SetCurrentLevelDifficulty(KaldenLevelDifficulty difficulty) =>
        _difficulty = difficulty;

    public int GetHighestLevel() => _progress.Count == 0 ? 1 : _progress.Max(p => p.LevelID);

    /// <summary>
    /// PointsInsane is the field that the Hard difficulty writes, so this finds the highest
    /// unlocked level with points on Hard, or 0 if there is none.
    /// </summary>
    public int GetHighestUnlockedLevelHard() =>
        _progress
            .OrderByDescending(p => p.LevelID)
            .FirstOrDefault(p => p.PointsInsane != 0 && !p.Locked)
            ?.LevelID
        ?? 0;

    /// <summary>
    /// The configuration switch opens levels without touching their records.
    /// </summary>
    public bool IsLevelUnlocked(int level) =>
        levelSelector.UnlockAllLevels || _progress.Any(p => p.LevelID == level && !p.Locked);

    public Task SaveCurrentLevel(LevelDataEntity levelDataEntity)
    {
        world.Log.Info(
            string.Format("current level: {0} max level: {1}", _currentLevel, _levelCount)
        );
        var entry = _progress.FirstOrDefault(p => p.LevelID == _currentLevel);
        if (entry is not null)
        {
            // Points keep the best result: with 300 stored, a run of 250 leaves 300 and a run of
            // 400 replaces it.
            SetPoints(
                entry,
                _difficulty,
                Math.Max(Points(entry, _difficulty), levelDataEntity.Points)
            );
            SetStars(entry, _difficulty, levelDataEntity.Stars);
        }
        else
        {
            // A finished level is playable: it is stored unlocked.
            entry = Entry(_currentLevel, locked: false);
            SetPoints(entry, _difficulty, levelDataEntity.Points);
            SetStars(entry, _difficulty, levelDataEntity.Stars);
            _progress.Add(entry);
        }

        // The last index is the count minus one, so finishing the final level keeps the current
        // level in place. With ten levels, 8 moves on to 9 and 9 stays.
        if (_currentLevel < _levelCount - 1)
        {
            // Advances before the look-up, so the record found or added below belongs to the next
            // level. A caller that needs the finished level's number must read it before saving.
            _currentLevel++;
            var next = _progress.FirstOrDefault(p => p.LevelID == _currentLevel);
            if (next is null)
                _progress.Add(Entry(_currentLevel, locked: false));
            else if (next.Locked)
                next.SetLocked(false);
        }

        userGateway.Set(new LevelProgressHolder(_progress));
        return userGateway.Save();
    }

    public int GetWorldsCount() => Worlds.Length;

    public void UnlockAllLevels()
    {
        // SaveCurrentLevel works on the current level and also advances it, so the player's choice
        // is kept aside and restored after the loop.
        var remembered = _currentLevel;
        for (var level = 0; level < _levelCount; level++)
        {
            _currentLevel = level;
            _ = SaveCurrentLevel(new LevelDataEntity(0, 0));
        }
        _currentLevel = remembered;
    }

    /// <summary>
    /// A world without a list has 0 levels; a world index out of range throws.
    /// </summary>
    public int GetLevelsCount(int world) => Worlds[world].levels?.Count ?? 0;

    public string GetWorldName(int world) => Worlds[world]._worldName;

    public int GetCurrentLevelPoints() => GetLevelPoints(_currentLevel, _difficulty);

    public int GetLevelPoints(int level) => GetLevelPoints(level, _difficulty);

    /// <summary>
    /// A level without a record is read through a blank entry that is not added to the progress, so
    /// asking gives 0 and stores nothing.
    /// </summary>
    public int GetLevelPoints(int level, KaldenLevelDifficulty difficulty) =>
        Points(
            _progress.FirstOrDefault(p => p.LevelID == level) ?? Entry(level, locked: true),
            difficulty
        );

    public string GetMissionTextCurrentLevel()
    {
        var (worldIndex, local) = Locate(_currentLevel);
        // Locate returns (0, 0) even when there are no worlds or the first one is empty, so the
        // position has to be checked before it is used as an index.
        if (
            Worlds.Length == 0
            || Worlds[worldIndex].levels is not { } levels
            || local >= levels.Count
        )
            return NoMissionText;
        var level = levels[local];
        // The text fields are named one step above the enum: Easy reads _missionNormal, Normal
        // reads _missionHard and Hard reads _missionInsane.
        return _difficulty switch
        {
            KaldenLevelDifficulty.Easy => level._missionNormal,
            KaldenLevelDifficulty.Normal => level._missionHard,
            KaldenLevelDifficulty.Hard => level._missionInsane,
            _ => throw new ArgumentOutOfRangeException(nameof(_difficulty)),
        };
    }

    /// <summary>
    /// Without a level or its difficulty data the multiplier is 1, which leaves health unchanged.
    /// Unlike the mission texts, these fields carry the enum's own names.
    /// </summary>
    public float GetHPModifier() =>
        CurrentLevel()?._LevelDifficultyData is { } data
            ? _difficulty switch
            {
                KaldenLevelDifficulty.Easy => data.EasyHPMultiplier,
                KaldenLevelDifficulty.Normal => data.NormalHPMultiplier,
                KaldenLevelDifficulty.Hard => data.HardHPMultiplier,
                _ => throw new ArgumentOutOfRangeException(nameof(_difficulty)),
            }
            : 1f;

    public float GetDamageModifier() =>
        CurrentLevel()?._LevelDifficultyData is { } data
            ? _difficulty switch
            {
                KaldenLevelDifficulty.Easy => data.EasyDamageMultiplier,
                KaldenLevelDifficulty.Normal => data.NormalDamageMultiplier,
                KaldenLevelDifficulty.Hard => data.HardDamageMultiplier,
                _ => throw new ArgumentOutOfRangeException(nameof(_difficulty)),
            }
            : 1f;

    /// <summary>
    /// The configured type for the difficulty goes to GetWeather together with the world's random
    /// source, and its answer is the result. Without difficulty data it is Day.
    /// </summary>
    public WeatherType GetWeatherType() =>
        CurrentLevel()?._LevelDifficultyData is { } data
            ? data.GetWeather(
                _difficulty switch
                {
                    KaldenLevelDifficulty.Easy => data.EasyWeatherType,
                    KaldenLevelDifficulty.Normal => data.NormalWeatherType,
                    KaldenLevelDifficulty.Hard => data.HardWeatherType,
                    _ => throw new ArgumentOutOfRangeException(nameof(_difficulty)),
                },
                world.Random
            )
            : WeatherType.Day;

    /// <summary>
    /// Null when the level, or its mission object, is missing.
    /// </summary>
    public List<Mission>? GetCurrentLevelMission() => CurrentLevel()?._missionObject?.GetMissions();

    public Task PreLoadData()
    {
        if (userGateway.Contains<LevelProgressHolder>())
        {
            _progress = userGateway.Get<LevelProgressHolder>().LevelProgressDatas ?? [];
        }
        else
        {
            // A new player starts with level 0 open. The record is set in the gateway without a
            // call to Save here.
            _progress = [Entry(0, locked: false)];
            userGateway.Set(new LevelProgressHolder(_progress));
        }
        // Must count the same lists that Locate walks, or the last level would be judged wrongly
        // when saving.
        _levelCount = Worlds.Sum(w => w.levels?.Count ?? 0);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Missing configuration reads as no worlds, so loops and sums over it need no null check.
    /// </summary>
    private WorldProperties[] Worlds => levelSelector.LevelSelectorData ?? [];

    /// <summary>
    /// Null when the configuration is absent or Locate's position does not exist in the world's
    /// list; callers then use their neutral values.
    /// </summary>
    private LevelProperties? CurrentLevel()
    {
        if (levelSelector.LevelSelectorData is null)
            return null;
        var (worldIndex, local) = Locate(_currentLevel);
        if (
            Worlds.Length == 0
            || Worlds[worldIndex].levels is not { } levels
            || local >= levels.Count
        )
            return null;
        return levels[local];
    }

    /// <summary>The world holding a global level index and its place there; past the last level, the first.</summary>
    private (int World, int Local) Locate(int level)
    {
        // Counts the levels of the worlds already passed. With worlds of 3 and 5 levels, level 4
        // is not below 3, so before becomes 3, and 4 is below 8, giving (1, 1). Level 8 matches
        // neither and gives (0, 0).
        var before = 0;
        for (var i = 0; i < Worlds.Length; i++)
        {
            var count = Worlds[i].levels?.Count ?? 0;
            if (level >= before && level < before + count)
                return (i, level - before);
            before += count;
        }
        return (0, 0);
    }

    /// <summary>
    /// A blank record, in which only the id and the lock differ between callers.
    /// </summary>
    private static LevelProgressData Entry(int level, bool locked) =>
        new(level, 0, 0, 0, 0, 0, 0, locked, false);

    /// <summary>
    /// Easy uses Points, Normal uses PointsHard and Hard uses PointsInsane. SetPoints has to keep
    /// the same pairing, or the best-result comparison would read one field and write another.
    /// </summary>
    private static int Points(LevelProgressData entry, KaldenLevelDifficulty difficulty) =>
        difficulty switch
        {
            KaldenLevelDifficulty.Easy => entry.Points,
            KaldenLevelDifficulty.Normal => entry.PointsHard,
            KaldenLevelDifficulty.Hard => entry.PointsInsane,
            _ => throw new ArgumentOutOfRangeException(nameof(difficulty)),
        };

    private static void SetPoints(
        LevelProgressData entry,
        KaldenLevelDifficulty difficulty,
        int points
    )
    {
        switch (difficulty)
        {
            case KaldenLevelDifficulty.Easy:
                entry.SetPoints(points);
                break;
            case KaldenLevelDifficulty.Normal:
                entry.SetPointsHard(points);
                break;
            case KaldenLevelDifficulty.Hard:
                entry.SetPointsInsane(points);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(difficulty));
        }
    }

    /// <summary>
    /// Stars follow the same shifted naming as points, so Easy writes the normal stars and Hard the
    /// insane ones.
    /// </summary>
    private static void SetStars(
        LevelProgressData entry,
        KaldenLevelDifficulty difficulty,
        int stars
    )
    {
        switch (difficulty)
        {
            case KaldenLevelDifficulty.Easy:
                entry.SetStarsLevelNormal(stars);
                break;
            case KaldenLevelDifficulty.Normal:
                entry.SetStarsLevelHard(stars);
                break;
            case KaldenLevelDifficulty.Hard:
                entry.SetStarsLevelInsane(stars);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(difficulty));
        }
    }
}
