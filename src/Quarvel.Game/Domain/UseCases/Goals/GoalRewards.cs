using Quarvel.Entities;

namespace Quarvel.Domain.UseCases.Goals;

/// <summary>Shows an entry's rewards one box at a time; granting them is no part of it.</summary>
public static class GoalRewards
{
    /// <summary>Makes a box per reward, in order, each once the one before is made; a failure ends the rest.</summary>
    public static async Task Show(
        IEnumerable<RewardData> rewards,
        Func<RewardItem, Task<Task>> addRewardBox
    )
    {
        foreach (var reward in rewards)
            await addRewardBox(new RewardItem(reward._id, reward._type, reward._amount));
    }
}
