using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Enemies;

/// <summary>
/// A hazard of flying debris, such as a grenade's blast: the player caught in its volume is hurt once each time
/// it goes off.
/// </summary>
public sealed class ParticlesCollisionController : Script
{
    public int damage = 5;

    private bool _hitThisTime;

    protected override void OnEnable() => _hitThisTime = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            _hitThisTime
            || !IsActiveAndEnabled
            || !other.Object.Tag.Contains(PlayerDamage.PlayerTag)
        )
            return;
        _hitThisTime = true;
        PlayerDamage.HealthOf(other.Object)?.GetDamage(damage, Object);
    }
}
