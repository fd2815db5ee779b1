using Quarvel.Domain.Services.Goals;
using Quarvel.Entities.Achievements;
using Quarvel.Entities.DailyMissions;

namespace Quarvel.Domain.DataAccess;

/// <summary>
/// The player's achievement progress, kept as one record of the account's data; the family's names over the
/// counts both families keep alike.
/// </summary>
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
}

/// <summary>
/// The player's daily-mission progress, kept as one record of the account's data; the family's names over the
/// counts both families keep alike.
/// </summary>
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
}
