using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Goals;
using Quarvel.Entities.Achievements;

namespace Quarvel.Domain.Services.Achievements;

/// <inheritdoc cref="IAchievementProgressService"/>
public sealed class AchievementsProgressService(
    IDebugService debugService,
    IAchievementsProgressAccess progressAccess
)
    : GoalProgressService<AchievementsProgress>(debugService, progressAccess),
        IAchievementProgressService;
