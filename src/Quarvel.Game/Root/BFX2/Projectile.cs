/*
 * Flies a player's shot straight until it meets something tagged as an enemy or its lifetime ends.
 * OnCreate prepares the body that Initialize then launches, and each enemy contact applies the
 * stored damage through EnemyHealth.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>A straight shot that flies through everything but enemies, and hurts the first one it meets.</summary>
public sealed class Projectile : Script, IProjectile
{
    public float speed = 20f;
    public float lifetime = 3f;
    public string enemyTag = "Enemy";
    public Template? hitEffectPrefab;
    public bool destroyOnHit = true;
    public float currentDamage;
    public Vector3 direction;
    public Body? rb;

    protected override void OnCreate() =>
        rb = ProjectileFlight.Prepare(this, lifetime, trigger: true);

    public void Initialize(Vector3 shootDirection, float damage)
    {
        currentDamage = damage;
        direction = ProjectileFlight.Launch(this, rb, shootDirection, speed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(enemyTag))
            return;
        // The tagged collider may be a child of the object that holds the health, so the parents
        // are searched too.
        if (other.Object.GetInParent<EnemyHealth>() is { } health)
            health.TakeDamage(currentDamage);
        else
            World.Log.Warning($"{other.Object.Name} is tagged {enemyTag} but has no EnemyHealth.");
        ProjectileFlight.Effect(
            World,
            hitEffectPrefab,
            ProjectileFlight.ClosestPoint(other, Transform.Position),
            expires: false
        );
        // With destroyOnHit off the shot flies on and damages every further enemy contact, as no
        // hit is remembered.
        if (destroyOnHit)
            Object.Destroy();
    }
}
