using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Achievements;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Goals;
using Quarvel.Engine.Injection;
using Quarvel.Entities.Achievements;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Achievements;

/// <summary>Shows an achievement's configured rewards as boxes.</summary>
public interface IAchievementsRewardsUseCase
{
    Task CreateRewards(int id);
}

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
) : IAchievementsRewardsUseCase
{
    private readonly IDebugService _debugService = debugService;

    public async Task CreateRewards(int id) =>
        await GoalRewards.Show(dataService.GetReward(id), dataAccess.AddRewardBox);
}

/// <inheritdoc cref="IAchievementsUseCase"/>
public sealed class AchievementsUseCase(
    [Inject(InjectionReferences.AchievementDataService)] IAchievementsDataService dataService,
    IDebugService debugService,
    IAchievementProgressService progressService
) : IAchievementsUseCase
{
    private readonly IDebugService _debugService = debugService;

    public List<AchievementsData> getAchievements() => dataService.GetAllAchievements();

    public AchievementsData getAchievement(int id)
    {
        var entry = dataService.GetAchievement(id);
        var progress = progressService.GetAchievementProgress(id);
        entry._currentRepetitions = progress._currentRepetitions;
        entry._currentCompleted = progress._currentCompleted;
        entry._status = progress._isCompleted;
        return entry;
    }
}
