using Quarvel.Engine.Scenes;
using Quarvel.Root.CubeDrops;
using Quarvel.Root.Player;

namespace Quarvel.Root.Enemies;

/// <summary>The death counter of enemies that are not agents: counts the kill, bursts the body into cubes and removes it.</summary>
public sealed class EnemyDeathCountKal : Script, IEnemyDeathCount
{
    public int _cubesSpawned = 10;

    private CubePickupManager? _pickupManager;

    protected override void OnCreate() => _pickupManager = World.Objects.Find<CubePickupManager>();

    public void CountDeath()
    {
        World.Objects.Find<LevelManager>()?.OneEnemyDown();
        try
        {
            _pickupManager!.EnemyExplosionBoss(
                Transform.Position,
                BodyColours.Of(Object),
                _cubesSpawned
            );
        }
        catch (Exception error)
        {
            // A level without a cube pool still loses the enemy.
            World.Log.Warning(error.Message);
        }
        Object.Destroy();
    }
}
