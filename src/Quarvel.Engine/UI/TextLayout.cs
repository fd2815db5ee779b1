using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>Breaks styled text into lines that fit a width, measuring with the window's font metrics.</summary>
internal static class TextLayout
{
    public readonly record struct Piece(TextSpan Span, float Width);

    public sealed record Line(List<Piece> Pieces, float Width, float Height);

    public static List<Line> Lines(
        IReadOnlyList<TextSpan> spans,
        float maxWidth,
        float pixelSize,
        bool wrap,
        ITextMetrics metrics,
        FontWeight weight = FontWeight.ExtraBold,
        float lineSpacing = 1f
    )
    {
        var lineHeight = metrics.LineHeight(pixelSize) * lineSpacing;
        var lines = new List<Line>();
        var pieces = new List<Piece>();
        var width = 0f;

        void Break()
        {
            lines.Add(new Line(pieces, width, lineHeight));
            pieces = [];
            width = 0;
        }

        void Add(TextSpan span, string text)
        {
            if (text.Length == 0)
                return;
            var w = metrics.Width(text, pixelSize, weight);
            pieces.Add(new Piece(span with { Text = text }, w));
            width += w;
        }

        foreach (var span in spans)
        {
            var parts = span.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                    Break();
                if (!wrap)
                {
                    Add(span, parts[p]);
                    continue;
                }
                foreach (var word in Words(parts[p]))
                {
                    var w = metrics.Width(word, pixelSize, weight);
                    if (width > 0 && width + w > maxWidth && word.Trim().Length > 0)
                    {
                        Break();
                        Add(span, word.TrimStart());
                    }
                    else
                        Add(span, word);
                }
            }
        }
        Break();
        return lines;
    }

    public static float Widest(List<Line> lines) => lines.Max(l => l.Width);

    public static float Height(List<Line> lines) => lines.Sum(l => l.Height);

    /// <summary>Words with the spaces before them, so that joining them gives the text back.</summary>
    private static IEnumerable<string> Words(string text)
    {
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
            if (i == text.Length || (text[i] == ' ' && text[i - 1] != ' '))
            {
                yield return text[start..i];
                start = i;
            }
    }
}
