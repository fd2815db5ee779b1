namespace Plenk.InternalParsingLogic;

/// <summary>Small text functions shared by the parser and the writers.</summary>
internal static class ParsingLogicExtensions
{
    private const char Quotation = '"';

    /// <summary>Splits at every line feed after turning each CR LF pair into one; a lone CR stays in its line.</summary>
    public static string[] SplitIntoLines(this string text) =>
        text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');

    /// <summary>The number of spaces (U+0020 only) at the start of the text.</summary>
    public static int GetIndentationLevel(this string text)
    {
        int count = 0;
        while (count < text.Length && text[count] == ' ')
            count++;
        return count;
    }

    public static bool IsWhitespace(this string text) => string.IsNullOrWhiteSpace(text);

    public static bool IsQuoted(this string text) =>
        text.Length > 1 && text[0] == Quotation && text[^1] == Quotation;

    public static string Quote(this string text) => Quotation + text + Quotation;

    public static string UnQuote(this string text) => text.IsQuoted() ? text[1..^1] : text;

    public static bool ContainsNewLine(this string text) => text.Contains('\n');

    public static string AddSpaces(this string text, int count) => text + new string(' ', count);
}
