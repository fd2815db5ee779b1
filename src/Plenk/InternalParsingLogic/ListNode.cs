namespace Plenk.InternalParsingLogic;

/// <summary>A line of a dash and a value: one item of a list.</summary>
internal sealed class ListNode : Node
{
    private const char Dash = '-';

    public ListNode(string rawText, INodeOwner? file)
        : base(rawText, file) { }

    /// <summary>A new list item: the indentation and a dash.</summary>
    public ListNode(int indentation, INodeOwner? file)
        : base(indentation, file) => RawText += Dash;

    public override string Value
    {
        get
        {
            string data = GetDataText();
            return data[(GetDashIndex(data) + 1)..].TrimStart();
        }
        set
        {
            if (UnappliedStyle)
                WriteValueAfterSeparator("", Dash, Style.SpacesAfterDash, "List", value);
            else
                WriteValueAfterSeparator("", Dash, 0, "List", value);
        }
    }

    private int GetDashIndex(string dataText) => GetSeparatorIndex(dataText, Dash, "List");

    protected override Node CreateFromRawText(string rawText, INodeOwner? file) =>
        new ListNode(rawText, file);
}
