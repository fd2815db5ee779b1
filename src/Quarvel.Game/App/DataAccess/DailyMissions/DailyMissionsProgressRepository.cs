/*
 * Supplies the daily-mission side of GoalProgressRepository, whose table and gateway calls do the
 * work behind the forwarding methods here. Create makes zeroed progress through Fresh, Load fills
 * the table through Read, and Flush passes the whole table to Write and saves it. Between a load
 * and a flush, changes exist in memory alone.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities.DailyMissions;

namespace Quarvel.App.DataAccess.DailyMissions;

/// <summary>The daily-mission progress, read and written as one holder record through the account's gateway.</summary>
public sealed class DailyMissionsProgressRepository(IGateway gateway, IDebugService debugService)
    : GoalProgressRepository<DailyMissionsProgress, DailyMissionProgressHolder>(
        gateway,
        debugService,
        "daily-mission"
    ),
        IDailyMissionsProgressAccess
{
    public DailyMissionsProgress getDailyMissionsProgress(int id) => Progress(id);

    public List<DailyMissionsProgress> getAllDailyMissions() => AllProgress();

    public void CreateDailyMissions(List<int> ids) => Create(ids);

    public Task LoadDailyMissions() => Load();

    public Task FlushDailyMissions() => Flush();

    /// <summary>
    /// An id missing from the table is logged as an error by the base and changes nothing.
    /// </summary>
    public void UpdateDailyMissions(
        int id,
        int amountRepetitions,
        int amountCompleted,
        bool status
    ) => Update(id, amountRepetitions, amountCompleted, status);

    protected override DailyMissionsProgress Fresh(int id) => new(id, 0, 0, false);

    /// <summary>
    /// The null check lets a holder with no list load as an empty table.
    /// </summary>
    protected override IEnumerable<DailyMissionsProgress> Read(DailyMissionProgressHolder holder) =>
        (holder.DailyMissionProgressData ?? []).Select(
            DailyMissionDataMapper.ParseDailyMissionProgress
        );

    protected override DailyMissionProgressHolder Write(
        IEnumerable<DailyMissionsProgress> progress
    ) => new([.. progress.Select(DailyMissionDataMapper.ParseDailyMissionProgressData)]);
}
