using Quarvel.App.Services.Level;
using Quarvel.Shared;

namespace Quarvel.Root.Missions;

/// <summary>
/// Where each quest line stands: its mission and step, and the kills its kill step has counted. Position -1 is
/// the one line of single-line mode, held in the handler's own fields; 0 and up are the lines of multi-line mode,
/// in the order they started.
/// </summary>
internal sealed class QuestLines(MissionHandler handler)
{
    public readonly List<MissionObject> Active = [];
    public List<int> MissionIndexes = [];
    public List<int> StepIndexes = [];
    private readonly List<int> _killed = [];

    /// <summary>The kind of the step that waits in single-line mode.</summary>
    public MissionIDs CurrentKind = MissionIDs.Kill;

    /// <summary>The enemy kind the single line's kill step counts, and how many it has counted.</summary>
    public EnemyIDs CurrentEnemy = EnemyIDs.Any;
    public int Killed;

    public void Start(MissionObject line)
    {
        Active.Add(line);
        MissionIndexes.Add(0);
        StepIndexes.Add(0);
        _killed.Add(0);
    }

    public void Remove(int p)
    {
        Active.RemoveAt(p);
        MissionIndexes.RemoveAt(p);
        StepIndexes.RemoveAt(p);
        _killed.RemoveAt(p);
    }

    public void Clear()
    {
        Active.Clear();
        MissionIndexes.Clear();
        StepIndexes.Clear();
        _killed.Clear();
    }

    /// <summary>Counts one more kill for line <paramref name="p"/>'s step and returns the count.</summary>
    public int CountKill(int p) => ++_killed[p];

    public void ResetKills(int p) => _killed[p] = 0;

    public List<Mission>? Missions(int p) =>
        p < 0 ? handler._missions
        : p < Active.Count ? Active[p].GetMissions()
        : null;

    public int MissionIndex(int p) => p < 0 ? handler._currentMissionIndex : MissionIndexes[p];

    public int StepIndex(int p) => p < 0 ? handler._currentMissionStep : StepIndexes[p];

    /// <summary>The line's current mission, or none once the line is past its last mission.</summary>
    public Mission? Mission(int p)
    {
        if (Missions(p) is not { } missions || p >= MissionIndexes.Count && p >= 0)
            return null;
        var index = MissionIndex(p);
        return index >= 0 && index < missions.Count ? missions[index] : null;
    }

    public ActionOnMissions? Step(int p)
    {
        if (Mission(p) is not { } mission || p >= StepIndexes.Count && p >= 0)
            return null;
        var step = StepIndex(p);
        return step >= 0 && step < mission.Actions.Count ? mission.Actions[step] : null;
    }

    public void SetStep(int p, int value)
    {
        if (p < 0)
            handler._currentMissionStep = value;
        else
            StepIndexes[p] = value;
    }

    public void SetMission(int p, int value)
    {
        if (p < 0)
            handler._currentMissionIndex = value;
        else
            MissionIndexes[p] = value;
    }

    /// <summary>The line positions to visit for one progress signal: a snapshot, looked up again live.</summary>
    public IEnumerable<int> Live()
    {
        foreach (var line in Active.ToArray())
        {
            var p = Active.IndexOf(line);
            if (p >= 0)
                yield return p;
        }
    }
}
