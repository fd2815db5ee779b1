namespace Quarvel.Root.BehaviorTrees.Nodes.Decorators;

/// <summary>
/// Fails once its child has run longer than <see cref="_duration"/>. The child is left as it was, and goes on
/// where it stopped the next time this node runs it.
/// </summary>
public sealed class TimeOut : DecoratorNode
{
    public float _duration = 1f;

    private double _startTime;

    protected override void OnStart() => _startTime = Now;

    protected override void OnStop() { }

    protected override State OnUpdate() =>
        Now - _startTime > _duration ? State.Failure : Child.Evaluate();
}
