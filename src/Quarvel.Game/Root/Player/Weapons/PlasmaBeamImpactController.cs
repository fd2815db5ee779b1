using Quarvel.Engine.Physics;

namespace Quarvel.Root.Player;

/// <summary>The impact area of a beam or a flame: hurts each enemy collider inside it every physics step.</summary>
public sealed class PlasmaBeamImpactController : Engine.Scenes.Script
{
    public const int ImpactRagdollForce = 3800;

    public int damage = 1;

    /// <summary>An interactable thing stands in the area (a training dummy flashes).</summary>
    public static Action<Engine.Scenes.SceneObject>? interactableHook;

    protected override void OnTriggerStay(Collider other)
    {
        var target = other.Object;
        if (target.CompareTag(WeaponManager.EnemyTag) && WeaponTargets.On(target) is { } health)
            health.Damage(damage, Transform, ImpactRagdollForce, false);
        else if (target.CompareTag(WeaponManager.InteractableTag))
            interactableHook?.Invoke(target);
    }
}
