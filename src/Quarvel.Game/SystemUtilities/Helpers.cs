using Quarvel.Engine.Graphics;

namespace Quarvel.SystemUtilities;

/// <summary>Colour mark-up for log lines, and two small text tests.</summary>
public static class Helpers
{
    public enum DebugColors
    {
        red = 0,
        green = 1,
        blue = 2,
        cyan = 3,
        magenta = 4,
        yellow = 5,
        orange = 6,
        white = 7,
        black = 8,
        grey = 9,
    }

    /// <summary>The colours used on the log's dark background.</summary>
    public static readonly Dictionary<string, string> DebugColorDark;

    /// <summary>The same colours for a light background.</summary>
    public static readonly Dictionary<string, string> DebugColorLight;

    static Helpers()
    {
        DebugColorDark = new Dictionary<string, string>
        {
            ["red"] = "#de5757",
            ["green"] = "#6bde57",
            ["blue"] = "#578fde",
            ["cyan"] = "#5eccc3",
            ["magenta"] = "#cc5ec5",
            ["yellow"] = "#decf6f",
            ["orange"] = "#e09d5e",
            ["white"] = "#c9c9c9",
            ["grey"] = "#616161",
            ["black"] = "#1a1a1a",
        };
        DebugColorLight = new Dictionary<string, string>
        {
            ["red"] = "#940d0d",
            ["green"] = "#0d9118",
            ["blue"] = "#0d298f",
            ["cyan"] = "#0d7a73",
            ["magenta"] = "#761280",
            ["yellow"] = "#bf8d00",
            ["orange"] = "#945418",
            ["white"] = "#616161",
            ["grey"] = "#333333",
            ["black"] = "#1f1f1f",
        };
    }

    public static string Color(string value, DebugColors color) =>
        "<color=" + DebugColorDark[color.ToString()] + ">" + value + "</color>";

    /// <summary>Wraps <paramref name="value"/> in the colour as "#RRGGBB" in quotes; alpha is left out.</summary>
    public static string Color(string value, Colour colour) =>
        "<color=\"#" + Hex(colour.R) + Hex(colour.G) + Hex(colour.B) + "\">" + value + "</color>";

    public static string ColorLog(string value, Colour colour) => Return(Color(value, colour));

    public static string Return(string value) => value + "\n";

    public static string ColorLog(string value, DebugColors color) => Return(Color(value, color));

    public static string Red(string value) => ColorLog(value, DebugColors.red);

    public static string Green(string value) => ColorLog(value, DebugColors.green);

    public static string Blue(string value) => ColorLog(value, DebugColors.blue);

    public static string Cyan(string value) => ColorLog(value, DebugColors.cyan);

    public static string Magenta(string value) => ColorLog(value, DebugColors.magenta);

    public static string Yellow(string value) => ColorLog(value, DebugColors.yellow);

    public static string Orange(string value) => ColorLog(value, DebugColors.orange);

    public static string White(string value) => ColorLog(value, DebugColors.white);

    public static string Grey(string value) => ColorLog(value, DebugColors.grey);

    public static string Black(string value) => ColorLog(value, DebugColors.black);

    private static string Hex(float channel) =>
        ((int)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f)).ToString("X2");

    /// <summary>True when every character is a digit 0 to 9, as in the id of an empty weapon slot.</summary>
    public static bool IsDigitsOnly(string str) => str.All(c => c is >= '0' and <= '9');

    /// <summary>Whether <paramref name="toCheck"/> occurs in <paramref name="source"/>; false when either is missing.</summary>
    public static bool Contains(string? source, string? toCheck, StringComparison comp) =>
        source is not null && toCheck is not null && source.Contains(toCheck, comp);
}
