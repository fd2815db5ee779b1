using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>A gun the arena's player holds: what it fires, from where, how hard and how often.</summary>
public abstract class BowfallWeapon : Script
{
    public Template? projectilePrefab;
    public Transform? shootingPoint;
    public float baseDamage = 10f;

    /// <summary>Seconds between shots.</summary>
    public float fireRate = 0.5f;

    public float BaseDamage => baseDamage;

    public float FireRate => fireRate;

    public abstract void Shoot(Transform firePoint, Vector3 direction, float damageMultiplier);

    /// <summary>One projectile from the fire point along the direction, with the weapon's damage scaled.</summary>
    protected void Fire(Transform firePoint, Vector3 direction, float damageMultiplier)
    {
        if (projectilePrefab is null)
        {
            World.Log.Error($"{Name} has no projectile to fire.");
            return;
        }
        var shot = World.Instantiate(
            projectilePrefab,
            firePoint.Position,
            Mathq.LookRotation(direction)
        );
        if (shot.Get<IProjectile>() is { } projectile)
        {
            projectile.Initialize(direction, baseDamage * damageMultiplier);
            return;
        }
        World.Log.Error($"{projectilePrefab.Name} fired by {Name} is no projectile.");
        shot.Destroy();
    }
}

/// <summary>The one kind of gun: a projectile per shot.</summary>
public sealed class BasicGun : BowfallWeapon
{
    public override void Shoot(Transform firePoint, Vector3 direction, float damageMultiplier) =>
        Fire(firePoint, direction, damageMultiplier);
}
