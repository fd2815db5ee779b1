/*
 * Sends its waves from a routine on the owner's VantorSystem. InvokeAbility picks the target and
 * plays the create effect, then starts Waves if the owner has that system and a projectile effect
 * is set. Each wave is spawned already turned to its place in the fan and passed to its
 * GroundProjectile, which reads its settings from this ability.
 */
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>A fan of waves sent along the ground from the agent's feet.</summary>
public class GroundProjectileAbility : FlyingProjectileAbility
{
    public AbilityData.GroundProjectileData GroundProjectileSettings = new();
    public AbilityData.HomingData HomingSettings = new();
    public AbilityData.TargetTypeData TargetTypeSettings = new();

    public override bool AttachToTarget => false;

    public override float ProjectileSpeed => GroundProjectileSettings.ProjectileSpeed;

    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        var target = GetTarget(Owner, TargetTypeSettings.TargetType);
        CreateSettings.SpawnCreateEffect(Owner, AttackTransform);
        if (Owner.Get<VantorSystem>() is { } hub && ProjectileSettings.ProjectileEffect is { })
            hub.StartRoutine(Waves(hub, target));
    }

    private IEnumerable<Wait> Waves(VantorSystem hub, Transform? target)
    {
        var owner = hub.Object;
        var settings = GroundProjectileSettings;
        for (var i = 0; i < settings.TotalProjectiles; i++)
        {
            // Replaces the target picked at invocation, so each wave can go for a different enemy.
            if (TargetTypeSettings.TargetType == AbilityData.TargetTypes.MultipleRandomEnemies)
                target = GetTarget(owner, AbilityData.TargetTypes.MultipleRandomEnemies);
            // Read anew for each wave, so the rest of the fan follows an owner that turns between
            // waves.
            var facing = owner.Transform.Rotation.ToEuler().Y;
            var yaw =
                facing
                + ProjectilePattern.FanYaw(i, settings.TotalProjectiles, settings.AngleSpread);
            var wave = VantorObjectPool.Spawn(
                owner.World,
                ProjectileSettings.ProjectileEffect!,
                owner.Transform.Position,
                Mathq.Euler(0f, yaw)
            );
            var projectile = wave.Get<GroundProjectile>() ?? wave.Add(new GroundProjectile());
            projectile.Initialize(owner, target, this);
            // Without a gap the loop does not wait, and all the waves start together.
            if (settings.TimeBetweenProjectiles > 0f)
                yield return Wait.Seconds(settings.TimeBetweenProjectiles);
        }
    }
}
