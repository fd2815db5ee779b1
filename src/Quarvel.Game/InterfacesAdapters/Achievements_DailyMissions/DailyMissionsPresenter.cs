/*
 * Supplies the daily-mission side of the shared list presenter: the selected id and the rows. The
 * base class decides when BuildRows runs, so a mission that changes after the first Show does not
 * reach the list through this path.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.DailyMissions;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>The daily-missions list as a window.</summary>
public sealed class DailyMissionsPresenter(
    DailyMissionsViewModel viewModel,
    IWindowService windowService,
    IDebugService debugService,
    IDailyMissionsUseCase dailyMissionsUseCase
) : GoalListPresenter<DailyMissionsPresenter>(viewModel, windowService, debugService)
{
    protected override ReactiveProperty<int> Current => viewModel.CurrentDailyMission;

    protected override void BuildRows()
    {
        // The clear command has to precede the create command, or it would wipe the new rows
        // instead of the old ones.
        viewModel.ClearDailyMissions.Execute(Unit.Default);
        viewModel.CreateDailyMissions.Execute(
            Rows(
                dailyMissionsUseCase.getDailyMissions(),
                (id, description, fillings, limit, count, size, icon) =>
                    new DailyMissionItemData(id, description, fillings, limit, count, size, icon)
            )
        );
    }
}
