using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using Quarvel.Shared;

namespace Quarvel.View;

/// <summary>One row of the daily-missions list; a click on it selects its mission.</summary>
public sealed class DailyMissionsSlotView : GoalSlotView
{
    private DailyMissionsSlotViewModel? _viewModel;

    public void Configure(DailyMissionsSlotViewModel viewModel, DailyMissionItemData data)
    {
        _viewModel = viewModel;
        Fill(data, dailyMissionSelected);
    }

    public void dailyMissionSelected() => _viewModel?.dailyMissionSelected.Execute(id);
}
