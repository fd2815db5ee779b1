using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BehaviorTrees.Components;

/// <summary>Makes the adds a tree's <c>SpawnAction</c> asks for, each at a random one of its entry's points.</summary>
public sealed class BossSpawner : Script
{
    /// <summary>What one entry makes, and where it may appear.</summary>
    public sealed record SpawnerData(List<SceneObject> SpawnPoints, Template objectTemplate);

    public List<SpawnerData> _spawnerData = [];

    /// <summary>A copy of entry <paramref name="id"/>'s thing at one of its points, turned as the point is, without a parent.</summary>
    public SceneObject Spawn(int id)
    {
        var entry = _spawnerData[id];
        var point = entry.SpawnPoints[World.Random.Next(entry.SpawnPoints.Count)];
        return World.Instantiate(
            entry.objectTemplate,
            point.Transform.Position,
            point.Transform.Rotation
        );
    }
}
