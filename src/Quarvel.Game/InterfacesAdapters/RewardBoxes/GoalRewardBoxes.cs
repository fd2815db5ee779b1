using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Goals;
using Quarvel.Entities;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using RewardItem = Quarvel.Entities.RewardItem;

namespace Quarvel.InterfacesAdapters.RewardBoxes;

/// <summary>The boxes of one goal list, put into its rows by currency.</summary>
public abstract class GoalRewardBoxes<TData, TPresenter>(
    IRewardBoxInstantiator boxInstantiator,
    IGoalEntries<TData> dataService,
    IIconDataAccess iconDataAccess,
    GoalListPresenter<TPresenter> list
)
    where TData : GoalData
    where TPresenter : GoalListPresenter<TPresenter>
{
    private readonly List<RewardBox> _rewardBoxes = [];

    // Received as every list's box maker receives them, and not needed to make a box.
    protected IGoalEntries<TData> DataService { get; } = dataService;

    protected IIconDataAccess IconDataAccess { get; } = iconDataAccess;

    public Task<Task> AddRewardBox(RewardItem item) =>
        RewardBoxes.Add(
            boxInstantiator,
            item,
            box => list.addToContainer(box.GetSceneObject(), item.Id),
            _rewardBoxes
        );
}
