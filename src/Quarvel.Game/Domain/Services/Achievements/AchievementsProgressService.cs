using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities.Achievements;

namespace Quarvel.Domain.Services.Achievements;

/// <inheritdoc cref="IAchievementProgressService"/>
public sealed class AchievementsProgressService(
    IDebugService debugService,
    IAchievementsProgressAccess progressAccess
) : IAchievementProgressService
{
    private readonly IDebugService _debugService = debugService;

    public List<AchievementsProgress> GetAllAchievementsProgress() =>
        progressAccess.getAllAchievements();

    public AchievementsProgress GetAchievementProgress(int id) =>
        progressAccess.getAchievementsProgress(id);

    public void CreateAchievements(List<int> ids) => progressAccess.CreateAchievements(ids);

    public async Task LoadAchievements() => await progressAccess.LoadAchievements();

    public void UpdateAchievement(int id, int newRepetitions, int newCompleted, bool status) =>
        progressAccess.UpdateAchievements(id, newRepetitions, newCompleted, status);
}
