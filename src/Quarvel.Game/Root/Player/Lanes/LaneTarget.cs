using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Lanes;

/// <summary>A target on the lane: the first shot that enters it breaks it, with a sound and a burst, and is spent.</summary>
public sealed class LaneTarget : Script
{
    public Template? breakEffect;
    public AudioClip? breakSound;

    /// <summary>Whether a shot has broken it.</summary>
    public bool IsBroken { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsBroken || other.Object.GetInParent<LaneProjectile>() is not { } shot)
            return;
        IsBroken = true;
        shot.Object.Destroy();
        LaneEffects.Play(World, breakEffect, breakSound, Transform.Position);
        Object.Destroy();
    }
}
