using Quarvel.Domain.Services.Goals;
using Quarvel.Entities.DailyMissions;

namespace Quarvel.Domain.Services.DailyMissions;

/// <summary>The configured daily missions, by id, in configuration order.</summary>
public interface IDailyMissionsDataService : IGoalEntries<DailyMissionsData>
{
    int GetDailyMissionsCount();

    List<int> GetDailyMissionsIds();

    /// <exception cref="KeyNotFoundException">No daily mission has that id.</exception>
    DailyMissionsData GetDailyMission(int id);

    List<DailyMissionsData> GetAllDailyMissions();

    DailyMissionsData IGoalEntries<DailyMissionsData>.Entry(int id) => GetDailyMission(id);

    List<DailyMissionsData> IGoalEntries<DailyMissionsData>.Entries() => GetAllDailyMissions();
}

/// <summary>The player's progress on the daily missions, handed through to its store.</summary>
public interface IDailyMissionsProgressService : IGoalProgress<DailyMissionsProgress>
{
    List<DailyMissionsProgress> GetAllDailyMissionsProgress() => AllProgress();

    DailyMissionsProgress GetDailyMissionProgress(int id) => Progress(id);

    void CreateDailyMissions(List<int> ids) => Create(ids);

    Task LoadDailyMissions() => Load();

    void UpdateDailyMissions(int id, int newRepetitions, int newCompleted, bool status) =>
        Update(id, newRepetitions, newCompleted, status);
}
