namespace Quarvel.Root.BehaviorTrees.Nodes.Composites;

/// <summary>
/// Tries its children in order until one runs or succeeds; while it runs, the children before the running one are
/// not tried again.
/// </summary>
public class Selector : CompositeNode
{
    protected int Current;

    protected override void OnStart() => Current = 0;

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        for (var i = Current; i < GetChildNodeCount(); i++)
        {
            Current = i;
            var result = GetChildNode(i).Evaluate();
            if (result != State.Failure)
                return result;
        }
        return State.Failure;
    }
}

/// <summary>
/// A selector that tries again from its first child every tick, so a higher child takes over from a running lower
/// one, which is aborted.
/// </summary>
public sealed class InterruptSelector : Selector
{
    protected override State OnUpdate()
    {
        var previous = Current;
        Current = 0;
        var result = base.OnUpdate();
        if (
            Current != previous
            && previous < GetChildNodeCount()
            && GetChildNode(previous).GetState() == State.Running
        )
            GetChildNode(previous).Abort();
        return result;
    }
}
