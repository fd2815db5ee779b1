using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Goals;
using Quarvel.Entities.DailyMissions;

namespace Quarvel.Domain.Services.DailyMissions;

/// <inheritdoc cref="IDailyMissionsProgressService"/>
public sealed class DailyMissionsProgressService(
    IDebugService debugService,
    IDailyMissionsProgressAccess progressAccess
)
    : GoalProgressService<DailyMissionsProgress>(debugService, progressAccess),
        IDailyMissionsProgressService;
