using Quarvel.Entities;

namespace Quarvel.Domain.Services.Goals;

/// <summary>
/// One family's configured entries, by id, in configuration order: what the achievements and the daily
/// missions are read through where both are handled alike.
/// </summary>
public interface IGoalEntries<TData>
    where TData : GoalData
{
    /// <exception cref="KeyNotFoundException">No entry has that id.</exception>
    TData Entry(int id);

    List<TData> Entries();

    /// <summary>The entry's own rewards; a new empty list for an id of 0 or less.</summary>
    /// <exception cref="KeyNotFoundException">No entry has that positive id.</exception>
    List<RewardData> GetReward(int id);
}
