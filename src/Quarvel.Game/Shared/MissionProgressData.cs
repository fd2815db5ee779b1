using Quarvel.Engine.Assets;

namespace Quarvel.Shared;

/// <summary>
/// How far the player got in one quest line. The four lists run in parallel: entry k of each describes the
/// same active mission object. The stored field names are the names the data JSON writes.
/// </summary>
[Serializable]
public sealed class MissionProgressData
{
    [Stored]
    private int _missionID;

    [Stored]
    private int _lastMission;

    [Stored]
    private Dictionary<int, int>? _collectable;

    [Stored]
    private List<Key>? _keys;

    [Stored]
    private List<int>? _activeMissionIndex;

    [Stored]
    private List<int>? _activeMissionStep;

    [Stored]
    private List<int>? _enemiesKilled;

    [Stored]
    private List<int>? _missionIndex;

    /// <summary>An empty record; the mission handler assigns every property.</summary>
    public MissionProgressData() { }

    /// <summary>Keeps the very collections it is given, not copies.</summary>
    public MissionProgressData(
        int missionID,
        int lastMission,
        Dictionary<int, int> collectable,
        List<Key> keys,
        List<int> activeMissionsIndex,
        List<int> activeMissionsStep,
        List<int> enemiesKilled,
        List<int> missionIndex
    )
    {
        _missionID = missionID;
        _lastMission = lastMission;
        _collectable = collectable;
        _keys = keys;
        _activeMissionIndex = activeMissionsIndex;
        _activeMissionStep = activeMissionsStep;
        _enemiesKilled = enemiesKilled;
        _missionIndex = missionIndex;
    }

    /// <summary>The quest line this progress belongs to.</summary>
    public int MissionID
    {
        get => _missionID;
        set => _missionID = value;
    }

    /// <summary>The position of the first mission object that was active at the save; 0 when none was.</summary>
    public int LastMission
    {
        get => _lastMission;
        set => _lastMission = value;
    }

    /// <summary>Collected objects: collectible id to count.</summary>
    public Dictionary<int, int>? Collectable
    {
        get => _collectable;
        set => _collectable = value;
    }

    public List<Key>? Keys
    {
        get => _keys;
        set => _keys = value;
    }

    /// <summary>For each active mission object, the index of its current mission.</summary>
    public List<int>? ActiveMissionIndex
    {
        get => _activeMissionIndex;
        set => _activeMissionIndex = value;
    }

    /// <summary>For each active mission object, the index of its current step.</summary>
    public List<int>? ActiveMissionStep
    {
        get => _activeMissionStep;
        set => _activeMissionStep = value;
    }

    /// <summary>For each active mission object, the enemies killed towards its current step.</summary>
    public List<int>? EnemiesKilled
    {
        get => _enemiesKilled;
        set => _enemiesKilled = value;
    }

    /// <summary>For each active mission object, its position among the level's mission objects.</summary>
    public List<int>? MissionIndex
    {
        get => _missionIndex;
        set => _missionIndex = value;
    }
}
