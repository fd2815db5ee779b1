/*
 * Recycles projectiles so that a shot need not build a new one. The pool is built on first read,
 * normally by the prewarming at start, and drives the private callbacks here: one makes an
 * inactive projectile, one readies it at the weapon's fire origin with the current damage and
 * mode, one parks it under this manager. A projectile finds its way back through its own reference
 * to this manager when its flight ends.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>The scene's pool of projectiles; the weapon takes one per shot and places it at the fire origin.</summary>
public sealed class ProjectilePoolManager : Script
{
    public enum PoolType
    {
        Normal = 0,
        SpecialA = 1,
    }

    public required Template projectilePrefab;
    public PoolType poolType;
    public int currentDamage = 10;
    public ProjectileAbility.ProjectileType projectileMode;
    public ProjectileAbility.ProjectileFX projectileFXMode;
    public bool collectionChecks = true;
    public int maxPoolSize = 50;
    public WeaponManager? _weaponManager;

    /// <summary>Projectiles made as the level starts, about as many as fly at once in a fight.</summary>
    private const int Prewarmed = 10;

    private ObjectPool<ProjectileController>? m_Pool;

    /// <summary>The pool, built on first read; a <see cref="PoolType.SpecialA"/> manager has none.</summary>
    public ObjectPool<ProjectileController>? Pool =>
        poolType != PoolType.Normal
            ? null
            : m_Pool ??= new(
                Create,
                OnTake,
                OnRelease,
                p => p.Object.Destroy(),
                collectionChecks,
                10,
                maxPoolSize
            );

    protected override void OnStart() => Pool?.Prewarm(Prewarmed);

    /// <summary>
    /// Applies to projectiles taken from now on; those in flight keep the kind they were given at
    /// their take.
    /// </summary>
    public void SetProjectileMode(
        ProjectileAbility.ProjectileType type,
        ProjectileAbility.ProjectileFX fx
    )
    {
        projectileMode = type;
        projectileFXMode = fx;
    }

    private ProjectileController Create()
    {
        _weaponManager ??= World.Objects.Find<WeaponManager>();
        var made = World.Instantiate(
            projectilePrefab,
            Transform.Position,
            Transform.Rotation,
            Object
        );
        made.SetActive(false);
        var controller = made.Get<ProjectileController>()!;
        controller.Pool = this;
        return controller;
    }

    private void OnTake(ProjectileController projectile)
    {
        var origin = _weaponManager?.weaponFireOrigin;
        projectile.Transform.SetParent(origin, keepWorld: false);
        projectile.origin = origin?.Object;
        projectile.damage = currentDamage;
        // Clears the mark a tracer's last flight left, or the reused projectile would deal no
        // damage.
        projectile.isUsingRaycast = false;
        projectile.Object.SetActive(true);
        projectile.SetProjectile(projectileMode, projectileFXMode);
        // A laser beam stays parented to the fire origin and follows it; the others are let go
        // where they stand, so later weapon movement does not drag them along.
        if (projectileMode != ProjectileAbility.ProjectileType.LaserBeam)
            projectile.Transform.SetParent(null, keepWorld: true);
    }

    private void OnRelease(ProjectileController projectile)
    {
        projectile.Transform.SetParent(Transform, keepWorld: false);
        projectile.ResetProjectile();
        // The projectile releases itself only while its object is active, so switching it off here
        // also stops a second release.
        projectile.Object.SetActive(false);
    }
}
