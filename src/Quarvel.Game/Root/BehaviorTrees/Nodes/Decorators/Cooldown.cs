namespace Quarvel.Root.BehaviorTrees.Nodes.Decorators;

/// <summary>
/// Fails at once for <see cref="CD"/> seconds after its branch was left (finished, aborted or reset), counting on
/// across tree restarts. With <see cref="_resetOnChildFailure"/> set, a branch whose child failed is not held back.
/// </summary>
public sealed class Cooldown : DecoratorNode
{
    public bool _resetOnChildFailure;
    public float CD = 5f;

    private double _cooldownTime;
    private bool _entered;
    private bool _childFailed;

    protected override void OnStart() { }

    protected override void OnStop()
    {
        if (_entered && !_childFailed)
        {
            _cooldownTime = Now + CD;
            GetChildNode()?.ResetSelf();
        }
        _entered = false;
        _childFailed = false;
    }

    protected override State OnUpdate()
    {
        if (GetChildNode() is not { } child)
            return State.Failure;
        if (_cooldownTime > Now)
            return State.Failure;
        _entered = true;
        var result = child.Evaluate();
        _childFailed = result == State.Failure && _resetOnChildFailure;
        return result;
    }
}
