namespace Quarvel.Root.BehaviorTrees.Nodes.Composites;

/// <summary>
/// Runs its children side by side: succeeds when all have succeeded, fails at the first failure and aborts the
/// rest. A child that succeeded is not evaluated again in the run.
/// </summary>
public sealed class Parallel : CompositeNode
{
    private List<State> childrenLeftToExecute = [];

    public override Node Clone()
    {
        var copy = (Parallel)base.Clone();
        copy.childrenLeftToExecute = [];
        return copy;
    }

    protected override void OnStart()
    {
        childrenLeftToExecute.Clear();
        for (var i = 0; i < GetChildNodeCount(); i++)
            childrenLeftToExecute.Add(State.Running);
    }

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        var running = false;
        for (var i = 0; i < childrenLeftToExecute.Count; i++)
        {
            if (childrenLeftToExecute[i] != State.Running)
                continue;
            var result = GetChildNode(i).Evaluate();
            if (result == State.Failure)
            {
                AbortRunningChildren();
                return State.Failure;
            }
            if (result == State.Running)
                running = true;
            childrenLeftToExecute[i] = result;
        }
        return running ? State.Running : State.Success;
    }

    /// <summary>Aborts every child still marked running, the one that just failed among them.</summary>
    public void AbortRunningChildren()
    {
        for (var i = 0; i < childrenLeftToExecute.Count; i++)
            if (childrenLeftToExecute[i] == State.Running)
                GetChildNode(i).Abort();
    }
}

/// <summary>Evaluates every child each tick, whatever they return, and never finishes.</summary>
public sealed class RepeatParallel : CompositeNode
{
    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        for (var i = 0; i < GetChildNodeCount(); i++)
            GetChildNode(i).Evaluate();
        return State.Running;
    }
}
