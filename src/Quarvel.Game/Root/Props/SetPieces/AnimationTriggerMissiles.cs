using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Launches one missile of a group, picked at random; the animation's events call it.</summary>
public sealed class AnimationTriggerMissiles : Script
{
    public MissileController?[] missiles = [];

    public void TriggerMissiles()
    {
        var ready = missiles.Where(m => m.IsAlive()).ToArray();
        if (ready.Length == 0)
            return;
        ready[World.Random.Next(0, ready.Length)]!.isActive = true;
    }
}
