/*
 * Flies as a solid body, so walls throw it back through its physics material and hits arrive as
 * contacts. OnCreate prepares the body, and the shooter then calls Initialize to set damage and
 * launch it. A contact with a tagged enemy deals the damage and, if destroyOnHit is set, splits
 * the shot and destroys it.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>
/// A solid shot that rebounds off walls and, on an enemy, bursts into a flat ring of weaker shots at the arena's
/// shot height.
/// </summary>
public sealed class BouncingProjectile : Script, IProjectile
{
    /// <summary>The world height the ring of split shots flies at, a unit above the arena's floor.</summary>
    public const float SplitHeight = 11.5f;
    private const float Bounciness = 0.8f;
    private const float Friction = 0f;
    private const float ChildDamage = 0.5f;

    public float speed = 20f;
    public float lifetime = 3f;
    public string enemyTag = "Enemy";
    public Template? hitEffectPrefab;
    public Template? childProjectilePrefab;
    public int numberOfChildProjectiles = 5;
    public float explosionRadius = 1f;
    public bool destroyOnHit = true;
    public float currentDamage;
    public Body? rb;

    protected override void OnCreate()
    {
        rb = ProjectileFlight.Prepare(this, lifetime, trigger: false);
        // The combine modes let the shot's values win over the wall's: the minimum with 0 friction
        // is 0, and the maximum keeps the bounce at 0.8 or more.
        if (Get<Collider>() is { } collider)
            collider.Material = new PhysicsMaterial(
                Bounciness,
                Friction,
                FrictionCombine: PhysicsCombine.Minimum,
                BounceCombine: PhysicsCombine.Maximum
            );
    }

    public void Initialize(Vector3 shootDirection, float damage)
    {
        currentDamage = damage;
        ProjectileFlight.Launch(this, rb, shootDirection, speed);
    }

    protected override void OnContactEnter(Contact contact)
    {
        // A shot already destroyed by an earlier contact does no second harm. Objects without the
        // enemy tag, such as walls, are left to the bounce.
        if (!Object.IsAlive || !contact.Object.CompareTag(enemyTag))
            return;
        // The collider that was hit may be a child of the enemy, so the health is sought up
        // through its parents.
        contact.Object.GetInParent<EnemyHealth>()?.TakeDamage(currentDamage);
        ProjectileFlight.Effect(World, hitEffectPrefab, contact.Point, expires: false);
        // With destroyOnHit off, the shot goes on bouncing and can hurt again, and it does not
        // split.
        if (!destroyOnHit)
            return;
        Split();
        Object.Destroy();
    }

    private void Split()
    {
        if (childProjectilePrefab is null || numberOfChildProjectiles <= 0)
            return;
        for (var i = 0; i < numberOfChildProjectiles; i++)
        {
            // Spreads the shots evenly over the circle: five of them leave at 0, 72, 144, 216 and
            // 288 degrees.
            var angle = float.DegreesToRadians(360f / numberOfChildProjectiles * i);
            var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            // Each child starts explosionRadius away from the centre, already on its own heading;
            // the height is then replaced by SplitHeight.
            var at = Transform.Position + outward * explosionRadius;
            var child = World.Instantiate(
                childProjectilePrefab,
                at with
                {
                    Y = SplitHeight,
                },
                Quaternion.Identity
            );
            // Each child carries half of this shot's damage, so a hit of 10 sends out shots of 5.
            child.Get<IProjectile>()?.Initialize(outward, currentDamage * ChildDamage);
        }
    }
}
