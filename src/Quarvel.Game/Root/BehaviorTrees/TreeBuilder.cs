using Quarvel.Root.BehaviorTrees.Nodes;

namespace Quarvel.Root.BehaviorTrees;

/// <summary>
/// Writes a tree in the shape it runs in:
/// <code>
/// TreeBuilder.Tree(board, new Repeat().Over(new Sequencer().Of(new FindPlayerGO { PlayerGO = "Player" }, ...)))
/// </code>
/// </summary>
public static class TreeBuilder
{
    /// <summary>A tree whose root's one child is <paramref name="child"/>, its nodes sharing <paramref name="board"/>.</summary>
    public static BehaviorTree Tree(Blackboard board, Node child)
    {
        var root = new Nodes.Root();
        root.SetChildNode(child);
        return new BehaviorTree(root, board);
    }

    /// <summary>Appends <paramref name="children"/>, in order, to <paramref name="composite"/>.</summary>
    public static T Of<T>(this T composite, params Node[] children)
        where T : CompositeNode
    {
        foreach (var child in children)
            composite.AddChildNode(child);
        return composite;
    }

    /// <summary>Sets <paramref name="child"/> as the one child of <paramref name="decorator"/>.</summary>
    public static T Over<T>(this T decorator, Node child)
        where T : DecoratorNode
    {
        decorator.SetChildNode(child);
        return decorator;
    }
}
