using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using R3;

namespace Quarvel.View.MissionAchievementsView;

/// <summary>The tab screen: a button per list, and the corner button that leaves both.</summary>
public sealed class MissionAchievementsView : UI.View
{
    public required Button _achievementsButton;
    public required Button _dailyMissionButton;
    public required Button _closeButton;

    private MissionAchievementsViewModel? _viewModel;

    [Inject]
    public void Configure(MissionAchievementsViewModel viewModel)
    {
        _viewModel = viewModel;
        Follow(viewModel.Visible, SetVisible);
        _achievementsButton.Clicked += OnClickAchievements;
        _dailyMissionButton.Clicked += OnClickDailyMissions;
        _closeButton.Clicked += () => viewModel.Close.Execute(Unit.Default);
    }

    public void OnClickAchievements() => _viewModel?.ShowAchievements.Execute(Unit.Default);

    public void OnClickDailyMissions() => _viewModel?.ShowDailyMissions.Execute(Unit.Default);

    public void SetVisible(bool visible) => Object.SetActive(visible);
}
