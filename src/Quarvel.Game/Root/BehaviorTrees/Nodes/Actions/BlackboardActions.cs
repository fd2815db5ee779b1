using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees.Variables;

namespace Quarvel.Root.BehaviorTrees.Nodes.Actions;

// The leaves that only test or write the blackboard.

/// <summary>Succeeds when the bool holds <see cref="_value"/>.</summary>
public sealed class ConditionalBool : ActionNode
{
    public BoolReference _bool = new();
    public bool _value;

    public override IEnumerable<BaseVariableReference> References() => [_bool];

    protected override void CopyReferences() => _bool = (BoolReference)_bool.Copy();

    protected override State OnUpdate() => _bool.Value == _value ? State.Success : State.Failure;
}

/// <summary>Writes <see cref="_value"/> into the bool.</summary>
public sealed class SetBool : ActionNode
{
    public BoolReference _bool = new();
    public bool _value;

    public override IEnumerable<BaseVariableReference> References() => [_bool];

    protected override void CopyReferences() => _bool = (BoolReference)_bool.Copy();

    protected override State OnUpdate()
    {
        _bool.Value = _value;
        return State.Success;
    }
}

/// <summary>Succeeds when the reference names a scene object, fails when it is empty.</summary>
public sealed class IsSceneObjectNull : ActionNode
{
    public SceneObjectReference _object = new();

    public override IEnumerable<BaseVariableReference> References() => [_object];

    protected override void CopyReferences() => _object = (SceneObjectReference)_object.Copy();

    protected override State OnUpdate() => _object.Value.IsAlive() ? State.Success : State.Failure;
}

/// <summary>Copies the scene object of <see cref="_value"/> into <see cref="_target"/>.</summary>
public sealed class SetSceneObject : ActionNode
{
    public SceneObjectReference _target = new();
    public SceneObjectReference _value = new();

    public override IEnumerable<BaseVariableReference> References() => [_target, _value];

    protected override void CopyReferences()
    {
        _target = (SceneObjectReference)_target.Copy();
        _value = (SceneObjectReference)_value.Copy();
    }

    protected override State OnUpdate()
    {
        _target.Value = _value.Value;
        return State.Success;
    }
}

/// <summary>Finds the scene object called "Player" and stores it; runs until there is one.</summary>
public sealed class FindPlayerGO : ActionNode
{
    private const string PlayerName = "Player";

    public SceneObjectReference PlayerGO = new();

    public override IEnumerable<BaseVariableReference> References() => [PlayerGO];

    protected override void CopyReferences() => PlayerGO = (SceneObjectReference)PlayerGO.Copy();

    protected override State OnUpdate()
    {
        if (Owner.World.Objects.Named(PlayerName) is not { } player)
            return State.Running;
        PlayerGO.Value = player;
        return State.Success;
    }
}

/// <summary>A marker in a tree; it always succeeds and prints nothing.</summary>
public sealed class Logger : ActionNode
{
    public string _message = "Debug Node";

    protected override State OnUpdate() => State.Success;
}
