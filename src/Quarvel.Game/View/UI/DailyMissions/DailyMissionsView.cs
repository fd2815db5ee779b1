/*
 * Builds and empties the rows of the daily-missions list as its view model asks. Configure stores
 * both view models, then binds one signal to ClearItems and another to addItemDailyMissions. Rows
 * go under the same container that ClearItems empties and the selection follows, so the three must
 * share one object.
 */
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using Quarvel.Shared;
using Quarvel.View.UI.Achivements_DailyMissions;

namespace Quarvel.View;

/// <summary>The daily-missions list, laid out and bound as the achievements list is.</summary>
public sealed class DailyMissionsView : GoalListView
{
    public required Template _DailyMissionItem;
    public required SceneObject _ContainerItems;

    private DailyMissionsViewModel? _viewModel;
    private DailyMissionsSlotViewModel? _slotViewModel;

    [Inject]
    public void Configure(
        DailyMissionsViewModel viewModel,
        DailyMissionsSlotViewModel slotViewModel
    )
    {
        _viewModel = viewModel;
        // Set before the lists are followed, because the row callback reads this field with a
        // null-forgiving operator and would otherwise hand null to a row.
        _slotViewModel = slotViewModel;
        BindRewards(viewModel);
        Follow(viewModel.ClearDailyMissions, _ => ClearItems());
        Follow(viewModel.CreateDailyMissions, addItemDailyMissions);
        FollowSelection(viewModel.CurrentDailyMission, _ContainerItems);
    }

    public void ClearItems() => DestroyChildren(_ContainerItems);

    public void addItemDailyMissions(List<DailyMissionItemData> items) =>
        MakeRows<DailyMissionsSlotView, DailyMissionItemData>(
            _DailyMissionItem,
            _ContainerItems,
            items,
            (row, item) => row.Configure(_slotViewModel!, item)
        );
}
