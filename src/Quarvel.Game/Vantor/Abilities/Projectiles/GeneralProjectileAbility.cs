/*
 * Fires a volley as a routine on the owner's VantorSystem. InvokeAbility plays the create effect,
 * then starts Volley if the owner has that system and a projectile effect is set. Volley takes
 * each bolt from the pool, lets Spread turn it when spread is enabled, and only then hands it to
 * its GeneralProjectile, with this ability as the source of its settings.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>A volley of bolts from the attack transform: aimed, scattered or fanned, and perhaps homing.</summary>
public class GeneralProjectileAbility : FlyingProjectileAbility
{
    public AbilityData.GeneralProjectileData GeneralProjectileSettings = new();
    public AbilityData.HomingData HomingSettings = new();
    public AbilityData.TargetTypeData TargetTypeSettings = new();
    public AbilityData.SpreadData SpreadSettings = new();

    public override bool AttachToTarget => GeneralProjectileSettings.AttachToTarget;

    public override float ProjectileSpeed => GeneralProjectileSettings.ProjectileSpeed;

    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        CreateSettings.SpawnCreateEffect(Owner, AttackTransform);
        if (Owner.Get<VantorSystem>() is { } hub && ProjectileSettings.ProjectileEffect is { })
            hub.StartRoutine(Volley(hub, AttackTransform ?? Owner.Transform));
    }

    private IEnumerable<Wait> Volley(VantorSystem hub, Transform from)
    {
        var owner = hub.Object;
        var type = TargetTypeSettings.TargetType;
        var target = GetTarget(owner, type);
        var count = GeneralProjectileSettings.TotalProjectiles;
        var fanned =
            SpreadSettings.Enabled
            && SpreadSettings.SpreadType == AbilityData.SpreadData.SpreadTypes.HorizontalRadius;
        for (var i = 0; i < count; i++)
        {
            // Checked before each bolt, so an interruption cuts off the rest of the volley but
            // leaves launched bolts alone.
            if (Interrupted(hub))
                yield break;
            // Each bolt draws its own target here; for other target types the one picked at the
            // start serves the whole volley.
            if (type == AbilityData.TargetTypes.MultipleRandomEnemies)
                target = GetTarget(owner, type);
            var at = fanned
                ? owner.Transform.Position + new Vector3(0, owner.Transform.LocalScale.Y, 0)
                : from.Position;
            var bolt = VantorObjectPool.Spawn(
                owner.World,
                ProjectileSettings.ProjectileEffect!,
                at,
                Quaternion.Identity
            );
            if (SpreadSettings.Enabled)
                Spread(bolt.Transform, owner.Transform, target, i, count);
            var projectile = bolt.Get<GeneralProjectile>() ?? bolt.Add(new GeneralProjectile());
            // The base ImpactDespawn and TimedOut switch the script off, and the base trigger
            // handler ignores hits while it is off, so a reused bolt has to be switched on again.
            projectile.Enabled = true;
            projectile.Initialize(owner, target, this);
            // With no gap set the loop does not wait, and the whole volley leaves in one step.
            if (GeneralProjectileSettings.TimeBetweenProjectiles > 0f)
                yield return Wait.Seconds(GeneralProjectileSettings.TimeBetweenProjectiles);
        }
    }

    private void Spread(Transform bolt, Transform owner, Transform? target, int index, int count)
    {
        var spread = SpreadSettings;
        float yaw,
            pitch;
        if (spread.SpreadType == AbilityData.SpreadData.SpreadTypes.HorizontalRadius)
        {
            bolt.Rotation = owner.Rotation;
            yaw = ProjectilePattern.FanYaw(index, count, spread.SpreadAngleX);
            pitch = -spread.TiltAngleY;
        }
        else
        {
            var random = owner.Object.World.Random;
            yaw = Between(random, spread.MinSpreadX, spread.MaxSpreadX);
            pitch = -Between(random, spread.MinSpreadY, spread.MaxSpreadY);
            if (target.IsAliveTransform())
                bolt.LookAt(target!.Position);
        }
        // The offsets are degrees added to the heading set above: a bolt at yaw 90 with an offset
        // of 15 ends at 105.
        var euler = bolt.Rotation.ToEuler();
        bolt.Rotation = Mathq.Euler(euler.X + pitch, euler.Y + yaw, euler.Z);
    }

    /// <summary>
    /// NextSingle lies in [0, 1), so bounds of -10 and 10 with a draw of 0.75 give -10 + 0.75 * 20
    /// = 5.
    /// </summary>
    private static float Between(Random random, float min, float max) =>
        min + random.NextSingle() * (max - min);
}
