using Quarvel.Shared;

namespace Quarvel.App.Services.Server.Gateway.DataTransfer.User;

/// <summary>
/// One saved quest line. Two constructor parameters differ from their members (activeMissionsIndex,
/// activeMissionsStep), so those two are filled through their setters when read back.
/// </summary>
public sealed class MissionSaveData
{
    public MissionSaveData(
        int missionID,
        int lastMissionID,
        Dictionary<int, int>? collectable,
        List<Key>? keys,
        List<int>? activeMissionsIndex,
        List<int>? activeMissionsStep,
        List<int>? enemiesKilled,
        List<int>? missionIndex
    )
    {
        MissionID = missionID;
        LastMissionID = lastMissionID;
        Collectable = collectable;
        Keys = keys;
        ActiveMissionIndex = activeMissionsIndex;
        ActiveMissionStep = activeMissionsStep;
        EnemiesKilled = enemiesKilled;
        MissionIndex = missionIndex;
    }

    public int MissionID { get; set; }
    public int LastMissionID { get; set; }
    public List<int>? MissionIndex { get; set; }
    public Dictionary<int, int>? Collectable { get; set; }
    public List<Key>? Keys { get; set; }
    public List<int>? ActiveMissionIndex { get; set; }
    public List<int>? ActiveMissionStep { get; set; }
    public List<int>? EnemiesKilled { get; set; }
}
