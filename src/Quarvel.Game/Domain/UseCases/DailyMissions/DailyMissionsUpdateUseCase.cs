using Quarvel.Domain.Services.DailyMissions;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Goals;
using Quarvel.Engine.Injection;
using Quarvel.Entities.DailyMissions;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.DailyMissions;

/// <summary>Counts game events into the daily missions they belong to; nothing resets them by date.</summary>
public interface IDailyMissionsUpdateUseCase
{
    void addEnemyKills(int kills);

    void addStorePurchases();

    void addRevive(int revives);

    void addCubes(int cubes);

    void addUnlockedWeapon(string type);

    void addOpenGifs(int gifts);

    void addLevelFinish(string difficulty);

    void addUpgradeWeapon();

    void addUseSimpTickets(int tickets);

    void addHeadshot(int amount);

    void addColledtedStars(int stars);
}

/// <inheritdoc cref="IDailyMissionsUpdateUseCase"/>
public sealed class DailyMissionsUpdateUseCase(
    [Inject(InjectionReferences.DailyMissionsDataService)] IDailyMissionsDataService dataService,
    IDebugService debugService,
    IDailyMissionsProgressService progressService
) : GoalCounter, IDailyMissionsUpdateUseCase
{
    private readonly IDebugService _debugService = debugService;

    public DailyMissionsProgress calculateProgres(
        DailyMissionsData newAchievement,
        DailyMissionsProgress currentProgress,
        int add
    ) => Fill(newAchievement, currentProgress, add);

    protected override void Count(int id, int amount)
    {
        var entry = dataService.GetDailyMission(id);
        var progress = calculateProgres(entry, progressService.GetDailyMissionProgress(id), amount);
        progressService.UpdateDailyMissions(
            id,
            progress._currentRepetitions,
            progress._currentCompleted,
            progress._isCompleted
        );
    }
}
