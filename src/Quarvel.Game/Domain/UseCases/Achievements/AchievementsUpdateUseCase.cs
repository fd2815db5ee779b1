using Quarvel.Domain.Services.Achievements;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Goals;
using Quarvel.Engine.Injection;
using Quarvel.Entities.Achievements;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Achievements;

/// <summary>Counts game events into the achievements they belong to.</summary>
public interface IAchievementsUpdateUseCase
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

/// <inheritdoc cref="IAchievementsUpdateUseCase"/>
public sealed class AchievementsUpdateUseCase(
    [Inject(InjectionReferences.AchievementDataService)] IAchievementsDataService dataService,
    IDebugService debugService,
    IAchievementProgressService progressService
) : GoalCounter, IAchievementsUpdateUseCase
{
    private readonly IDebugService _debugService = debugService;

    public AchievementsProgress calculateProgres(
        AchievementsData newAchievement,
        AchievementsProgress currentProgress,
        int add
    ) => Fill(newAchievement, currentProgress, add);

    protected override void Count(int id, int amount)
    {
        var entry = dataService.GetAchievement(id);
        var progress = calculateProgres(entry, progressService.GetAchievementProgress(id), amount);
        progressService.UpdateAchievement(
            id,
            progress._currentRepetitions,
            progress._currentCompleted,
            progress._isCompleted
        );
    }
}
