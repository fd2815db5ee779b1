using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Missions;

// Storing, restoring and deleting the progress of the quest lines in the player's account.
public sealed partial class MissionHandler
{
    /// <summary>
    /// Starts quest line <paramref name="index"/> beside the running ones; <paramref name="reboot"/> starts it
    /// afresh even when progress is stored.
    /// </summary>
    public void ActivateMission(int index, bool reboot) =>
        ActivateMission(index, reboot, atLevelStart: false);

    // Stored progress is applied only when the level starts: applied later it would wipe the keys and the
    // lines the player has earned since.
    private void ActivateMission(int index, bool reboot, bool atLevelStart)
    {
        if (
            reboot
            || !atLevelStart
            || _userDataAccess is null
            || !_userDataAccess.QuestInitialized()
        )
        {
            Log("Origin Mission");
            InitializeMission(index);
            return;
        }
        if (_userDataAccess.GetQuestLine(_missionID) is not { } stored)
        {
            Log("Missions new Missions");
            InitializeMission(index);
            return;
        }

        // A stored line that this scene no longer has means the first line.
        var last =
            stored.LastMission >= 0 && stored.LastMission < _missionObjects.Count
                ? stored.LastMission
                : 0;
        World.Log.Info($"lastMission: {stored.LastMission}");
        checkSaveID = true;
        saveID = last;
        _activeMissionObjects.Clear();
        _activeMissionsIndex.Clear();
        _activeMissionsStep.Clear();
        _enemiesKilledList.Clear();
        _collectibles.Clear();
        _keys.Clear();
        Log(Helpers.Blue("Missions save Missions"));
        if (last == 0)
        {
            Log("Mission is Zero");
            InitializeMission(index);
            return;
        }
        Log("Last Mission is not Zero");
        Log("Missions init save point Missions");
        Log("Missions save point Mission 0");
        InitializeMission(last);
    }

    private void InitializeMission(int index)
    {
        if (index < 0 || index >= _missionObjects.Count)
        {
            _debugService?.LogError($"No quest line {index} in this level");
            return;
        }
        _activeMissionObjects.Add(_missionObjects[index]);
        _activeMissionsIndex.Add(0);
        _activeMissionsStep.Add(0);
        _enemiesKilledList.Add(0);
        var p = _activeMissionObjects.Count - 1;
        Log(Helpers.Blue("Missions Intializing Missions"));
        SendMissionData(p);
        ActivateActionStep(p);
    }

    /// <summary>Stores which quest lines run, with the keys and counts, for this scene's quest id.</summary>
    public async Task SaveProgress()
    {
        if (_reset || !_useInLevelData || GameDefault.GameStatus == 0 || _userDataAccess is null)
            return;
        var first =
            _activeMissionObjects.Count > 0 ? _missionObjects.IndexOf(_activeMissionObjects[0]) : 0;
        var record = new MissionProgressData(
            _missionID,
            Math.Max(0, first),
            _collectibles,
            _keys,
            _activeMissionsIndex,
            _activeMissionsStep,
            _activeMissionObjects.Select(_ => 0).ToList(),
            Enumerable.Range(0, _activeMissionObjects.Count).ToList()
        );
        try
        {
            await _userDataAccess.SaveMissionProgress(record);
        }
        catch (Exception error)
        {
            _debugService?.LogError(error.Message);
        }
    }

    /// <summary>
    /// Forgets the keys and counts and deletes the stored progress. As a completion action of line
    /// <paramref name="p"/> only that line goes back to its start; the other lines keep their places.
    /// </summary>
    private async Task ResetMission(int p)
    {
        _reset = true;
        if (p >= 0 && p < _activeMissionsIndex.Count)
        {
            _activeMissionsIndex[p] = 0;
            _activeMissionsStep[p] = 0;
        }
        else if (p < 0)
        {
            _activeMissionsIndex = [0];
            _activeMissionsStep = [0];
        }
        _keys = [];
        _collectibles = [];
        var record = new MissionProgressData(
            _missionID,
            0,
            _collectibles,
            _keys,
            [0],
            [0],
            [0],
            [0]
        );
        if (_userDataAccess is null)
            return;
        try
        {
            await _userDataAccess.RemoveQuestLine(record);
        }
        catch (Exception error)
        {
            _debugService?.LogError(error.Message);
        }
    }
}
