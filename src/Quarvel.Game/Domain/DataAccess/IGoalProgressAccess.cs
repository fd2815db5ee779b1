using Quarvel.Domain.Services.Goals;
using Quarvel.Entities.Achievements;
using Quarvel.Entities.DailyMissions;

namespace Quarvel.Domain.DataAccess;

/// <summary>The player's achievement progress, kept as one record of the account's data.</summary>
public interface IAchievementsProgressAccess : IGoalProgress<AchievementsProgress>
{
    bool IsNewUser();

    /// <exception cref="KeyNotFoundException">The table holds no progress of that id.</exception>
    AchievementsProgress getAchievementsProgress(int id);

    List<AchievementsProgress> getAllAchievements();

    void CreateAchievements(List<int> ids);

    Task LoadAchievements();

    Task FlushAchievements();

    void UpdateAchievements(int id, int amountRepetitions, int amountCompleted, bool status);

    AchievementsProgress IGoalProgress<AchievementsProgress>.Progress(int id) =>
        getAchievementsProgress(id);

    List<AchievementsProgress> IGoalProgress<AchievementsProgress>.AllProgress() =>
        getAllAchievements();

    void IGoalProgress<AchievementsProgress>.Create(List<int> ids) => CreateAchievements(ids);

    Task IGoalProgress<AchievementsProgress>.Load() => LoadAchievements();

    void IGoalProgress<AchievementsProgress>.Update(
        int id,
        int repetitions,
        int completed,
        bool status
    ) => UpdateAchievements(id, repetitions, completed, status);
}

/// <summary>The player's daily-mission progress, kept as one record of the account's data.</summary>
public interface IDailyMissionsProgressAccess : IGoalProgress<DailyMissionsProgress>
{
    bool IsNewUser();

    /// <exception cref="KeyNotFoundException">The table holds no progress of that id.</exception>
    DailyMissionsProgress getDailyMissionsProgress(int id);

    List<DailyMissionsProgress> getAllDailyMissions();

    void CreateDailyMissions(List<int> ids);

    Task LoadDailyMissions();

    Task FlushDailyMissions();

    void UpdateDailyMissions(int id, int amountRepetitions, int amountCompleted, bool status);

    DailyMissionsProgress IGoalProgress<DailyMissionsProgress>.Progress(int id) =>
        getDailyMissionsProgress(id);

    List<DailyMissionsProgress> IGoalProgress<DailyMissionsProgress>.AllProgress() =>
        getAllDailyMissions();

    void IGoalProgress<DailyMissionsProgress>.Create(List<int> ids) => CreateDailyMissions(ids);

    Task IGoalProgress<DailyMissionsProgress>.Load() => LoadDailyMissions();

    void IGoalProgress<DailyMissionsProgress>.Update(
        int id,
        int repetitions,
        int completed,
        bool status
    ) => UpdateDailyMissions(id, repetitions, completed, status);
}
