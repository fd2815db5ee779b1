using Quarvel.Engine.Animation;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>On the death state: once the fall has played, the bot is truly dead and its colliders untagged.</summary>
public sealed class OnEnemyDeath : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (animator.Object.Get<MenemyController>() is not { } controller)
            return;
        controller.isTrulyDead = true;
        controller.SetColliders(false);
    }
}
