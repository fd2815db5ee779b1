namespace Plenk;

/// <summary>How booleans are written; any of these words is read back.</summary>
public enum BoolStyle
{
    /// <summary>"true" and "false".</summary>
    true_false = 0,

    /// <summary>"on" and "off".</summary>
    on_off = 1,

    /// <summary>"yes" and "no".</summary>
    yes_no = 2,

    /// <summary>"y" and "n".</summary>
    y_n = 3,
}

/// <summary>How enumeration values are written; both forms are read back.</summary>
public enum EnumStyle
{
    /// <summary>The member's name.</summary>
    name = 0,

    /// <summary>The member's number.</summary>
    number = 1,
}

/// <summary>The line break written between lines.</summary>
public enum LineEndingStyle
{
    /// <summary>The running system's own line break.</summary>
    PlatformDefault = 0,

    /// <summary>A line feed.</summary>
    Unix = 1,

    /// <summary>A carriage return and a line feed.</summary>
    Windows = 2,
}
