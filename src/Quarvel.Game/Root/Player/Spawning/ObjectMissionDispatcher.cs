using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>Reports a mission pickup to the quest line: a key as a key, anything else as a collected object.</summary>
public sealed class ObjectMissionDispatcher : Script
{
    public SpawnObjectData spawnObjectData;

    private LevelManager? _levelManager;

    protected override void OnStart() => _levelManager = World.Objects.Find<LevelManager>();

    /// <summary>The player took the pickup.</summary>
    public void SendObjectCollectedSignal()
    {
        _levelManager ??= World.Objects.Find<LevelManager>();
        var signals = _levelManager?._eventDispatcherService;
        if (spawnObjectData.spawnPointType == SpawnManager.SpawnPointType.Key)
            signals?.Dispatch(new GiveKeyToPlayer(spawnObjectData.collectibleID));
        else
            signals?.Dispatch(new CollectObject(spawnObjectData.collectibleID));
        _levelManager?.RaiseMissionKey(true);
    }
}
