/*
 * Parses lines into nested nodes and writes such a tree out as text. The parser goes through the
 * lines once with a stack of open parents, meaning nodes whose value is blank or opens a
 * multi-line string. PlaceNode closes the parents a new node is not indented under and attaches it
 * to the one left, or to the top level. Writing walks the tree depth first and emits each line's
 * raw text, so layout and comments come from the lines themselves.
 */
using System.Text;

namespace Plenk.InternalParsingLogic;

/// <summary>Turns text into a tree of lines and back. Every line is kept, so an unchanged tree writes back the same text.</summary>
internal static class DataConverter
{
    private const char Tab = '\t';
    private const char CommentSign = '#';
    private const char Dash = '-';
    private const char Colon = ':';

    public static (
        List<Line> TopLevelLines,
        Dictionary<string, KeyNode> TopLevelNodes
    ) DataStructureFromPlenk(string text, INodeOwner? owner) =>
        DataStructureFromPlenk(text.SplitIntoLines(), owner);

    public static (
        List<Line> TopLevelLines,
        Dictionary<string, KeyNode> TopLevelNodes
    ) DataStructureFromPlenk(string[] lines, INodeOwner? owner)
    {
        var topLevelLines = new List<Line>();
        var topLevelNodes = new Dictionary<string, KeyNode>(StringComparer.Ordinal);
        // A single empty line counts as an empty document and yields no lines at all.
        if (lines.Length == 1 && lines[0].Length == 0)
            return (topLevelLines, topLevelNodes);

        var parents = new Stack<Node>();
        bool inMultiLineString = false;

        for (int lineNumber = 0; lineNumber < lines.Length; lineNumber++)
        {
            string line = lines[lineNumber];
            // Checked before anything else, so a tab is refused in comments and multi-line strings
            // too. Indentation is counted in spaces.
            if (line.Contains(Tab))
                throw new PlenkFormatException(
                    "a Plenk file cannot contain tabs. Please use spaces instead."
                );

            // Inside a string each line is taken as it stands, even if it is blank or looks like a
            // comment or a key, and its indentation is not checked. This test must therefore come
            // before LineHasData. The closing marker is kept as a child as well, and then the
            // string's node stops being a parent.
            if (inMultiLineString)
            {
                var stringLine = new MultiLineStringNode(line, owner);
                parents.Peek().AddChild(stringLine);
                if (stringLine.IsTerminator)
                {
                    parents.Pop();
                    inMultiLineString = false;
                }
                continue;
            }

            // A blank or comment line goes to the innermost open parent whatever its own
            // indentation. A comment at column 0 after the children of "a:" is thus stored under
            // a, and goes if a's child lines are cleared. The text order stays the same on
            // writing.
            if (!LineHasData(line))
            {
                var plain = new Line(line);
                if (parents.Count > 0)
                    parents.Peek().AddChild(plain);
                else
                    topLevelLines.Add(plain);
                continue;
            }

            Node node = GetNodeFromLine(line, owner);
            // Must run before the pushes below: it pops finished parents, so that the node then
            // lands directly above its own parent on the stack.
            PlaceNode(node, parents, topLevelLines, topLevelNodes, lineNumber);

            string value = node.Value;
            // A node with an ordinary value is not pushed and so cannot take children. After "a:"
            // and "  b: 1", a line "    c: 2" is compared with b as its sibling and fails on
            // indentation 4 against 2.
            if (value.IsWhitespace())
            {
                parents.Push(node);
            }
            else if (value == MultiLineStringNode.Terminator)
            {
                parents.Push(node);
                node.ChildNodeType = NodeChildrenType.multiLineString;
                inMultiLineString = true;
            }
        }

        return (topLevelLines, topLevelNodes);
    }

    /// <summary>The text of the lines and all their descendants, depth first, without a final line break.</summary>
    public static string PlenkFromDataStructure(IReadOnlyList<Line> lines)
    {
        string newLine = Utilities.NewLine;
        var text = new StringBuilder();
        // An explicit stack, so that no depth of nesting can exhaust the call stack.
        var pending = new Stack<Line>();
        // Pushed in reverse, so the first line is popped first. The child lines below are pushed
        // the same way and come out before their parent's next sibling.
        for (int i = lines.Count - 1; i >= 0; i--)
            pending.Push(lines[i]);

        while (pending.Count > 0)
        {
            Line line = pending.Pop();
            text.Append(line.RawText).Append(newLine);
            if (line is Node node)
            {
                for (int i = node.ChildLines.Count - 1; i >= 0; i--)
                    pending.Push(node.ChildLines[i]);
            }
        }

        int end = text.Length;
        // Trims every line break character at the end, so empty last lines go too. An empty list
        // gives an empty string.
        while (end > 0 && newLine.Contains(text[end - 1]))
            end--;
        return text.ToString(0, end);
    }

    public static DataLineType GetDataLineType(string line)
    {
        string trimmed = line.Trim();
        if (trimmed.Length == 0 || trimmed[0] == CommentSign)
            return DataLineType.none;
        // The dash is tested before the colon, so "- name: x" is a list item with the value "name:
        // x" and not a key.
        if (trimmed[0] == Dash)
            return DataLineType.list;
        if (trimmed.Contains(Colon))
            return DataLineType.key;
        return DataLineType.none;
    }

    /// <summary>
    /// Wider than having a type: "hello" has data but is neither key nor list item, so it reaches
    /// GetNodeFromLine and is reported as a format error instead of being kept as a plain line.
    /// </summary>
    public static bool LineHasData(string line)
    {
        string trimmed = line.Trim();
        return trimmed.Length > 0 && trimmed[0] != CommentSign;
    }

    public static Node GetNodeFromLine(string line, INodeOwner? owner) =>
        GetDataLineType(line) switch
        {
            DataLineType.list => new ListNode(line, owner),
            DataLineType.key => new KeyNode(line, owner),
            _ => throw new PlenkFormatException("format error on line: " + line),
        };

    /// <summary>
    /// The parent must already have a child node. Comparing with the first one is enough while
    /// parsing, since each later child passed the same check.
    /// </summary>
    public static void CheckNewSiblingForErrors(Node child, Node parent)
    {
        Node sibling = parent.ChildNodes[0];
        if (child.IndentationLevel != sibling.IndentationLevel)
            throw new PlenkFormatException(
                $"Line did not have the same indentation as its assumed sibling. Line was '{child.RawText}'; sibling was '{sibling.RawText}'"
            );

        bool fits = parent.ChildNodeType switch
        {
            NodeChildrenType.list => child is ListNode,
            NodeChildrenType.key => child is KeyNode,
            _ => false,
        };
        if (!fits)
            throw new PlenkFormatException(
                $"Line did not match the child type of its parent. Line was '{child.RawText}'; parent was '{parent.RawText}'"
            );
    }

    /// <summary>Indentation only chooses among the open parents: the nearest one indented less than the node takes it.</summary>
    private static void PlaceNode(
        Node node,
        Stack<Node> parents,
        List<Line> topLevelLines,
        Dictionary<string, KeyNode> topLevelNodes,
        int lineNumber
    )
    {
        int indentation = node.IndentationLevel;
        while (parents.Count > 0)
        {
            Node parent = parents.Peek();
            // Strictly less, so a node at the same indentation closes its predecessor and becomes
            // its sibling. A closed parent is not reopened by later lines.
            if (parent.IndentationLevel < indentation)
            {
                if (parent.ChildNodes.Count > 0)
                    CheckNewSiblingForErrors(node, parent);
                else
                    parent.ChildNodeType =
                        node is KeyNode ? NodeChildrenType.key : NodeChildrenType.list;
                parent.AddChild(node);
                return;
            }
            parents.Pop();
        }

        // No open parent is left, so the node belongs to the top level, where a list item such as
        // "- x" has no key to be found by. The line number in the message counts from 0.
        if (node is not KeyNode keyNode)
            throw new PlenkFormatException(
                $"top level lines must be key nodes. Line {lineNumber} does not conform to this: '{node.RawText}'"
            );

        string key = keyNode.Key;
        // Keys are compared ordinally, so "Size" and "size" are two keys. Repeated keys are
        // checked here for the top level; nested ones are not checked during parsing.
        if (!topLevelNodes.TryAdd(key, keyNode))
            throw new ArgumentException(
                $"the top-level key '{key}' appears more than once; each top-level key must be unique"
            );
        topLevelLines.Add(keyNode);
    }
}
