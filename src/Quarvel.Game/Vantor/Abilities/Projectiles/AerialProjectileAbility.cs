/*
 * Spawns a volley of AerialProjectile bolts over a disc, from a routine on the owner's
 * VantorSystem. InvokeAbility picks the target and shows the create effect. Rain then waits,
 * settles the target and the disc's centre, shows the aerial effect, waits again and launches the
 * bolts one by one. The two fixed waits put the first bolt about 0.75 seconds after the call.
 */
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>A rain of bolts on a disc above the agent or its target, falling in a sunflower pattern.</summary>
public class AerialProjectileAbility : FlyingProjectileAbility
{
    private const float GatherSeconds = 0.5f;
    private const float OpenSeconds = 0.25f;

    public AbilityData.HomingData HomingSettings = new();
    public AbilityData.AerialProjectileData AerialProjectileSettings = new();
    public AbilityData.TargetTypeData TargetTypeSettings = new();

    public override bool AttachToTarget => AerialProjectileSettings.AttachToTarget;

    public override float ProjectileSpeed => AerialProjectileSettings.ProjectileSpeed;

    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        var target = GetTarget(Owner, TargetTypeSettings.TargetType);
        CreateSettings.SpawnCreateEffect(Owner, AttackTransform);
        // Rain uses the projectile template without a null test of its own, so it must not start
        // without one.
        if (Owner.Get<VantorSystem>() is { } hub && ProjectileSettings.ProjectileEffect is { })
            hub.StartRoutine(Rain(hub, target));
    }

    private IEnumerable<Wait> Rain(VantorSystem hub, Transform? target)
    {
        var owner = hub.Object;
        var settings = AerialProjectileSettings;
        yield return Wait.Seconds(GatherSeconds);
        // If no target was found at the call, the agent's combat target after the first wait is
        // tried before giving up.
        target ??= hub.CombatTarget;
        if (!target.IsAliveTransform())
            yield break;
        settings.SpawnAerialEffect(owner, target);
        var aboveTarget =
            settings.SpawnSource == AbilityData.AerialProjectileData.SpawnSources.AboveTarget;
        // Fixed for the whole volley: later bolts still start over this spot when the target moves
        // or another is picked.
        var centre = aboveTarget ? target!.Position : owner.Transform.Position;
        yield return Wait.Seconds(OpenSeconds);
        var random = owner.World.Random;
        for (var i = 0; i < settings.TotalProjectiles; i++)
        {
            // Each bolt gets its own random enemy, replacing the target chosen earlier.
            if (TargetTypeSettings.TargetType == AbilityData.TargetTypes.MultipleRandomEnemies)
            {
                target = GetTarget(owner, AbilityData.TargetTypes.MultipleRandomEnemies);
                if (aboveTarget)
                    settings.SpawnAerialEffect(owner, target);
            }
            // With 4 bolts and a radius of 6, they start about 0, 3, 4.2 and 5.2 from the centre.
            var at = ProjectilePattern.Sunflower(
                centre,
                i,
                settings.TotalProjectiles,
                settings.Radius,
                settings.HeightOffset
            );
            // Maps a roll from 0 to 1 onto plus or minus LaunchAngle: a roll of 0.75 with an angle
            // of 10 tilts by 5, giving a pitch of 95.
            var tilt = (random.NextSingle() * 2f - 1f) * settings.LaunchAngle;
            var rotation = Mathq.Euler(90f + tilt, random.Next(360), 0f);
            var bolt = VantorObjectPool.Spawn(
                owner.World,
                ProjectileSettings.ProjectileEffect!,
                at,
                rotation
            );
            var projectile = bolt.Get<AerialProjectile>() ?? bolt.Add(new AerialProjectile());
            projectile.Enabled = true;
            projectile.Initialize(owner, target, this);
            if (settings.TimeBetweenProjectiles > 0f)
                yield return Wait.Seconds(settings.TimeBetweenProjectiles);
        }
        yield return Wait.NextFrame;
    }
}
