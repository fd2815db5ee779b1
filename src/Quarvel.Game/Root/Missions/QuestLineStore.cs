using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Missions;

/// <summary>
/// The quest lines' progress in the player's account: which lines run, stored as they move on, read back when the
/// level starts, and deleted when the level ends or a line resets.
/// </summary>
internal sealed class QuestLineStore(MissionHandler handler, QuestLines lines, MissionKeys keys)
{
    /// <summary>True once a reset began: nothing is stored after it.</summary>
    public bool Resetting { get; private set; }

    private IUserDataAccess? Users => handler.UserData;

    private IDebugService? Debug => handler.Debug;

    /// <summary>
    /// The line to start when the level starts with line <paramref name="index"/>: the stored one, with the keys
    /// and counts forgotten, when progress is stored for this scene's quest id.
    /// </summary>
    public int Restore(int index)
    {
        if (Users is not { } users || !users.QuestInitialized())
        {
            Debug?.Log("Origin Mission");
            return index;
        }
        if (users.GetQuestLine(handler._missionID) is not { } stored)
        {
            Debug?.Log("Missions new Missions");
            return index;
        }
        // A stored line that this scene no longer has means the first line.
        var last =
            stored.LastMission >= 0 && stored.LastMission < handler._missionObjects.Count
                ? stored.LastMission
                : 0;
        handler.World.Log.Info($"lastMission: {stored.LastMission}");
        handler.checkSaveID = true;
        handler.saveID = last;
        lines.Clear();
        keys.Clear();
        Debug?.Log(Helpers.Blue("Missions save Missions"));
        if (last == 0)
        {
            Debug?.Log("Mission is Zero");
            return index;
        }
        Debug?.Log("Last Mission is not Zero");
        Debug?.Log("Missions init save point Missions");
        Debug?.Log("Missions save point Mission 0");
        return last;
    }

    public async Task Save()
    {
        if (
            Resetting
            || !handler._useInLevelData
            || GameDefault.GameStatus == 0
            || Users is not { } users
        )
            return;
        var first = lines.Active.Count > 0 ? handler._missionObjects.IndexOf(lines.Active[0]) : 0;
        var record = new MissionProgressData(
            handler._missionID,
            Math.Max(0, first),
            keys.Collected,
            keys.Keys,
            lines.MissionIndexes,
            lines.StepIndexes,
            lines.Active.Select(_ => 0).ToList(),
            Enumerable.Range(0, lines.Active.Count).ToList()
        );
        try
        {
            await users.SaveMissionProgress(record);
        }
        catch (Exception error)
        {
            Debug?.LogError(error.Message);
        }
    }

    /// <summary>
    /// Forgets the keys and counts and deletes the stored progress. As a completion action of line
    /// <paramref name="p"/> only that line goes back to its start; the other lines keep their places.
    /// </summary>
    public async Task Reset(int p)
    {
        Resetting = true;
        if (p >= 0 && p < lines.MissionIndexes.Count)
        {
            lines.MissionIndexes[p] = 0;
            lines.StepIndexes[p] = 0;
        }
        else if (p < 0)
        {
            lines.MissionIndexes = [0];
            lines.StepIndexes = [0];
        }
        keys.Forget();
        var record = new MissionProgressData(
            handler._missionID,
            0,
            keys.Collected,
            keys.Keys,
            [0],
            [0],
            [0],
            [0]
        );
        if (Users is null)
            return;
        try
        {
            await Users.RemoveQuestLine(record);
        }
        catch (Exception error)
        {
            Debug?.LogError(error.Message);
        }
    }
}
