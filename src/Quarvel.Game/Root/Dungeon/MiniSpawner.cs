using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Dungeon;

/// <summary>
/// Puts a copy of <see cref="objectToSpawm"/> on each point below it, and once every copy is gone (it counts its
/// direct children) puts them all back, for as long as the level lasts.
/// </summary>
public sealed class MiniSpawner : Script
{
    public required Template objectToSpawm;
    public Transform[] spawnPoints = [];
    public float timeToSpawn = 1f;
    public float timer;

    protected override void OnStart()
    {
        var below = new List<Transform>();
        Collect(Transform, below);
        spawnPoints = [.. below];
        Spawn();
    }

    protected override void OnFrame()
    {
        timer += World.Time.Delta;
        if (timer < timeToSpawn)
            return;
        timer = 0f;
        if (Transform.Children.Count == spawnPoints.Length)
            Spawn();
    }

    private void Spawn()
    {
        foreach (var point in spawnPoints)
            World.Instantiate(objectToSpawm, point.Position, point.Rotation, Object);
    }

    private static void Collect(Transform at, List<Transform> found)
    {
        foreach (var child in at.Children)
        {
            if (!child.Object.ActiveInHierarchy)
                continue;
            found.Add(child);
            Collect(child, found);
        }
    }
}
