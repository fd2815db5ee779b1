/*
 * Fires hitscan bullets from a routine on the owner's VantorSystem. InvokeAbility starts Burst,
 * which picks one target for the whole burst and calls Fire for each bullet. Fire spawns an
 * optional tracer, casts a ray and gives the first eligible hit to AbilityHit.ApplyProjectile, so
 * the damage does not depend on the tracer.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>Shots that strike at once along a ray: one bullet or a burst, at the current target.</summary>
public class BulletProjectileAbility : VantorAbilityObject
{
    public AbilityData.BulletProjectileData BulletProjectileSettings = new();
    public AbilityData.StunnedData StunnedSettings = new();
    public AbilityData.DamageData DamageSettings = new();

    /// <summary>
    /// Reused by the shots on one thread to avoid a new list per bullet. It is created on first use
    /// because a static initializer would run for one thread only.
    /// </summary>
    [ThreadStatic]
    private static List<RayHit>? t_hits;

    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        CreateSettings.SpawnCreateEffect(Owner, AttackTransform);
        if (Owner.Get<VantorSystem>() is { } hub)
            hub.StartRoutine(Burst(hub, AttackTransform ?? Owner.Transform));
    }

    private IEnumerable<Wait> Burst(VantorSystem hub, Transform muzzle)
    {
        var target = GetTarget(hub.Object, AbilityData.TargetTypes.CurrentTarget);
        var settings = BulletProjectileSettings;
        for (var i = 0; i < settings.TotalBullets; i++)
        {
            // Tested before each bullet, so a dodge, a hit or death during a wait ends the rest of
            // the burst.
            var animation = hub.AnimationComponent;
            if (animation.IsDodging || animation.IsGettingHit || animation.IsDead)
                yield break;
            Fire(hub, muzzle, target);
            // No wait follows the last bullet: 3 bullets at 0.1 seconds make two waits, and an
            // interval of 0 fires them all in one go.
            if (settings.TimeBetweenBullets > 0f && i + 1 < settings.TotalBullets)
                yield return Wait.Seconds(settings.TimeBetweenBullets);
        }
    }

    /// <summary>One bullet from <paramref name="muzzle"/>: at the target's aim point, or along the owner's facing without one.</summary>
    public SceneObject? Fire(VantorSystem hub, Transform muzzle, Transform? target)
    {
        var owner = hub.Object;
        var from = muzzle.Position;
        var aim =
            target.IsAliveTransform() && AbilityHit.CombatOf(target!.Object) is { } combat
                ? combat.DamagePosition() - from
                : owner.Transform.Forward;
        // A muzzle practically on the aim point gives a vector too short to normalize, so the
        // owner's facing is used instead.
        var direction =
            aim.LengthSquared() > 1e-8f ? Vector3.Normalize(aim) : owner.Transform.Forward;
        var rotation = Mathq.LookRotation(direction);
        var tracer = BulletProjectileSettings.BulletObject is { } template
            ? VantorObjectPool.SpawnEffect(
                owner.World,
                template,
                from,
                rotation,
                BulletProjectileSettings.TracerSeconds
            )
            : null;

        var hits = t_hits ??= [];
        owner.World.Physics.RaycastAll(from, direction, hits, BulletProjectileSettings.BulletRange);
        foreach (var hit in hits)
        {
            var struck = hit.Collider.Object;
            if (
                struck.IsInside(owner)
                || hub.DetectionComponent.IgnoredColliders.Contains(hit.Collider)
            )
                continue;
            // The bullet ends at this hit even when ApplyProjectile does no harm, so a wall
            // shields whatever comes later in the list.
            AbilityHit.ApplyProjectile(this, owner, struck, StunnedSettings, DamageSettings);
            break;
        }
        return tracer;
    }
}
