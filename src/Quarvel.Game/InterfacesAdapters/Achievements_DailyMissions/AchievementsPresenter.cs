using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Achievements;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>The achievements list as a window.</summary>
public sealed class AchievementsPresenter : GoalListPresenter
{
    private readonly AchievementsViewModel _viewModel;
    private readonly IWindowService _windowService;
    private readonly IAchievementsUseCase _achievementsUseCase;

    public AchievementsPresenter(
        AchievementsViewModel viewModel,
        IWindowService windowService,
        IDebugService debugService,
        IAchievementsUseCase achievementsUseCase
    )
        : base(viewModel, debugService)
    {
        _viewModel = viewModel;
        _windowService = windowService;
        _achievementsUseCase = achievementsUseCase;
        _windowService.AddHide<AchievementsPresenter>(this);
        _windowService.AddShow<AchievementsPresenter>(this);
    }

    protected override ReactiveProperty<int> Current => _viewModel.CurrentAchievement;

    public override void Dispose()
    {
        _windowService.RemoveHide<AchievementsPresenter>();
        _windowService.RemoveShow<AchievementsPresenter>();
    }

    protected override void BuildRows()
    {
        _viewModel.ClearAchievements.Execute(Unit.Default);
        List<AchievementItemData> rows =
        [
            .. _achievementsUseCase
                .getAchievements()
                .Select(a => new AchievementItemData(
                    a._id,
                    a._description,
                    a._currentRepetitions,
                    a._repetitions,
                    a._currentCompleted,
                    a._completed,
                    a._icon
                )),
        ];
        _viewModel.CreateAchievements.Execute(rows);
    }
}
