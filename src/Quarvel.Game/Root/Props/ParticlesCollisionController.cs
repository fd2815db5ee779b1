using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.Props;

/// <summary>
/// A particle hazard (fire, steam, sparks) that hurts the player inside its volume. Particles do not collide
/// here, so the hazard's trigger volume stands for the reach of its particles, and hurts at a steady pace.
/// </summary>
public sealed class ParticlesCollisionController : Script
{
    private const double HitEverySeconds = 0.25;

    private PlayerHealth? _playerHealth;
    public int damage = 5;
    private double _nextHit;

    protected override void OnStart() => _playerHealth = World.Objects.Find<PlayerHealth>();

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Tag != "Player" || World.Time.Now < _nextHit)
            return;
        _nextHit = World.Time.Now + HitEverySeconds;
        _playerHealth?.GetDamage(damage, Object);
    }
}
