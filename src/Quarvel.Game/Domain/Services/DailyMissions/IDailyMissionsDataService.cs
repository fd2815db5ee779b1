using Quarvel.Entities;
using Quarvel.Entities.DailyMissions;

namespace Quarvel.Domain.Services.DailyMissions;

/// <summary>The configured daily missions, by id, in configuration order.</summary>
public interface IDailyMissionsDataService
{
    int GetDailyMissionsCount();

    List<int> GetDailyMissionsIds();

    /// <exception cref="KeyNotFoundException">No daily mission has that id.</exception>
    DailyMissionsData GetDailyMission(int id);

    List<DailyMissionsData> GetAllDailyMissions();

    /// <summary>The mission's own rewards; a new empty list for an id of 0 or less.</summary>
    /// <exception cref="KeyNotFoundException">No daily mission has that positive id.</exception>
    List<RewardData> GetReward(int id);
}

/// <summary>The player's progress on the daily missions, handed through to its store.</summary>
public interface IDailyMissionsProgressService
{
    List<DailyMissionsProgress> GetAllDailyMissionsProgress();

    DailyMissionsProgress GetDailyMissionProgress(int id);

    void CreateDailyMissions(List<int> ids);

    Task LoadDailyMissions();

    void UpdateDailyMissions(int id, int newRepetitions, int newCompleted, bool status);
}
