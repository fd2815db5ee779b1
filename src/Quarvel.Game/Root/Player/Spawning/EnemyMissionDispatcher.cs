using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Root.Player;

/// <summary>
/// Reports the death of a campaign enemy to the quest line, and says what the enemy is to the spawner.
/// </summary>
public sealed class EnemyMissionDispatcher : Script
{
    public SpawnObjectData spawnObjectData;

    private LevelManager? _levelManager;
    private VantorEvents? _vantorEvents;
    private bool _reported;

    protected override void OnCreate()
    {
        // The entry names the enemy itself before any spawner gathers it.
        spawnObjectData = spawnObjectData with
        {
            sceneObject = Object,
            spawnPointType = SpawnManager.SpawnPointType.Enemy,
        };
    }

    protected override void OnStart()
    {
        _levelManager = World.Objects.Find<LevelManager>();
        if (_levelManager is not { isUsingMissionManager: true })
            return;
        _vantorEvents = Get<VantorEvents>();
        _vantorEvents?.OnDeathEvent.AddListener(SendEnemyKilledSignal);
        // The first name read of an enum type fills the runtime's table of its names (20 kB): read it while the
        // level loads, not at the first kill.
        _ = spawnObjectData.enemyType.ToString();
    }

    protected override void OnDestroy() =>
        _vantorEvents?.OnDeathEvent.RemoveListener(SendEnemyKilledSignal);

    protected override void OnEnable() => _reported = false;

    /// <summary>The enemy died: in a mission level the quest line hears which kind, once per death.</summary>
    public void SendEnemyKilledSignal()
    {
        _levelManager ??= World.Objects.Find<LevelManager>();
        if (_levelManager is not { isUsingMissionManager: true } hub || _reported)
            return;
        _reported = true;
        World.Log.Info($"Enemy {spawnObjectData.enemyType} killed Dispatch event.");
        hub._eventDispatcherService?.Dispatch(new KillEnemy(spawnObjectData.enemyType));
    }
}
