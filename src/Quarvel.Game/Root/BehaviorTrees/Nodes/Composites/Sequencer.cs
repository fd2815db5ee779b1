namespace Quarvel.Root.BehaviorTrees.Nodes.Composites;

/// <summary>
/// Runs its children in order until one fails. It moves on to the next child at the next evaluation, so n children
/// that succeed at once take n frames.
/// </summary>
public sealed class Sequencer : CompositeNode
{
    private int _currentNodeIndex;

    protected override void OnStart() => _currentNodeIndex = 0;

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        var result = GetChildNode(_currentNodeIndex).Evaluate();
        if (result != State.Success)
            return result;
        _currentNodeIndex++;
        return _currentNodeIndex < GetChildNodeCount() ? State.Running : State.Success;
    }
}
