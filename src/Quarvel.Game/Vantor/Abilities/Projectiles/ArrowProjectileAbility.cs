/*
 * Launches a single ArrowProjectile in the call itself, with no routine. The create effect shows
 * first, even when the agent is interrupted or no projectile template is set and nothing is
 * launched.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>One straight bolt from the attack transform at the current target.</summary>
public class ArrowProjectileAbility : FlyingProjectileAbility
{
    public AbilityData.ArrowProjectileData ArrowProjectileSettings = new();

    public override bool AttachToTarget => ArrowProjectileSettings.AttachToTarget;

    public override float ProjectileSpeed => ArrowProjectileSettings.ProjectileSpeed;

    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        CreateSettings.SpawnCreateEffect(Owner, AttackTransform);
        if (
            Owner.Get<VantorSystem>() is not { } hub
            || Interrupted(hub)
            || ProjectileSettings.ProjectileEffect is not { } template
        )
            return;
        var target = GetTarget(Owner, AbilityData.TargetTypes.CurrentTarget);
        // The rotation is a placeholder, since ArrowProjectile.Launch sets the heading itself.
        var arrow = VantorObjectPool.Spawn(
            Owner.World,
            template,
            (AttackTransform ?? Owner.Transform).Position,
            Quaternion.Identity
        );
        // A reused arrow may already have the component. It is enabled before Initialize so that
        // one left switched off can run.
        var projectile = arrow.Get<ArrowProjectile>() ?? arrow.Add(new ArrowProjectile());
        projectile.Enabled = true;
        projectile.Initialize(Owner, target, this);
    }
}
