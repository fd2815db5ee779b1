using Quarvel.Entities;
using Quarvel.Entities.Achievements;

namespace Quarvel.Domain.Services.Achievements;

/// <summary>The configured achievements, by id, in configuration order.</summary>
public interface IAchievementsDataService
{
    int GetAchievementsCount();

    List<int> GetAchievementsIds();

    /// <exception cref="KeyNotFoundException">No achievement has that id.</exception>
    AchievementsData GetAchievement(int id);

    List<AchievementsData> GetAllAchievements();

    /// <summary>The achievement's own rewards; a new empty list for an id of 0 or less.</summary>
    /// <exception cref="KeyNotFoundException">No achievement has that positive id.</exception>
    List<RewardData> GetReward(int id);
}

/// <summary>The player's progress on the achievements, handed through to its store.</summary>
public interface IAchievementProgressService
{
    List<AchievementsProgress> GetAllAchievementsProgress();

    AchievementsProgress GetAchievementProgress(int id);

    void CreateAchievements(List<int> ids);

    Task LoadAchievements();

    void UpdateAchievement(int id, int newRepetitions, int newCompleted, bool status);
}
