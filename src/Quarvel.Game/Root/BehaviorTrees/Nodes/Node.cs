using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees.Variables;

namespace Quarvel.Root.BehaviorTrees.Nodes;

/// <summary>
/// One node of a behaviour tree. <see cref="Evaluate"/> is the only way a node runs: it starts the node once per
/// run, updates it every evaluation, and stops it when it finishes. Trees are built once as shared data and every
/// runner evaluates its own <see cref="Clone"/>.
/// </summary>
public abstract class Node
{
    private State _state;
    private bool _started;
    private Blackboard? _blackboard;

    /// <summary>The scene object whose runner evaluates this copy of the tree.</summary>
    public SceneObject Owner =>
        _blackboard?.GetOwner()
        ?? throw new InvalidOperationException(
            $"{GetType().Name} runs outside a tree bound to an owner."
        );

    /// <summary>The blackboard of the tree the node belongs to, once bound.</summary>
    protected Blackboard? Board => _blackboard;

    /// <summary>The owner's world game clock, in seconds.</summary>
    protected double Now => Owner.World.Time.Now;

    public State Evaluate()
    {
        if (!_started)
        {
            OnStart();
            _started = true;
        }
        _state = OnUpdate();
        if (_state == State.Running)
            return State.Running;
        OnStop();
        _started = false;
        return _state;
    }

    /// <summary>Puts this node and its whole subtree back to not started, calling every stop hook in it.</summary>
    public void Abort() => BehaviorTree.Traverse(this, static node => node.ResetSelf());

    /// <inheritdoc cref="Abort"/>
    public void Reset() => Abort();

    /// <summary>Puts this node alone back to not started, calling its stop hook.</summary>
    public void ResetSelf()
    {
        _started = false;
        _state = State.Running;
        OnStop();
    }

    public void SetBlackboard(Blackboard blackboard)
    {
        _blackboard = blackboard;
        foreach (var reference in References())
            reference.SetBlackboard(blackboard);
    }

    /// <summary>
    /// A copy of this node with fresh copies of its variable references; composites and decorators copy their
    /// children too.
    /// </summary>
    public virtual Node Clone()
    {
        var copy = (Node)MemberwiseClone();
        copy.CopyReferences();
        return copy;
    }

    /// <summary>Every blackboard reference the node reads or writes, so binding and content checks reach them.</summary>
    public virtual IEnumerable<BaseVariableReference> References() => [];

    public void SetStarted(bool started) => _started = started;

    public bool HasStarted() => _started;

    public void SetState(State state) => _state = state;

    public State GetState() => _state;

    /// <summary>Replaces the copied reference fields by copies of their own, so two runners never share one.</summary>
    protected virtual void CopyReferences() { }

    protected abstract void OnStart();

    protected abstract void OnStop();

    protected abstract State OnUpdate();
}
