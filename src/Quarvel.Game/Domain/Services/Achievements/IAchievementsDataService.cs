using Quarvel.Domain.Services.Goals;
using Quarvel.Entities.Achievements;

namespace Quarvel.Domain.Services.Achievements;

/// <summary>The configured achievements, by id, in configuration order.</summary>
public interface IAchievementsDataService : IGoalEntries<AchievementsData>
{
    int GetAchievementsCount();

    List<int> GetAchievementsIds();

    /// <exception cref="KeyNotFoundException">No achievement has that id.</exception>
    AchievementsData GetAchievement(int id);

    List<AchievementsData> GetAllAchievements();

    AchievementsData IGoalEntries<AchievementsData>.Entry(int id) => GetAchievement(id);

    List<AchievementsData> IGoalEntries<AchievementsData>.Entries() => GetAllAchievements();
}

/// <summary>The player's progress on the achievements, handed through to its store.</summary>
public interface IAchievementProgressService : IGoalProgress<AchievementsProgress>
{
    List<AchievementsProgress> GetAllAchievementsProgress() => AllProgress();

    AchievementsProgress GetAchievementProgress(int id) => Progress(id);

    void CreateAchievements(List<int> ids) => Create(ids);

    Task LoadAchievements() => Load();

    void UpdateAchievement(int id, int newRepetitions, int newCompleted, bool status) =>
        Update(id, newRepetitions, newCompleted, status);
}
