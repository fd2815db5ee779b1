using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>Tells the spawner that its enemy is gone once the object itself is removed, not when it dies.</summary>
public sealed class EnemyTracker : Script
{
    public WaveSpawner? waveSpawner;

    protected override void OnDestroy()
    {
        if (waveSpawner.IsAlive())
            waveSpawner!.EnemyDestroyed();
    }
}
