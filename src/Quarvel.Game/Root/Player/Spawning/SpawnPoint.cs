using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>A marked place where the spawner puts enemies or objects of its type and group.</summary>
public sealed class SpawnPoint : Script
{
    public SpawnManager.SpawnPointType spawnPointType;
    public SpawnManager.SpawnPointGroup spawnPointGroup;

    /// <summary>Set by the spawner while the point is busy after a placement.</summary>
    public bool spawnWasUsed;
}
