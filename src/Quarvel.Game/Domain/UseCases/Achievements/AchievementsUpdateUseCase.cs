/*
 * Binds the shared goal counter to the achievement data and progress types. The counting itself is
 * inherited from GoalFamilyCounter, which receives all three injected services, so a change to the
 * counting rules there reaches achievements too.
 */
using Quarvel.Domain.Services.Achievements;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Goals;
using Quarvel.Engine.Injection;
using Quarvel.Entities.Achievements;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Achievements;

/// <summary>Counts game events into the achievements they belong to.</summary>
public interface IAchievementsUpdateUseCase : IGoalCounter;

/// <inheritdoc cref="IAchievementsUpdateUseCase"/>
public sealed class AchievementsUpdateUseCase(
    [Inject(InjectionReferences.AchievementDataService)] IAchievementsDataService dataService,
    IDebugService debugService,
    IAchievementProgressService progressService
)
    : GoalFamilyCounter<AchievementsData, AchievementsProgress>(
        dataService,
        debugService,
        progressService
    ),
        IAchievementsUpdateUseCase
{
    /// <summary>
    /// Passes straight to the inherited Fill, which alone decides how the added count changes the
    /// progress.
    /// </summary>
    public AchievementsProgress calculateProgres(
        AchievementsData newAchievement,
        AchievementsProgress currentProgress,
        int add
    ) => Fill(newAchievement, currentProgress, add);
}
