namespace Plenk;

/// <summary>How a file lays out the lines and values that the program writes into it.</summary>
public sealed class FileStyle
{
    private int _indentationInterval = 4;
    private int _spacesAfterColon = 1;
    private int _spacesAfterDash = 1;

    /// <summary>The style that files take when none is given; replacing it affects files made afterwards.</summary>
    public static FileStyle Default { get; set; } = new();

    /// <summary>Quote every non-empty text, not only those that need it.</summary>
    public bool AlwaysQuoteStrings { get; set; }

    /// <summary>Write every dictionary as a list of key and value pairs, even when its keys could be keys.</summary>
    public bool AlwaysArrayDictionaries { get; set; }

    /// <summary>The words written for booleans.</summary>
    public BoolStyle BoolStyle { get; set; } = BoolStyle.true_false;

    /// <summary>Whether enumeration values are written by name or by number.</summary>
    public EnumStyle EnumStyle { get; set; } = EnumStyle.name;

    /// <summary>How many spaces a new line is indented beyond its parent; at least 1.</summary>
    public int IndentationInterval
    {
        get => _indentationInterval;
        set =>
            _indentationInterval =
                value >= 1
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(IndentationInterval),
                        $"IndentationInterval must be at least 1. You tried to set it to {value}"
                    );
    }

    /// <summary>How many spaces follow the colon of a new key line; at least 0.</summary>
    public int SpacesAfterColon
    {
        get => _spacesAfterColon;
        set =>
            _spacesAfterColon =
                value >= 0
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(SpacesAfterColon),
                        $"SpacesAfterColon cannot be less than 0. You tried to set it to {value}"
                    );
    }

    /// <summary>How many spaces follow the dash of a new list item; at least 0.</summary>
    public int SpacesAfterDash
    {
        get => _spacesAfterDash;
        set =>
            _spacesAfterDash =
                value >= 0
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(SpacesAfterDash),
                        $"SpacesAfterDash cannot be less than 0. You tried to set it to {value}"
                    );
    }
}
