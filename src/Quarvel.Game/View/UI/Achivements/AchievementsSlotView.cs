using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using Quarvel.Shared;

namespace Quarvel.View;

/// <summary>One row of the achievements list; a click on it selects its achievement.</summary>
public sealed class AchievementsSlotView : GoalSlotView
{
    private AchievementSlotViewModel? _viewModel;

    public void Configure(AchievementSlotViewModel viewModel, AchievementItemData data)
    {
        _viewModel = viewModel;
        Fill(data, achievementSelected);
    }

    public void achievementSelected() => _viewModel?.achievementSelected.Execute(id);
}
