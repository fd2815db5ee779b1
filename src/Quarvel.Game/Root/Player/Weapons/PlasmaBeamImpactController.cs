using Quarvel.Engine.Physics;
using Quarvel.Root.Props;

namespace Quarvel.Root.Player;

/// <summary>The impact area of a beam or a flame: hurts each enemy collider inside it every physics step.</summary>
public sealed class PlasmaBeamImpactController : Engine.Scenes.Script
{
    public const int ImpactRagdollForce = 3800;

    public int damage = 1;

    protected override void OnTriggerStay(Collider other)
    {
        var target = other.Object;
        if (target.CompareTag(WeaponManager.EnemyTag) && WeaponTargets.On(target) is { } health)
            health.Damage(damage, Transform, ImpactRagdollForce, false);
        else if (target.CompareTag(WeaponManager.InteractableTag))
            target.Get<DummyTargetController>()?.OnHit();
    }
}
