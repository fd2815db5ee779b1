using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>One wave of the arena: which enemy, how many, and the pause after each one appears.</summary>
public sealed class Wave
{
    public const float DefaultSpawnInterval = 1f;

    public string name = "";
    public Template? enemyPrefab;
    public int enemyCount;
    public float spawnInterval = DefaultSpawnInterval;
}
