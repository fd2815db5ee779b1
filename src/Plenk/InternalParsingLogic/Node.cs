namespace Plenk.InternalParsingLogic;

/// <summary>
/// A line that holds data, with the lines nested under it. Only the data part of the line is ever
/// rewritten, so the indentation and any trailing comment survive every change.
/// </summary>
internal abstract class Node : Line
{
    private const char CommentSign = '#';
    private const char Escape = '\\';
    private const string EscapedCommentSign = "\\#";

    /// <summary>A node parsed from a line of text.</summary>
    protected Node(string rawText, INodeOwner? file)
        : base(rawText) => File = file;

    /// <summary>A node made by the program; its first value is laid out by the owner's style.</summary>
    protected Node(int indentation, INodeOwner? file)
        : base(new string(' ', indentation))
    {
        File = file;
        UnappliedStyle = true;
    }

    public NodeChildrenType ChildNodeType { get; set; }

    /// <summary>Every line nested under this one, in order: nodes, comments and blank lines.</summary>
    public List<Line> ChildLines { get; } = [];

    /// <summary>The nodes of <see cref="ChildLines"/>, in the same order.</summary>
    public List<Node> ChildNodes { get; } = [];

    public INodeOwner? File { get; }

    /// <summary>Made by the program, and no value has been written yet.</summary>
    public bool UnappliedStyle { get; set; }

    public abstract string Value { get; set; }

    public sealed override Line CopyWithoutChildren()
    {
        Node copy = CreateFromRawText(RawText, File);
        copy.ChildNodeType = ChildNodeType;
        copy.UnappliedStyle = UnappliedStyle;
        return copy;
    }

    /// <summary>A node of this node's kind made from a raw line.</summary>
    protected abstract Node CreateFromRawText(string rawText, INodeOwner? file);

    public FileStyle Style =>
        File?.Style
        ?? throw new PlenkMissingOwnerException("Tried to get the style of a node without a file.");

    public int DataStartIndex => IndentationLevel;

    /// <summary>
    /// Where the data ends: before the first unescaped number sign past column 0, with the white space
    /// in front of it trimmed off.
    /// </summary>
    public int DataEndIndex
    {
        get
        {
            string raw = RawText;
            if (raw.IsWhitespace())
                return raw.Length;

            int end = raw.Length;
            for (int i = 1; i < raw.Length; i++)
            {
                if (raw[i] == CommentSign && raw[i - 1] != Escape)
                {
                    end = i;
                    break;
                }
            }

            int start = DataStartIndex;
            while (end > start && char.IsWhiteSpace(raw[end - 1]))
                end--;
            return end;
        }
    }

    public string GetDataText()
    {
        string raw = RawText;
        if (raw.IsWhitespace())
            return "";
        int start = DataStartIndex;
        return raw[start..DataEndIndex].Replace(EscapedCommentSign, "#", StringComparison.Ordinal);
    }

    /// <summary>Replaces the data part, escaping number signs, and keeps what stood after it.</summary>
    public void SetDataText(string text)
    {
        string raw = RawText;
        string rest = raw[DataEndIndex..];
        RawText =
            new string(' ', IndentationLevel)
            + text.Replace("#", EscapedCommentSign, StringComparison.Ordinal)
            + rest;
    }

    public void AddChild(Line line)
    {
        ChildLines.Add(line);
        if (line is Node node)
            ChildNodes.Add(node);
    }

    /// <summary>Checks, or sets, the kind of children before one is addressed.</summary>
    public void EnsureProperChildType(NodeChildrenType kind)
    {
        if (kind != NodeChildrenType.multiLineString)
        {
            string value = Value;
            if (!value.IsWhitespace())
                throw new PlenkException(
                    $"node has a value ({value}), which means it can't have children"
                );
        }

        if (ChildNodeType == kind)
            return;
        if (ChildNodes.Count > 0)
            throw new InvalidOperationException(
                $"can't get child from this node. Expected type was {kind}, but node children are of type {ChildNodeType}"
            );
        ChildNodeType = kind;
    }

    /// <summary>The child key of that name, appended when missing.</summary>
    public KeyNode GetChildAddressedByName(string name)
    {
        EnsureProperChildType(NodeChildrenType.key);
        foreach (Node child in ChildNodes)
        {
            if (child is KeyNode keyNode && keyNode.Key == name)
                return keyNode;
        }

        var created = new KeyNode(GetProperChildIndentation(), File, name);
        AddChild(created);
        return created;
    }

    /// <summary>The list item at that index, appending empty items up to it.</summary>
    public ListNode GetChildAddressedByListNumber(int index)
    {
        EnsureProperChildType(NodeChildrenType.list);
        while (ChildNodes.Count <= index)
            AddChild(new ListNode(GetProperChildIndentation(), File));
        return (ListNode)ChildNodes[index];
    }

    /// <summary>The string line at that index, appending empty lines up to it.</summary>
    public MultiLineStringNode GetChildAddresedByStringLineNumber(int index)
    {
        EnsureProperChildType(NodeChildrenType.multiLineString);
        while (ChildNodes.Count <= index)
            AddChild(new MultiLineStringNode(GetProperChildIndentation(), File));
        return (MultiLineStringNode)ChildNodes[index];
    }

    /// <summary>The first child's indentation, or one style interval deeper than this node.</summary>
    public int GetProperChildIndentation() =>
        ChildNodes.Count > 0
            ? ChildNodes[0].IndentationLevel
            : IndentationLevel + Style.IndentationInterval;

    public bool ContainsChildNode(string key) => GetChildKeys().Contains(key);

    public string[] GetChildKeys() => ChildNodes.OfType<KeyNode>().Select(n => n.Key).ToArray();

    public void RemoveChild(string key)
    {
        KeyNode? child = ChildNodes.OfType<KeyNode>().FirstOrDefault(n => n.Key == key);
        if (child is null)
            return;
        ChildNodes.Remove(child);
        ChildLines.Remove(child);
    }

    /// <summary>Drops child nodes from the end until at most <paramref name="count"/> remain; comments stay.</summary>
    public void CapChildCount(int count)
    {
        while (ChildNodes.Count > count)
        {
            Node last = ChildNodes[^1];
            ChildNodes.RemoveAt(ChildNodes.Count - 1);
            ChildLines.RemoveAt(ChildLines.LastIndexOf(last));
        }
    }

    /// <summary>Removes every child line, comments too, and optionally changes the kind of children.</summary>
    public void ClearChildren(NodeChildrenType? kind = null)
    {
        ChildLines.Clear();
        ChildNodes.Clear();
        if (kind is { } newKind)
            ChildNodeType = newKind;
    }

    /// <summary>Position of the separator (colon or dash) in the data text.</summary>
    protected int GetSeparatorIndex(string dataText, char separator, string nodeName)
    {
        int index = dataText.IndexOf(separator);
        if (index < 0)
            throw new PlenkFormatException(
                $"{nodeName} node comprised of the following text: {RawText} did not contain the character '{separator}'"
            );
        return index;
    }

    /// <summary>Writes a value after the separator, keeping the line's own spacing or applying the style's.</summary>
    protected void WriteValueAfterSeparator(
        string prefix,
        char separator,
        int styledSpaces,
        string nodeName,
        string value
    )
    {
        if (UnappliedStyle)
        {
            SetDataText((prefix + separator).AddSpaces(styledSpaces) + value);
            UnappliedStyle = false;
            return;
        }

        string data = GetDataText();
        int end = GetSeparatorIndex(data, separator, nodeName) + 1;
        while (end < data.Length && data[end] == ' ')
            end++;
        SetDataText(data[..end] + value);
    }
}
