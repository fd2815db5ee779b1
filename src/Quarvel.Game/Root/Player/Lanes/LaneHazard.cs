using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Lanes;

/// <summary>Something on the lane that hurts the runner it meets, once, and breaks on him.</summary>
public sealed class LaneHazard : Script
{
    public const int Damage = 25;

    public int damage = Damage;
    public Template? hitEffect;
    public AudioClip? hitSound;

    private bool _spent;

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            _spent || other.Object.GetInParent<PlayerControllerLane>() is not { health: > 0 } runner
        )
            return;
        _spent = true;
        runner.GetDamage(damage);
        LaneEffects.Play(World, hitEffect, hitSound, Transform.Position);
        Object.Destroy();
    }
}
