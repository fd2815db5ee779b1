namespace Quarvel.Root.BehaviorTrees.Nodes;

/// <summary>A leaf: a condition or an action.</summary>
public abstract class ActionNode : Node
{
    protected override void OnStart() { }

    protected override void OnStop() { }
}

/// <summary>A node that decides which of its ordered children run.</summary>
public abstract class CompositeNode : Node
{
    private List<Node> _childNodes = [];

    public List<Node> GetChildNodes() => _childNodes;

    public Node GetChildNode(int index) => _childNodes[index];

    public int GetChildNodeCount() => _childNodes.Count;

    public void AddChildNode(Node child) => _childNodes.Add(child);

    public void RemoveChildNode(Node child) => _childNodes.Remove(child);

    public override Node Clone()
    {
        var copy = (CompositeNode)base.Clone();
        copy._childNodes = _childNodes.ConvertAll(child => child.Clone());
        return copy;
    }
}

/// <summary>A node that wraps one child and changes its result or its timing.</summary>
public abstract class DecoratorNode : Node
{
    private Node? _childNode;

    public void SetChildNode(Node? child) => _childNode = child;

    public void RemoveChildNode() => _childNode = null;

    public Node? GetChildNode() => _childNode;

    /// <summary>The child, which every decorator but a cooldown must have.</summary>
    protected Node Child =>
        _childNode ?? throw new InvalidOperationException($"{GetType().Name} has no child.");

    public override Node Clone()
    {
        var copy = (DecoratorNode)base.Clone();
        copy._childNode = _childNode?.Clone();
        return copy;
    }
}
