using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.Props;

/// <summary>Keeps one pickup in place: a new one appears a few seconds after the last was taken.</summary>
public sealed class ObjectSpawner : Script
{
    public required Template ObjectToSpawn;
    public float secondsForNextSpawn = 3f;
    public bool isThrowable;
    public bool isExplosiveMolotov;
    public float timer;

    protected override void OnStart() => SpawnObject();

    protected override void OnFrame()
    {
        timer += World.Time.Delta;
        if (timer <= secondsForNextSpawn)
            return;
        timer = 0;
        CheckIfNeedToSpawn();
    }

    public void SpawnObject()
    {
        var copy = World.Instantiate(ObjectToSpawn, Transform.Position, Transform.Rotation, Object);
        if (
            isThrowable
            && isExplosiveMolotov
            && copy.GetInChildren<ThrowableController>() is { } throwable
        )
            throwable.isExplosiveMolotov = true;
    }

    /// <summary>Spawns again once the pickup has left: a child kept here, even switched off, blocks it.</summary>
    public void CheckIfNeedToSpawn()
    {
        if (Transform.Children.Count == 0)
            SpawnObject();
    }
}
