using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Achievements;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Goals;
using Quarvel.Engine.Injection;
using Quarvel.Entities.Achievements;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Achievements;

/// <summary>Shows an achievement's configured rewards as boxes.</summary>
public interface IAchievementsRewardsUseCase : IGoalRewardsUseCase;

/// <summary>The achievements for the list screen.</summary>
public interface IAchievementsUseCase
{
    /// <summary>Every achievement, with the progress last written into it.</summary>
    List<AchievementsData> getAchievements();

    /// <summary>The achievement with its stored progress copied in, completion included.</summary>
    AchievementsData getAchievement(int id);
}

/// <inheritdoc cref="IAchievementsRewardsUseCase"/>
public sealed class AchievementsRewardsUseCase(
    [Inject(InjectionReferences.AchievementDataService)] IAchievementsDataService dataService,
    IDebugService debugService,
    IAchievementsDataAccess dataAccess
)
    : GoalRewardsUseCase<AchievementsData>(dataService, debugService, dataAccess.AddRewardBox),
        IAchievementsRewardsUseCase;

/// <inheritdoc cref="IAchievementsUseCase"/>
public sealed class AchievementsUseCase(
    [Inject(InjectionReferences.AchievementDataService)] IAchievementsDataService dataService,
    IDebugService debugService,
    IAchievementProgressService progressService
)
    : GoalListUseCase<AchievementsData, AchievementsProgress>(
        dataService,
        debugService,
        progressService
    ),
        IAchievementsUseCase
{
    public List<AchievementsData> getAchievements() => Entries();

    public AchievementsData getAchievement(int id) => WithProgress(id);
}
