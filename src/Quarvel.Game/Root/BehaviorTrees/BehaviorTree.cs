using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees.Nodes;
using Quarvel.Root.BehaviorTrees.Variables;

namespace Quarvel.Root.BehaviorTrees;

/// <summary>
/// A behaviour tree: a <see cref="Nodes.Root"/> over a graph of nodes, and the blackboard its nodes share. The tree
/// a scene names is shared data; each runner evaluates its own <see cref="Clone"/>.
/// </summary>
public sealed class BehaviorTree
{
    private Node _rootNode;
    private State _treeState;
    private List<Node> _nodes = [];
    private Blackboard _blackboard;

    public BehaviorTree(Node rootNode, Blackboard blackboard)
    {
        _rootNode = rootNode;
        _blackboard = blackboard;
        Traverse(rootNode, _nodes.Add);
    }

    public void Init() => _nodes = [];

    /// <summary>One tick: evaluates the root while it runs; a finished root keeps its result for good.</summary>
    public State Evaluate()
    {
        if (_rootNode.GetState() == State.Running)
            _treeState = _rootNode.Evaluate();
        return _treeState;
    }

    public Node GetRootNode() => _rootNode;

    public void SetRootNode(Node node) => _rootNode = node;

    public Blackboard GetBlackboard() => _blackboard;

    public List<Node> GetNodes() => _nodes;

    public void SetBlackboardOwner(SceneObject owner) => _blackboard.SetOwner(owner);

    /// <summary>Builds the blackboard's key map and points every node and reference at it.</summary>
    public void BindBlackboard()
    {
        _blackboard.InitDictionary();
        Traverse(_rootNode, node => node.SetBlackboard(_blackboard));
    }

    /// <summary>A deep copy: every node, the blackboard and every variable; the copy's node list in traversal order.</summary>
    public BehaviorTree Clone()
    {
        var copy = (BehaviorTree)MemberwiseClone();
        copy._blackboard = _blackboard.Clone();
        copy._rootNode = _rootNode.Clone();
        copy._nodes = [];
        Traverse(copy._rootNode, copy._nodes.Add);
        return copy;
    }

    /// <summary>
    /// The children of <paramref name="parent"/>: a decorator's or root's one child in a new list (an empty slot
    /// too), a composite's own list, otherwise a new empty list.
    /// </summary>
    public static IReadOnlyList<Node?> GetChildNodes(Node? parent)
    {
        if (parent is CompositeNode composite)
            return composite.GetChildNodes();
        return parent switch
        {
            DecoratorNode decorator => [decorator.GetChildNode()],
            Nodes.Root root => [root.GetChildNode()],
            _ => new List<Node?>(),
        };
    }

    /// <summary>Visits <paramref name="node"/>, then each of its children's subtrees in order.</summary>
    public static void Traverse(Node? node, Action<Node> visitor)
    {
        if (node is null)
            return;
        visitor(node);
        switch (node)
        {
            case CompositeNode composite:
                var children = composite.GetChildNodes();
                for (var i = 0; i < children.Count; i++)
                    Traverse(children[i], visitor);
                break;
            case DecoratorNode decorator:
                Traverse(decorator.GetChildNode(), visitor);
                break;
            case Nodes.Root root:
                Traverse(root.GetChildNode(), visitor);
                break;
        }
    }
}
