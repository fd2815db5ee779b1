namespace Plenk.InternalParsingLogic;

/// <summary>One line of a data file as written; a plain line is a blank or comment line.</summary>
internal class Line
{
    public Line(string rawText) => RawText = rawText;

    /// <summary>The whole line, indentation and comment included.</summary>
    public string RawText { get; set; }

    /// <summary>
    /// The number of leading spaces. Raising it puts spaces in front; lowering it removes that many
    /// characters from the front.
    /// </summary>
    public int IndentationLevel
    {
        get => RawText.GetIndentationLevel();
        set
        {
            int current = IndentationLevel;
            if (value > current)
                RawText = new string(' ', value - current) + RawText;
            else if (value < current)
                RawText = RawText[(current - value)..];
        }
    }

    /// <summary>The same line without its children.</summary>
    public virtual Line CopyWithoutChildren() => new(RawText);

    public override string ToString() => RawText;
}
