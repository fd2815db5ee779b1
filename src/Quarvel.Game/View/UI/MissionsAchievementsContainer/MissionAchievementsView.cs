using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using R3;

namespace Quarvel.View.MissionAchievementsView;

/// <summary>
/// The tab screen: a button per list, the corner button that leaves both, and a word to choose a tab while
/// neither list shows, as when Back has taken the last list off.
/// </summary>
public sealed class MissionAchievementsView : UI.View
{
    public required Button _achievementsButton;
    public required Button _dailyMissionButton;
    public required Button _closeButton;
    public required Label _chooseHint;

    private MissionAchievementsViewModel? _viewModel;

    [Inject]
    public void Configure(
        MissionAchievementsViewModel viewModel,
        AchievementsViewModel achievements,
        DailyMissionsViewModel missions
    )
    {
        _viewModel = viewModel;
        Follow(viewModel.Visible, SetVisible);
        Follow(
            achievements.Visible.CombineLatest(missions.Visible, (a, m) => a || m),
            listed => _chooseHint.Object.SetActive(!listed)
        );
        _achievementsButton.Clicked += OnClickAchievements;
        _dailyMissionButton.Clicked += OnClickDailyMissions;
        _closeButton.Clicked += () => viewModel.Close.Execute(Unit.Default);
    }

    public void OnClickAchievements() => _viewModel?.ShowAchievements.Execute(Unit.Default);

    public void OnClickDailyMissions() => _viewModel?.ShowDailyMissions.Execute(Unit.Default);

    public void SetVisible(bool visible) => Object.SetActive(visible);
}
