using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// What can be spawned, or what a spawned object was spawned as. It is placed as a copy of
/// <see cref="prefab"/>, or, when the spawner moves the scene's own enemies, as <see cref="sceneObject"/>.
/// </summary>
public record struct SpawnObjectData(
    SpawnManager.SpawnPointGroup spawnPointGroup,
    SpawnManager.SpawnPointType spawnPointType,
    EnemyIDs enemyType,
    int collectibleID,
    Template? prefab,
    SceneObject? sceneObject = null
)
{
    /// <summary>The name of what is placed, for the log.</summary>
    public readonly string Name => sceneObject?.Name ?? prefab?.Name ?? "";
}

/// <summary>The spawn points of one group.</summary>
public sealed record SpawnPointData(
    SpawnManager.SpawnPointGroup spawnPointGroup,
    List<SpawnPoint> spawns
);
