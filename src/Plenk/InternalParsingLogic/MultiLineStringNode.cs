namespace Plenk.InternalParsingLogic;

/// <summary>One line of a multi-line string, the closing marker included.</summary>
internal sealed class MultiLineStringNode : Node
{
    /// <summary>The value that opens and closes a multi-line string.</summary>
    public const string Terminator = "\"\"\"";

    public MultiLineStringNode(string rawText, INodeOwner? file)
        : base(rawText, file) { }

    /// <summary>A new, empty string line at that indentation.</summary>
    public MultiLineStringNode(int indentation, INodeOwner? file)
        : base(indentation, file) => UnappliedStyle = false;

    public override string Value
    {
        get => GetDataText();
        set => SetDataText(value);
    }

    public bool IsTerminator => Value == Terminator;

    public void MakeTerminator() => Value = Terminator;

    protected override Node CreateFromRawText(string rawText, INodeOwner? file) =>
        new MultiLineStringNode(rawText, file);
}
