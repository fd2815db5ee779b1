using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.DailyMissions;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>The daily-missions list as a window.</summary>
public sealed class DailyMissionsPresenter : GoalListPresenter
{
    private readonly DailyMissionsViewModel _viewModel;
    private readonly IWindowService _windowService;
    private readonly IDailyMissionsUseCase _dailyMissionsUseCase;

    public DailyMissionsPresenter(
        DailyMissionsViewModel viewModel,
        IWindowService windowService,
        IDebugService debugService,
        IDailyMissionsUseCase dailyMissionsUseCase
    )
        : base(viewModel, debugService)
    {
        _viewModel = viewModel;
        _windowService = windowService;
        _dailyMissionsUseCase = dailyMissionsUseCase;
        _windowService.AddHide<DailyMissionsPresenter>(this);
        _windowService.AddShow<DailyMissionsPresenter>(this);
    }

    protected override ReactiveProperty<int> Current => _viewModel.CurrentDailyMission;

    public override void Dispose()
    {
        _windowService.RemoveHide<DailyMissionsPresenter>();
        _windowService.RemoveShow<DailyMissionsPresenter>();
    }

    protected override void BuildRows()
    {
        _viewModel.ClearDailyMissions.Execute(Unit.Default);
        List<DailyMissionItemData> rows =
        [
            .. _dailyMissionsUseCase
                .getDailyMissions()
                .Select(m => new DailyMissionItemData(
                    m._id,
                    m._description,
                    m._currentRepetitions,
                    m._repetitions,
                    m._currentCompleted,
                    m._completed,
                    m._icon
                )),
        ];
        _viewModel.CreateDailyMissions.Execute(rows);
    }
}
