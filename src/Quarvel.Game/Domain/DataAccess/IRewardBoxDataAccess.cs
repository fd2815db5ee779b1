using Quarvel.Entities;

namespace Quarvel.Domain.DataAccess;

// Each makes one reward box for a reward, places it and records it. The outer task completes once the box is
// made; its result is an already completed task.

/// <summary>Reward boxes of the achievements list.</summary>
public interface IAchievementsDataAccess
{
    Task<Task> AddRewardBox(RewardItem item);
}

/// <summary>Reward boxes of the daily-missions list.</summary>
public interface IDailyMissionsDataAccess
{
    Task<Task> AddRewardBox(RewardItem item);
}

/// <summary>Reward boxes of no list.</summary>
public interface IRewardBoxDataAccess
{
    Task<Task> AddRewardBox(RewardItem item);
}
