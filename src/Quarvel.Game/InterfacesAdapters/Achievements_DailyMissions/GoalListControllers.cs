/*
 * Links each list's selection to its reward boxes: the constructor subscribes the change handler
 * to the view model's current id, and the handler passes each id to ShowRewards in the base class,
 * which also owns the subscription and ends it on Dispose.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Achievements;
using Quarvel.Domain.UseCases.DailyMissions;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>Shows the boxes of the selected achievement.</summary>
public sealed class AchievementsController : GoalListController
{
    /// <summary>
    /// Subscribing delivers the current value at once, so the handler already runs inside this
    /// constructor, with -1 if nothing is selected yet.
    /// </summary>
    public AchievementsController(
        AchievementsViewModel viewModel,
        IAchievementsRewardsUseCase rewardsUseCase,
        IDebugService debugService
    )
        : base(viewModel, rewardsUseCase, debugService) =>
        FollowSelection(viewModel.CurrentAchievement, OnAchievementChange);

    public void OnAchievementChange(int id) => ShowRewards(id);
}

/// <summary>Shows the boxes of the selected daily mission.</summary>
public sealed class DailyMissionsController : GoalListController
{
    public DailyMissionsController(
        DailyMissionsViewModel viewModel,
        IDailyMissionsRewardsUseCase rewardsUseCase,
        IDebugService debugService
    )
        : base(viewModel, rewardsUseCase, debugService) =>
        FollowSelection(viewModel.CurrentDailyMission, OnDailyMissionChange);

    public void OnDailyMissionChange(int id) => ShowRewards(id);
}
