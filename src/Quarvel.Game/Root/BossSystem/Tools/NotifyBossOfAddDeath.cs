using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;

namespace Quarvel.Root.BossSystem;

/// <summary>Tells the wave an add of it came from that the add died; it tells once.</summary>
public sealed class NotifyBossOfAddDeath : Script
{
    public int ID;
    public EnemyDeathCount? _enemy;
    public SpawnEnemies? _spawnEnemies;

    public void SetUp(SpawnEnemies se, int id)
    {
        _spawnEnemies = se;
        ID = id;
    }

    protected override void OnStart()
    {
        _enemy = Get<EnemyDeathCount>();
        _enemy?.DeathTrigger.AddListener(Notify);
    }

    public void Notify()
    {
        _enemy?.DeathTrigger.RemoveAllListeners();
        _spawnEnemies?.NotificationOfDeath(ID);
    }
}
