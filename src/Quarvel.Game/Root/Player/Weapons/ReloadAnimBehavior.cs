using Quarvel.Engine.Animation;

namespace Quarvel.Root.Player;

/// <summary>On the animator's reload state: leaving it ends the reload.</summary>
public sealed class ReloadAnimBehavior : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (animator.World.Objects.Find<WeaponManager>() is { } weapons)
            weapons.isReloading = false;
    }
}
