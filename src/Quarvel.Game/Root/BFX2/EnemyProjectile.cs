/*
 * Carries one enemy shot from launch to impact. OnCreate readies the body through ProjectileFlight
 * and keeps it in rb, which Initialize needs to set the velocity. After that, trigger contacts
 * drive everything: the player is sent damage, the Environment and Ground layers only end the
 * flight, and other contacts are ignored.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>An enemy's shot: it hurts the player once, and stops at the arena's walls and floor.</summary>
public sealed class EnemyProjectile : Script, IProjectile
{
    public const string Environment = "Environment";
    public const string Ground = "Ground";

    public float speed = 15f;
    public float lifetime = 5f;
    public string playerTag = "Player";
    public Template? hitEffectPrefab;
    public bool destroyOnHit = true;
    public TrailRenderer? trailRenderer;
    public float currentDamage;
    public Vector3 direction;
    public Body? rb;
    public bool hasHit;

    protected override void OnCreate() =>
        rb = ProjectileFlight.Prepare(this, lifetime, trigger: true);

    public void Initialize(Vector3 shootDirection, float damage)
    {
        currentDamage = damage;
        direction = ProjectileFlight.Launch(this, rb, shootDirection, speed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // With destroyOnHit off the shot outlives its hit, so this latch keeps later contacts from
        // doing damage again.
        if (hasHit)
            return;
        var at = ProjectileFlight.ClosestPoint(other, Transform.Position);
        if (other.Object.CompareTag(playerTag))
        {
            hasHit = true;
            // Damage is sent as a whole number, rounded up: 7.2 arrives as 8.
            other.Object.Send(BowfallEnemyAI.DamageMessage, (int)MathF.Ceiling(currentDamage));
            Hit(at);
            if (destroyOnHit)
                Object.Destroy();
            return;
        }
        var layer = World.Physics.Layers.NameOf(other.Object.Layer);
        if (layer is not (Environment or Ground))
            return;
        hasHit = true;
        Hit(at);
        // destroyOnHit governs only player hits; a wall or floor removes the shot regardless.
        Object.Destroy();
    }

    private void Hit(Vector3 at)
    {
        ProjectileFlight.Effect(World, hitEffectPrefab, at, expires: true);
        if (trailRenderer is not null)
            trailRenderer.Enabled = false;
    }
}
