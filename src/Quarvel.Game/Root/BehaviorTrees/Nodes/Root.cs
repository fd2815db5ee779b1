namespace Quarvel.Root.BehaviorTrees.Nodes;

/// <summary>
/// The top of a tree. A child that finishes is reset with the whole tree and evaluated again in the same frame, so
/// a tree keeps running; a child that finishes on both evaluations finishes the root, and the tree for good.
/// </summary>
public sealed class Root : Node
{
    private Node? _childNode;

    public void SetChildNode(Node? child) => _childNode = child;

    public void RemoveChildNode() => _childNode = null;

    public Node? GetChildNode() => _childNode;

    public override Node Clone()
    {
        var copy = (Root)base.Clone();
        copy._childNode = _childNode?.Clone();
        return copy;
    }

    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        var child = _childNode ?? throw new InvalidOperationException("The root has no child.");
        if (child.Evaluate() != State.Running)
            Reset();
        return child.Evaluate();
    }
}
