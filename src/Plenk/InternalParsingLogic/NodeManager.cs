/*
 * Turns typed values into node text and children, and turns them back. Writing and reading try the
 * same forms in the same order: multi-line string, base type, collection, then complex type, so a
 * form added to one side needs its match at the same place in the other. Each step returns once it
 * has handled the value, and the later steps rely on the earlier ones having declined it. The node
 * passed in is changed in place and holds all the state.
 */
namespace Plenk.InternalParsingLogic;

/// <summary>Writes typed values into nodes and reads them back. The declared type, never the value's own, picks the form.</summary>
internal static class NodeManager
{
    public static void SetNodeData<T>(Node node, T value, FileStyle style) =>
        SetNodeData(node, value, typeof(T), style);

    public static void SetNodeData(Node node, object? value, Type type, FileStyle style)
    {
        if (value is null)
            throw new PlenkException("you can't serialize null");

        // A single-line string comes here too when the node has children, since those belong to an
        // earlier value and must go.
        if (
            type == typeof(string)
            && (((string)value).ContainsNewLine() || node.ChildNodes.Count > 0)
        )
        {
            SetStringSpecialCase(node, (string)value, style);
            return;
        }

        if (BaseTypes.IsBaseType(type))
        {
            node.CapChildCount(0);
            node.ChildNodeType = NodeChildrenType.none;
            node.Value = BaseTypes.SerializeBaseType(value, type, style);
            return;
        }

        if (CollectionTypes.TrySetCollection(node, value, type, style))
            return;

        // Base types and collections have returned by now, so list items here cannot belong to
        // this type. Refusing keeps a node from mixing list items with keys.
        if (HasListItems(node))
            throw NotACollection(type);
        ComplexTypes.SetComplexNode(node, value, type, style);
    }

    public static T GetNodeData<T>(Node node) => (T)GetNodeData(node, typeof(T));

    public static object GetNodeData(Node node, Type type)
    {
        try
        {
            // The marker alone is not enough: without child lines below it, the value is read as
            // an ordinary string.
            if (
                type == typeof(string)
                && node.Value == MultiLineStringNode.Terminator
                && node.ChildLines.Count > 0
            )
                return ParseSpecialStringCase(node);

            if (BaseTypes.IsBaseType(type))
                return BaseTypes.ParseBaseType(node.Value, type);

            if (CollectionTypes.TryGetCollection(node, type) is { } collection)
                return collection;

            if (HasListItems(node))
                throw NotACollection(type);

            // Text on the node's own line means the complex value was written in shortcut form; a
            // blank value means its data is read from the node itself.
            string value = node.Value;
            return value.IsWhitespace()
                ? ComplexTypes.RetrieveComplexType(node, type)
                : ComplexTypeShortcuts.GetFromShortcut(value, type);
        }
        catch (Exception e)
        {
            // Format errors thrown inside the try are wrapped as well, so callers find them as the
            // inner exception, not as the caught type.
            throw new PlenkException(
                $"Error getting data of type {type.FullName} from node: {e.InnerException?.Message}",
                e
            );
        }
    }

    /// <summary>Writes a text that spans lines, or any text into a node that has children.</summary>
    private static void SetStringSpecialCase(Node node, string text, FileStyle style)
    {
        if (!text.ContainsNewLine())
        {
            node.ClearChildren();
            node.Value = BaseTypes.SerializeString(text, style);
            return;
        }

        // Whatever stood below the node belonged to another value, and a comment line left in
        // place would be read back as a line of the string.
        if (node.ChildNodeType != NodeChildrenType.multiLineString)
            node.ClearChildren(NodeChildrenType.multiLineString);

        node.Value = MultiLineStringNode.Terminator;
        string[] lines = text.SplitIntoLines();
        // One child per line plus the closing marker: "a\nb" gives two lines and three children,
        // the marker at index 2.
        node.CapChildCount(lines.Length + 1);
        for (int i = 0; i < lines.Length; i++)
            node.GetChildAddresedByStringLineNumber(i).Value = BaseTypes.SerializeString(
                lines[i],
                style
            );
        node.GetChildAddresedByStringLineNumber(lines.Length).MakeTerminator();
    }

    /// <summary>Joins the string lines, unquoted, with <see cref="Utilities.NewLine"/> between them; the last line must be the marker.</summary>
    private static string ParseSpecialStringCase(Node node)
    {
        List<string> lines = node.ChildNodes.Select(l => BaseTypes.ParseString(l.Value)).ToList();
        if (node.ChildNodes is not [.., MultiLineStringNode { IsTerminator: true }])
            throw new PlenkFormatException(
                "error parsing multi line string: the final child was not a terminator. Line so far was '"
                    + string.Join(Utilities.NewLine, lines)
                    + "'"
            );
        // The last entry is the marker's own text, so it is dropped. Line breaks come back as the
        // current setting, not as first written.
        return string.Join(Utilities.NewLine, lines.Take(lines.Count - 1));
    }

    private static bool HasListItems(Node node) =>
        node.ChildNodeType == NodeChildrenType.list && node.ChildNodes.Count > 0;

    private static PlenkFormatException NotACollection(Type type) =>
        new($"{type.FullName} is not a supported collection type");
}
