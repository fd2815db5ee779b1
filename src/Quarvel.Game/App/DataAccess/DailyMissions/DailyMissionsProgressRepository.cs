using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities.DailyMissions;

namespace Quarvel.App.DataAccess.DailyMissions;

/// <summary>The daily-mission progress, read and written as one holder record through the account's gateway.</summary>
public sealed class DailyMissionsProgressRepository(IGateway gateway, IDebugService debugService)
    : IDailyMissionsProgressAccess
{
    private readonly GoalProgressTable<DailyMissionsProgress> _table = new();

    public bool IsNewUser() => !gateway.Contains<DailyMissionProgressHolder>();

    public DailyMissionsProgress getDailyMissionsProgress(int id) => _table.Get(id);

    public List<DailyMissionsProgress> getAllDailyMissions() => _table.All();

    public void CreateDailyMissions(List<int> ids) =>
        _table.Create(ids.Select(id => new DailyMissionsProgress(id, 0, 0, false)));

    public Task LoadDailyMissions()
    {
        var holder = gateway.Get<DailyMissionProgressHolder>();
        // Nothing stored yet reads as an empty holder.
        _table.Load(
            (holder?.DailyMissionProgressData ?? []).Select(
                DailyMissionDataMapper.ParseDailyMissionProgress
            )
        );
        return Task.CompletedTask;
    }

    public Task FlushDailyMissions()
    {
        gateway.Set(
            new DailyMissionProgressHolder([
                .. _table.All().Select(DailyMissionDataMapper.ParseDailyMissionProgressData),
            ])
        );
        return gateway.Save();
    }

    public void UpdateDailyMissions(int id, int amountRepetitions, int amountCompleted, bool status)
    {
        if (!_table.Update(id, amountRepetitions, amountCompleted, status))
            debugService.LogError($"No daily-mission progress has the id {id}.");
    }
}
