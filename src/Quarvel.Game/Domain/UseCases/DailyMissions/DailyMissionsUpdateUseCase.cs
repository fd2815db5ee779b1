/*
 * Binds the shared goal counting to the daily missions' services: an inherited event method picks
 * an entry id, and the base class reads that entry, fills it and writes its progress back.
 */
using Quarvel.Domain.Services.DailyMissions;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Goals;
using Quarvel.Engine.Injection;
using Quarvel.Entities.DailyMissions;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.DailyMissions;

/// <summary>Counts game events into the daily missions they belong to; nothing resets them by date.</summary>
public interface IDailyMissionsUpdateUseCase : IGoalCounter;

/// <inheritdoc cref="IDailyMissionsUpdateUseCase"/>
public sealed class DailyMissionsUpdateUseCase(
    [Inject(InjectionReferences.DailyMissionsDataService)] IDailyMissionsDataService dataService,
    IDebugService debugService,
    IDailyMissionsProgressService progressService
)
    : GoalFamilyCounter<DailyMissionsData, DailyMissionsProgress>(
        dataService,
        debugService,
        progressService
    ),
        IDailyMissionsUpdateUseCase
{
    /// <summary>
    /// Updates both arguments without storing them. With _completed 5 and _repetitions 3, progress
    /// of 1 repetition and 4 events plus 3 more makes 7, hence 2 repetitions and 2 events, not
    /// complete.
    /// </summary>
    public DailyMissionsProgress calculateProgres(
        DailyMissionsData newAchievement,
        DailyMissionsProgress currentProgress,
        int add
    ) => Fill(newAchievement, currentProgress, add);
}
