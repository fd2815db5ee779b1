using System.Globalization;
using System.Text;
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>A stretch of label text in one colour, maybe part of a link.</summary>
public readonly record struct TextSpan(string Text, Colour? Colour, string? Link);

/// <summary>
/// Reads the tags labels understand: <c>&lt;color=#FFC53D&gt;…&lt;/color&gt;</c> (also "colour", with or without
/// alpha) and <c>&lt;link=id&gt;…&lt;/link&gt;</c>, nested to any depth. Anything else that looks like a tag is
/// shown as written.
/// </summary>
public static class TextMarkup
{
    public static IReadOnlyList<TextSpan> Parse(string text)
    {
        // Most texts carry no tags, and counters are set anew on every change: those need no reading.
        if (!text.Contains('<'))
            return text.Length == 0 ? [] : [new TextSpan(text, null, null)];
        var spans = new List<TextSpan>();
        var colours = new Stack<Colour>();
        var links = new Stack<string>();
        var run = new StringBuilder();

        void Flush()
        {
            if (run.Length == 0)
                return;
            spans.Add(
                new TextSpan(
                    run.ToString(),
                    colours.Count > 0 ? colours.Peek() : null,
                    links.Count > 0 ? links.Peek() : null
                )
            );
            run.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (close > i && Tag(text[(i + 1)..close]) is { } tag)
            {
                Flush();
                switch (tag.Name)
                {
                    case "color" when tag.Value is { } value && ParseColour(value) is { } colour:
                        colours.Push(colour);
                        break;
                    case "/color" when colours.Count > 0:
                        colours.Pop();
                        break;
                    case "link" when tag.Value is { } id:
                        links.Push(id);
                        break;
                    case "/link" when links.Count > 0:
                        links.Pop();
                        break;
                    default:
                        run.Append(text, i, close - i + 1);
                        break;
                }
                i = close + 1;
                continue;
            }
            run.Append(text[i]);
            i++;
        }
        Flush();
        return spans;
    }

    /// <summary>Whether a tag, given without its angle brackets, is one labels read rather than show.</summary>
    public static bool IsMarkup(string inner) => Tag(inner) is not null;

    /// <summary>The text without its tags, as the player reads it.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Select(s => s.Text));

    private static readonly Dictionary<string, int> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000,
        ["green"] = 0x00FF00,
        ["blue"] = 0x0000FF,
        ["yellow"] = 0xFFFF00,
        ["orange"] = 0xFFA500,
        ["purple"] = 0xA020F0,
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
    };

    /// <summary>"#RRGGBB", "#RRGGBBAA" or a plain colour's name ("red"); null for anything else.</summary>
    public static Colour? ParseColour(string text)
    {
        var hex = text.Trim().Trim('"').TrimStart('#');
        if (Named.TryGetValue(hex, out var named))
            return Colour.FromHex(named);
        if (
            hex.Length is not (6 or 8)
            || !uint.TryParse(
                hex,
                NumberStyles.HexNumber,
                CultureInfo.InvariantCulture,
                out var value
            )
        )
            return null;
        if (hex.Length == 6)
            return Colour.FromHex((int)value);
        return Colour.FromHex((int)(value >> 8), (value & 255) / 255f);
    }

    private static (string Name, string? Value)? Tag(string inner)
    {
        var equals = inner.IndexOf('=');
        var name = (equals < 0 ? inner : inner[..equals]).Trim().ToLowerInvariant();
        if (name == "colour")
            name = "color";
        if (name == "/colour")
            name = "/color";
        if (name is not ("color" or "/color" or "link" or "/link"))
            return null;
        return (name, equals < 0 ? null : inner[(equals + 1)..].Trim().Trim('"'));
    }
}
