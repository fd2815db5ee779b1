using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Achievements;
using Quarvel.Domain.UseCases.DailyMissions;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>Shows the boxes of the selected achievement.</summary>
public sealed class AchievementsController : GoalListController
{
    private readonly IAchievementsRewardsUseCase _rewardsUseCase;

    public AchievementsController(
        AchievementsViewModel viewModel,
        IAchievementsRewardsUseCase rewardsUseCase,
        IDebugService debugService
    )
        : base(viewModel, debugService)
    {
        _rewardsUseCase = rewardsUseCase;
        FollowSelection(viewModel.CurrentAchievement, OnAchievementChange);
    }

    public void OnAchievementChange(int id) => ShowRewards(id, _rewardsUseCase.CreateRewards);
}

/// <summary>Shows the boxes of the selected daily mission.</summary>
public sealed class DailyMissionsController : GoalListController
{
    private readonly IDailyMissionsRewardsUseCase _rewardsUseCase;

    public DailyMissionsController(
        DailyMissionsViewModel viewModel,
        IDailyMissionsRewardsUseCase rewardsUseCase,
        IDebugService debugService
    )
        : base(viewModel, debugService)
    {
        _rewardsUseCase = rewardsUseCase;
        FollowSelection(viewModel.CurrentDailyMission, OnDailyMissionChange);
    }

    public void OnDailyMissionChange(int id) => ShowRewards(id, _rewardsUseCase.CreateRewards);
}
