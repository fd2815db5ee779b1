namespace Quarvel.Engine.Animation;

/// <summary>
/// Code that runs when an animator enters, plays or leaves a state. Each animator gets its own instance, made from
/// the factory the state was given.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) { }

    /// <summary>Called when the animator has fully left the state: at the end of the cross-fade out of it.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) { }
}
