namespace Plenk.InternalParsingLogic;

/// <summary>A deep copy of a file's tree, kept while a write runs so that a failed write can be undone.</summary>
internal static class TreeCopy
{
    public static (List<Line> TopLevelLines, Dictionary<string, KeyNode> TopLevelNodes) Copy(
        List<Line> topLevelLines,
        Dictionary<string, KeyNode> topLevelNodes
    )
    {
        var copies = new Dictionary<Line, Line>(ReferenceEqualityComparer.Instance);
        var lines = topLevelLines.Select(line => CopyLine(line, copies)).ToList();
        var nodes = new Dictionary<string, KeyNode>(StringComparer.Ordinal);
        foreach ((string key, KeyNode node) in topLevelNodes)
            nodes[key] = (KeyNode)copies[node];
        return (lines, nodes);
    }

    private static Line CopyLine(Line root, Dictionary<Line, Line> copies)
    {
        Line rootCopy = root.CopyWithoutChildren();
        copies[root] = rootCopy;
        // An explicit stack, so that deep nesting cannot exhaust the call stack.
        var pending = new Stack<(Node Original, Node Copy)>();
        if (root is Node rootNode)
            pending.Push((rootNode, (Node)rootCopy));

        while (pending.Count > 0)
        {
            (Node original, Node copy) = pending.Pop();
            foreach (Line child in original.ChildLines)
            {
                Line childCopy = child.CopyWithoutChildren();
                copies[child] = childCopy;
                copy.AddChild(childCopy);
                if (child is Node childNode)
                    pending.Push((childNode, (Node)childCopy));
            }
        }
        return rootCopy;
    }
}
