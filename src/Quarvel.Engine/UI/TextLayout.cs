using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>Breaks styled text into lines that fit a width, measuring with the window's font metrics.</summary>
internal static class TextLayout
{
    public readonly record struct Piece(TextSpan Span, float Width);

    /// <summary>One line of pieces, kept by its <see cref="Lines"/> and filled anew by each layout.</summary>
    public sealed class Line
    {
        public List<Piece> Pieces { get; } = [];

        public float Width { get; internal set; }

        public float Height { get; internal set; }
    }

    /// <summary>
    /// Laid-out text. A label keeps one and lays its text out into it again whenever its size or scale changes,
    /// as a panel in the world does each frame it nears or recedes, so the lines and their pieces are reused.
    /// </summary>
    public sealed class Lines
    {
        private readonly List<Line> _lines = [];

        public int Count { get; private set; }

        public Line this[int index] =>
            (uint)index < (uint)Count
                ? _lines[index]
                : throw new ArgumentOutOfRangeException(nameof(index));

        public float Widest
        {
            get
            {
                var widest = 0f;
                for (var i = 0; i < Count; i++)
                    widest = MathF.Max(widest, _lines[i].Width);
                return widest;
            }
        }

        public float Height
        {
            get
            {
                var height = 0f;
                for (var i = 0; i < Count; i++)
                    height += _lines[i].Height;
                return height;
            }
        }

        internal void Clear() => Count = 0;

        internal Line Start(float height)
        {
            if (Count == _lines.Count)
                _lines.Add(new Line());
            var line = _lines[Count++];
            line.Pieces.Clear();
            line.Width = 0;
            line.Height = height;
            return line;
        }
    }

    /// <summary>Lays <paramref name="spans"/> out into <paramref name="lines"/>, replacing what it held.</summary>
    public static void Fill(
        Lines lines,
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
        lines.Clear();
        var line = lines.Start(lineHeight);

        void Add(TextSpan span, int start, int length)
        {
            if (length == 0)
                return;
            var text = span.Text.AsSpan(start, length);
            var w = metrics.Width(text, pixelSize, weight);
            // A part that is the whole span keeps its string; only a part of one needs a string of its own.
            var piece = length == span.Text.Length ? span : span with { Text = text.ToString() };
            line.Pieces.Add(new Piece(piece, w));
            line.Width += w;
        }

        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var text = span.Text;
            var start = 0;
            while (true)
            {
                var end = text.IndexOf('\n', start);
                var length = (end < 0 ? text.Length : end) - start;
                if (!wrap)
                    Add(span, start, length);
                else
                    AddWords(span, start, length);
                if (end < 0)
                    break;
                line = lines.Start(lineHeight);
                start = end + 1;
            }
        }

        // Words carry the spaces before them, so that joining them gives the text back.
        void AddWords(TextSpan span, int start, int length)
        {
            var text = span.Text;
            var word = start;
            for (var i = start + 1; i <= start + length; i++)
            {
                if (i < start + length && (text[i] != ' ' || text[i - 1] == ' '))
                    continue;
                var part = text.AsSpan(word, i - word);
                var w = metrics.Width(part, pixelSize, weight);
                if (line.Width > 0 && line.Width + w > maxWidth && !part.Trim().IsEmpty)
                {
                    line = lines.Start(lineHeight);
                    var trimmed = part.TrimStart();
                    Add(span, i - trimmed.Length, trimmed.Length);
                }
                else
                    Add(span, word, i - word);
                word = i;
            }
        }
    }
}
