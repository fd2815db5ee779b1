using Quarvel.Engine.Scenes;

namespace Quarvel.Shared;

/// <summary>
/// The arena's spawn points of the red and the blue team. Each team gets a random point of its own, never the
/// one it got last, unless it has only the one.
/// </summary>
public sealed class GetRandomSpawn : Script
{
    private List<SceneObject> _spawnRedPoints = [];
    private List<SceneObject> _spawnBluePoints = [];
    private int _lastRedSpawnIndex = -1;
    private int _lastBlueSpawnIndex = -1;

    public List<SceneObject> SpawnRedPoints
    {
        get => _spawnRedPoints;
        init => _spawnRedPoints = value;
    }

    public List<SceneObject> SpawnBluePoints
    {
        get => _spawnBluePoints;
        init => _spawnBluePoints = value;
    }

    /// <summary>A point of the red team (team 0) or of the blue one.</summary>
    /// <exception cref="InvalidOperationException">The team has no spawn point.</exception>
    public SceneObject GetRandomSpawnPoint(bool isRed)
    {
        var points = isRed ? _spawnRedPoints : _spawnBluePoints;
        if (points.Count == 0)
            throw new InvalidOperationException(
                $"The {(isRed ? "red" : "blue")} team has no spawn point"
            );
        var last = isRed ? _lastRedSpawnIndex : _lastBlueSpawnIndex;

        // With a single point there is no other one to move on to, so it is handed out again.
        var index = World.Random.Next(0, points.Count);
        while (index == last && points.Count > 1)
            index = World.Random.Next(0, points.Count);

        if (isRed)
            _lastRedSpawnIndex = index;
        else
            _lastBlueSpawnIndex = index;
        return points[index];
    }
}
