/*
 * Converts daily missions with no state of its own. Configuration is filled in by GoalMapper.Parse
 * on an entry made from its id, and progress is copied value by value in both directions, so a
 * record that is read and written back keeps its id, counts and completed flag.
 */
using Quarvel.App.Services.DailyMissions;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Entities.DailyMissions;

namespace Quarvel.App.DataAccess;

/// <summary>Turns daily-mission configuration and stored records into entries and progress, and back.</summary>
public static class DailyMissionDataMapper
{
    public static DailyMissionsData ParseAchievement(DailyMissionsProperties data) =>
        GoalMapper.Parse(data, id => new DailyMissionsData(id));

    public static DailyMissionsProgress ParseDailyMissionProgress(
        DailyMissionProgressData mission
    ) =>
        new(
            mission.DailyMissionID,
            mission.CurrentRepetitions,
            mission.CurrentCompleted,
            mission.IsCompleted
        );

    public static DailyMissionProgressData ParseDailyMissionProgressData(
        DailyMissionsProgress mission
    ) =>
        new(
            mission._id,
            mission._currentRepetitions,
            mission._currentCompleted,
            mission._isCompleted
        );
}
