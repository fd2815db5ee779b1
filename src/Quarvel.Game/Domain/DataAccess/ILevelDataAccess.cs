using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Domain.DataAccess;

/// <summary>The campaign: the current level and difficulty, progress per level, and each level's configuration.</summary>
public interface ILevelDataAccess
{
    int GetLevelDivision();

    bool GetMagicUnlock();

    int GetWorldFromLevel(int level);

    int GetCurrentLevel();

    string GetCurrentLevelName();

    KaldenLevelDifficulty GetCurrentLevelDifficulty();

    int GetHighestUnlockedLevel();

    void SetCurrentLevel(int level);

    void SetCurrentLevelDifficulty(KaldenLevelDifficulty difficulty);

    int GetHighestLevel();

    int GetHighestUnlockedLevelHard();

    bool IsLevelUnlocked(int level);

    /// <returns>The progress's write to the backend, which ends once it is stored.</returns>
    Task SaveCurrentLevel(LevelDataEntity levelDataEntity);

    int GetWorldsCount();

    void UnlockAllLevels();

    int GetLevelsCount(int world);

    string GetWorldName(int world);

    int GetCurrentLevelPoints();

    int GetLevelPoints(int level);

    int GetLevelPoints(int level, KaldenLevelDifficulty difficulty);

    string GetMissionTextCurrentLevel();

    float GetHPModifier();

    float GetDamageModifier();

    WeatherType GetWeatherType();

    List<Mission>? GetCurrentLevelMission();
}
