using Quarvel.Engine.Animation;

namespace Quarvel.Root.Dungeon;

/// <summary>On the brute's rising state: when the clip leaves it, the brute starts to fight.</summary>
public sealed class BossAwake : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (animator.Object.Get<BossController>() is { } boss)
            boss.isActive = true;
    }
}
