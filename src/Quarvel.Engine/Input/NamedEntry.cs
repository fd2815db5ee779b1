/*
 * Parses the text lists that name interactions and processors, and reads their numeric parameters.
 * ParseList cuts the text at commas or semicolons outside brackets, and ParseOne splits each piece
 * into a name and its bracketed parameters, kept as text. Numbers are converted only when Float or
 * Optional asks, so a malformed structure throws while a malformed number does not.
 */
using System.Globalization;

namespace Quarvel.Engine.Input;

/// <summary>One entry of an interaction or processor list: "MultiTap(tapCount=1)" is MultiTap with tapCount 1.</summary>
public sealed record NamedEntry(string Name, IReadOnlyDictionary<string, string> Parameters)
{
    public float Float(string name, float fallback) =>
        Parameters.TryGetValue(name, out var text)
        && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    /// <summary>
    /// Null means the parameter is absent, so the caller can use its own default; one that is
    /// present but unreadable gives 0.
    /// </summary>
    public float? Optional(string name) => Parameters.ContainsKey(name) ? Float(name, 0) : null;

    /// <summary>Splits "Press(behavior=2),Hold" into its entries; an empty text has none.</summary>
    /// <exception cref="FormatException">A bracket is left open or a parameter has no value.</exception>
    public static IReadOnlyList<NamedEntry> ParseList(string? text)
    {
        var entries = new List<NamedEntry>();
        if (string.IsNullOrWhiteSpace(text))
            return entries;
        var depth = 0;
        var start = 0;
        // Runs one past the end, where a made-up comma closes the last entry: in
        // "Press(behavior=2),Hold" the cuts fall at 17 and 22.
        for (var i = 0; i <= text.Length; i++)
        {
            var c = i < text.Length ? text[i] : ',';
            if (c == '(')
                depth++;
            else if (c == ')')
                depth--;
            else if ((c == ',' || c == ';') && depth == 0)
            {
                var part = text[start..i].Trim();
                if (part.Length > 0)
                    entries.Add(ParseOne(part, text));
                start = i + 1;
            }
        }
        if (depth != 0)
            throw new FormatException($"Unbalanced brackets in \"{text}\".");
        return entries;
    }

    private static NamedEntry ParseOne(string part, string whole)
    {
        var open = part.IndexOf('(');
        if (open < 0)
            return new NamedEntry(part, new Dictionary<string, string>());
        if (!part.EndsWith(')'))
            throw new FormatException($"\"{part}\" in \"{whole}\" does not end with ')'.");
        // Parameter names ignore case, and a repeated one keeps its last value.
        var parameters = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in part[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=');
            // Also rejects an empty name, as in "=2".
            if (equals <= 0)
                throw new FormatException($"Parameter \"{pair}\" in \"{whole}\" has no value.");
            parameters[pair[..equals].Trim()] = pair[(equals + 1)..].Trim();
        }
        return new NamedEntry(part[..open].Trim(), parameters);
    }
}
