using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.DailyMissions;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Goals;
using Quarvel.Engine.Injection;
using Quarvel.Entities.DailyMissions;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.DailyMissions;

/// <summary>Shows a daily mission's configured rewards as boxes.</summary>
public interface IDailyMissionsRewardsUseCase : IGoalRewardsUseCase;

/// <summary>The daily missions for the list screen.</summary>
public interface IDailyMissionsUseCase
{
    /// <summary>Every daily mission, with the progress last written into it.</summary>
    List<DailyMissionsData> getDailyMissions();

    /// <summary>The daily mission with its stored progress copied in, completion included.</summary>
    DailyMissionsData getDailyMission(int id);
}

/// <inheritdoc cref="IDailyMissionsRewardsUseCase"/>
public sealed class DailyMissionsRewardsUseCase(
    [Inject(InjectionReferences.DailyMissionsDataService)] IDailyMissionsDataService dataService,
    IDebugService debugService,
    IDailyMissionsDataAccess dataAccess
)
    : GoalRewardsUseCase<DailyMissionsData>(dataService, debugService, dataAccess.AddRewardBox),
        IDailyMissionsRewardsUseCase;

/// <inheritdoc cref="IDailyMissionsUseCase"/>
public sealed class DailyMissionsUseCase(
    [Inject(InjectionReferences.DailyMissionsDataService)] IDailyMissionsDataService dataService,
    IDebugService debugService,
    IDailyMissionsProgressService progressService
)
    : GoalListUseCase<DailyMissionsData, DailyMissionsProgress>(
        dataService,
        debugService,
        progressService
    ),
        IDailyMissionsUseCase
{
    public List<DailyMissionsData> getDailyMissions() => Entries();

    public DailyMissionsData getDailyMission(int id) => WithProgress(id);
}
