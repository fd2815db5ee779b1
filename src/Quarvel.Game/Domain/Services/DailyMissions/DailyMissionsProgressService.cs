using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities.DailyMissions;

namespace Quarvel.Domain.Services.DailyMissions;

/// <inheritdoc cref="IDailyMissionsProgressService"/>
public sealed class DailyMissionsProgressService(
    IDebugService debugService,
    IDailyMissionsProgressAccess progressAccess
) : IDailyMissionsProgressService
{
    private readonly IDebugService _debugService = debugService;

    public List<DailyMissionsProgress> GetAllDailyMissionsProgress() =>
        progressAccess.getAllDailyMissions();

    public DailyMissionsProgress GetDailyMissionProgress(int id) =>
        progressAccess.getDailyMissionsProgress(id);

    public void CreateDailyMissions(List<int> ids) => progressAccess.CreateDailyMissions(ids);

    public async Task LoadDailyMissions() => await progressAccess.LoadDailyMissions();

    public void UpdateDailyMissions(int id, int newRepetitions, int newCompleted, bool status) =>
        progressAccess.UpdateDailyMissions(id, newRepetitions, newCompleted, status);
}
