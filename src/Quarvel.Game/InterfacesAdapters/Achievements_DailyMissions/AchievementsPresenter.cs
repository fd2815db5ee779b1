/*
 * Supplies the achievement side of the shared list presenter: the property that holds the selected
 * id, and the rows made from the use case's entries. The base class calls BuildRows at the first
 * Show and changes Current when a row is chosen.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Achievements;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>The achievements list as a window.</summary>
public sealed class AchievementsPresenter(
    AchievementsViewModel viewModel,
    IWindowService windowService,
    IDebugService debugService,
    IAchievementsUseCase achievementsUseCase
) : GoalListPresenter<AchievementsPresenter>(viewModel, windowService, debugService)
{
    protected override ReactiveProperty<int> Current => viewModel.CurrentAchievement;

    protected override void BuildRows()
    {
        // Goes out before the create command; in the other order, subscribers would be told to
        // clear the rows they had just made.
        viewModel.ClearAchievements.Execute(Unit.Default);
        viewModel.CreateAchievements.Execute(
            Rows(
                achievementsUseCase.getAchievements(),
                (id, description, fillings, limit, count, size, icon) =>
                    new AchievementItemData(id, description, fillings, limit, count, size, icon)
            )
        );
    }
}
