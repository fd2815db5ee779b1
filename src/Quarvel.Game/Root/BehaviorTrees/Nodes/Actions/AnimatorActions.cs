using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees.Variables;
using Quarvel.Root.BossSystem;

namespace Quarvel.Root.BehaviorTrees.Nodes.Actions;

/// <summary>Sets an integer parameter of the agent's animation controller.</summary>
public sealed class SetAnimatorInt : ActionNode
{
    public string _parameterName = "";
    public int _parameterValue;

    private Animator? _animator;

    protected override void OnStart()
    {
        if (!_animator.IsAlive())
            _animator = Owner.GetInChildren<Animator>();
    }

    protected override State OnUpdate()
    {
        Needed(_animator, this).SetInteger(_parameterName, _parameterValue);
        return State.Success;
    }

    internal static Animator Needed(Animator? animator, Node node) =>
        animator is { IsAlive: true }
            ? animator
            : throw new InvalidOperationException(
                $"{node.GetType().Name} on {node.Owner.Path} needs an animation controller."
            );
}

/// <summary>
/// Fires "Fire" and sends the target "GetDamageMessage" with <see cref="_damage"/>, at every evaluation: the tree
/// around it paces the attacks. It raises the aim the first time it starts.
/// </summary>
public sealed class AttackPlayer : ActionNode
{
    public const string AimLayer = "Aim";
    public const string AimingBool = "Aiming";
    public const string FireTrigger = "Fire";
    public const string DamageMessage = "GetDamageMessage";

    public int _damage = 10;
    public SceneObjectReference _target = new();

    private Animator? _animator;

    public override IEnumerable<BaseVariableReference> References() => [_target];

    protected override void CopyReferences() => _target = (SceneObjectReference)_target.Copy();

    protected override void OnStart()
    {
        if (_animator is not null)
            return;
        _animator = Owner.GetInChildren<Animator>();
        if (_animator is null)
            return;
        RaiseAim(_animator);
        _animator.SetBool(AimingBool, true);
    }

    /// <summary>Gives the aim layer full weight, where the controller has one.</summary>
    internal static void RaiseAim(Animator animator)
    {
        if (animator.GetLayerIndex(AimLayer) is var layer and >= 0)
            animator.SetLayerWeight(layer, 1f);
    }

    protected override State OnUpdate()
    {
        if (_target.Value is not { IsAlive: true } target)
            return State.Failure;
        SetAnimatorInt.Needed(_animator, this).SetTrigger(FireTrigger);
        target.Send(DamageMessage, new DamageInfo(_damage, Owner));
        return State.Success;
    }
}
