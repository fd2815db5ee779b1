using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees.Variables;

namespace Quarvel.Root.BehaviorTrees.Nodes.Actions;

// The leaves that walk the agent over the navigation mesh and turn it.

/// <summary>Where the move leaves moving to "State" 1 and arriving to 0 on the agent's animation controller.</summary>
internal static class MoveAnimation
{
    public const string StateParameter = "State";
    public const float ArriveDistance = 3f;
}

/// <summary>Walks to the picked position while one is picked; succeeds within 3 of it, leaving it picked.</summary>
public sealed class MoveToPosition : ActionNode
{
    public Vector3Reference _desiredPosition = new();
    public BoolReference _positionSelected = new();

    private NavAgent? _agent;
    private Animator? _animator;

    public override IEnumerable<BaseVariableReference> References() =>
        [_desiredPosition, _positionSelected];

    protected override void CopyReferences()
    {
        _desiredPosition = (Vector3Reference)_desiredPosition.Copy();
        _positionSelected = (BoolReference)_positionSelected.Copy();
    }

    protected override void OnStart()
    {
        if (!_agent.IsAlive())
            _agent = Owner.Get<NavAgent>();
        if (!_animator.IsAlive())
            _animator = Owner.GetInChildren<Animator>();
    }

    protected override State OnUpdate()
    {
        if (!_positionSelected.Value || _agent is not { IsAlive: true } agent)
            return State.Failure;
        var goal = _desiredPosition.Value;
        if (Vector3.Distance(Owner.Transform.Position, goal) < MoveAnimation.ArriveDistance)
        {
            _animator!.SetInteger(MoveAnimation.StateParameter, 0);
            return State.Success;
        }
        _animator!.SetInteger(MoveAnimation.StateParameter, 1);
        agent.SetDestination(goal);
        return State.Running;
    }
}

/// <summary>Walks to the point of the mesh nearest the target; succeeds within 3 of it.</summary>
public sealed class NavigationMoveToTarget : ActionNode
{
    private const float SampleDistance = 100f;

    public SceneObjectReference _target = new();

    private NavAgent? _agent;
    private Animator? _animator;

    public override IEnumerable<BaseVariableReference> References() => [_target];

    protected override void CopyReferences() => _target = (SceneObjectReference)_target.Copy();

    protected override void OnStart()
    {
        if (!_agent.IsAlive())
            _agent = Owner.Get<NavAgent>();
        if (!_animator.IsAlive())
            _animator = Owner.GetInChildren<Animator>();
    }

    protected override State OnUpdate()
    {
        if (_agent is not { IsAlive: true } agent || _target.Value is not { IsAlive: true } target)
            return State.Failure;
        _animator!.SetInteger(MoveAnimation.StateParameter, 1);
        var navigation = Owner.World.Navigation;
        if (!navigation.NearestPoint(target.Transform.Position, SampleDistance, out var hit))
            return State.Running;
        agent.SetDestination(hit.Position);
        if (
            Vector3.Distance(Owner.Transform.Position, hit.Position) >= MoveAnimation.ArriveDistance
        )
            return State.Running;
        _animator.SetInteger(MoveAnimation.StateParameter, 0);
        return State.Success;
    }
}

/// <summary>
/// Picks a random point of the walkable mesh within <see cref="_walkRadius"/> and marks it picked; fails while an
/// earlier pick is still marked. Where the mesh has no point near the draw, the agent's own position is picked.
/// </summary>
public sealed class NavigationPickRandomPosition : ActionNode
{
    private const int WalkableArea = 1;

    public Vector3Reference _desiredPosition = new();
    public BoolReference _positionSelected = new();
    public float _walkRadius = 10f;

    public override IEnumerable<BaseVariableReference> References() =>
        [_desiredPosition, _positionSelected];

    protected override void CopyReferences()
    {
        _desiredPosition = (Vector3Reference)_desiredPosition.Copy();
        _positionSelected = (BoolReference)_positionSelected.Copy();
    }

    protected override State OnUpdate()
    {
        if (_positionSelected.Value)
            return State.Failure;
        var own = Owner.Transform.Position;
        _desiredPosition.Value = Owner.World.Navigation.RandomPoint(
            own,
            _walkRadius,
            Owner.World.Random,
            out var hit,
            WalkableArea
        )
            ? hit.Position
            : own;
        _positionSelected.Value = true;
        return State.Success;
    }
}

/// <summary>Turns the agent to face its target, on the level: only its heading changes.</summary>
public sealed class LookAtTarget : ActionNode
{
    public SceneObjectReference _target = new();

    public override IEnumerable<BaseVariableReference> References() => [_target];

    protected override void CopyReferences() => _target = (SceneObjectReference)_target.Copy();

    protected override State OnUpdate()
    {
        if (_target.Value is not { IsAlive: true } target)
            return State.Failure;
        var at = target.Transform.Position;
        Owner.Transform.LookAt(at with { Y = Owner.Transform.Position.Y });
        return State.Success;
    }
}
