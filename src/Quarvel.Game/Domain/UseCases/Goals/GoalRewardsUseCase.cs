using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Goals;
using Quarvel.Entities;

namespace Quarvel.Domain.UseCases.Goals;

/// <summary>Shows a family's configured rewards for an entry as boxes, through the family's box maker.</summary>
public abstract class GoalRewardsUseCase<TData>(
    IGoalEntries<TData> entries,
    IDebugService debugService,
    Func<RewardItem, Task<Task>> addRewardBox
) : IGoalRewardsUseCase
    where TData : GoalData
{
    protected IDebugService DebugService { get; } = debugService;

    public async Task CreateRewards(int id) =>
        await GoalRewards.Show(entries.GetReward(id), addRewardBox);
}
