/*
 * Connects the achievements view models to the shared list behaviour of GoalListView. Configure
 * wires the streams, which then clear the rows, add new ones and move the selection mark.
 */
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using Quarvel.Shared;

namespace Quarvel.View.UI.Achivements_DailyMissions;

/// <summary>The achievements list: a row per achievement, and the selected one's reward boxes.</summary>
public sealed class AchievementsView : GoalListView
{
    public required SceneObject _itemContainer;
    public required Template _achievementsItem;

    private AchievementsViewModel? _viewModel;
    private AchievementSlotViewModel? _slotViewModel;

    [Inject]
    public void Configure(AchievementsViewModel viewModel, AchievementSlotViewModel slotViewModel)
    {
        // Both fields are set before the streams are followed, because a list that arrives at once
        // needs _slotViewModel for its rows.
        _viewModel = viewModel;
        _slotViewModel = slotViewModel;
        BindRewards(viewModel);
        Follow(viewModel.ClearAchievements, _ => ClearItems());
        Follow(viewModel.CreateAchievements, addItemAchievements);
        FollowSelection(viewModel.CurrentAchievement, _itemContainer);
    }

    public void ClearItems() => DestroyChildren(_itemContainer);

    /// <summary>
    /// Rows are added to those already there; only ClearItems empties the container, so a refresh
    /// must clear first.
    /// </summary>
    public void addItemAchievements(List<AchievementItemData> items) =>
        MakeRows<AchievementsSlotView, AchievementItemData>(
            _achievementsItem,
            _itemContainer,
            items,
            (row, item) => row.Configure(_slotViewModel!, item)
        );
}
