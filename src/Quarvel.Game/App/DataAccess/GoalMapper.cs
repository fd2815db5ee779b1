/*
 * Builds an entry by letting the caller's delegate create it from the id, then copying the shared
 * fields and adding the rewards in configured order, so one mapping serves different GoalData
 * types.
 */
using Quarvel.App.Services.Achievements;
using Quarvel.Entities;

namespace Quarvel.App.DataAccess;

/// <summary>Forms an entry from its configuration, the same way for both families.</summary>
public static class GoalMapper
{
    public static T Parse<T>(GoalProperties data, Func<int, T> create)
        where T : GoalData
    {
        var entry = create(data._id);
        entry._icon = data._icon;
        entry._description = data._description;
        entry._repetitions = data._repetitionsLimit;
        entry._completed = data._completedLimit;
        foreach (var reward in data.rewards)
        {
            // Only currency and ammo rewards carry an id; an unlisted type gets an empty id and
            // type, yet its amount is still added.
            var (id, type) = reward.type switch
            {
                GoalProperties.rewardType.Currency => (reward.currency.ToString(), "Currency"),
                GoalProperties.rewardType.Ammo => (reward.ammo.ToString(), "Ammo"),
                GoalProperties.rewardType.Other => ("", "Other"),
                _ => ("", ""),
            };
            entry.setReward(id, type, "", reward.amount);
        }
        return entry;
    }
}
