using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Returns a pooled object to its pool when its lifetime is up; each reuse counts from zero.</summary>
public sealed class VantorTimedDespawn : Script
{
    public float SecondsToDespawn = 3f;
    public float Timer;

    protected override void OnFrame()
    {
        Timer += World.Time.Delta;
        if (Timer >= SecondsToDespawn)
            VantorObjectPool.Despawn(Object);
    }

    protected override void OnDisable() => Timer = 0f;
}
