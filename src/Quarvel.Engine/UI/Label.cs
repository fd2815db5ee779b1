using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>
/// Text in its rectangle, in the game's font. It may carry colour and link tags (see <see cref="TextMarkup"/>);
/// a click on a link raises <see cref="LinkClicked"/>. With <see cref="Wrap"/> long lines break at spaces;
/// with <see cref="ShrinkToFit"/> the text gets smaller until it fits, so nothing is cut off.
/// </summary>
public sealed class Label : Widget
{
    private const float MinimumSize = 8f;

    private string _text = "";
    private bool _plain;
    private bool _parsed;
    private bool _hasLinks;
    private IReadOnlyList<TextSpan> _spans = [];
    private readonly List<(ScreenRect Box, string Link)> _links = [];

    public event Action<string>? LinkClicked;

    public string Text
    {
        get => _text;
        set
        {
            var text = value ?? "";
            // Scripts set a counter's text on every change of it, or every frame; the same text needs no parsing.
            if (_parsed && text == _text)
                return;
            _text = text;
            Parse();
        }
    }

    /// <summary>
    /// Draws the text as it stands, tags and all: for what a player typed, which must never turn into colours
    /// or links.
    /// </summary>
    public bool Plain
    {
        get => _plain;
        set
        {
            _plain = value;
            Parse();
        }
    }

    private void Parse()
    {
        _parsed = true;
        _spans = _plain ? [new TextSpan(_text, null, null)] : TextMarkup.Parse(_text);
        PlainText = _spans.Count == 1 ? _spans[0].Text : string.Concat(_spans.Select(s => s.Text));
        // Links take clicks; a label that had links and lost them goes back to letting clicks through.
        var links = false;
        for (var s = 0; s < _spans.Count; s++)
            links |= _spans[s].Link is not null;
        if (links != _hasLinks)
            RaycastTarget = links;
        _hasLinks = links;
    }

    /// <summary>The text without tags, as the player reads it.</summary>
    public string PlainText { get; private set; } = "";

    /// <summary>The text's size in reference units.</summary>
    public float FontSize { get; set; } = 32f;

    public Colour Colour { get; set; } = Colour.White;

    public TextAlign Horizontal { get; set; } = TextAlign.Centre;

    public TextAlign Vertical { get; set; } = TextAlign.Centre;

    public bool Wrap { get; set; }

    public bool ShrinkToFit { get; set; } = true;

    /// <summary>
    /// How many of the text's characters are drawn, from the start, as a typewriter shows them; the text is laid
    /// out whole, so a line does not jump as it grows. Negative draws all.
    /// </summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>A soft shadow under the text, for text over the 3D scene.</summary>
    public bool Shadow { get; set; }

    /// <summary>The face the text is drawn in.</summary>
    public FontWeight Face { get; set; } = FontWeight.ExtraBold;

    /// <summary>A hard edge round every letter in this colour, so the text reads over anything; none when null.</summary>
    public Colour? Outline { get; set; }

    /// <summary>
    /// How far the outline stands out, in reference units: its copies of the text are drawn this far off on
    /// either side of each axis.
    /// </summary>
    public Vector2 OutlineOffset { get; set; } = new(1f, -1f);

    /// <summary>The distance between lines as a share of the face's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The size the text was last drawn at, in reference units, after any shrinking.</summary>
    public float ShownSize { get; private set; }

    // Breaking and shrinking text is the costly part of drawing it, and most labels stay the same for many frames.
    private (
        string Text,
        float Width,
        float Height,
        float Size,
        float Scale,
        bool Wrap,
        bool Shrink,
        FontWeight Face,
        float Spacing,
        ITextMetrics Metrics
    )? _fitKey;
    private float _fitSize;
    private readonly TextLayout.Lines _lines = new();

    private (float Size, TextLayout.Lines Lines) Fit(
        ScreenRect rect,
        float scale,
        ITextMetrics metrics
    )
    {
        var key = (
            _text,
            rect.Width,
            rect.Height,
            FontSize,
            scale,
            Wrap,
            ShrinkToFit,
            Face,
            LineSpacing,
            metrics
        );
        if (_fitKey == key)
            return (_fitSize, _lines);
        var size = FontSize;
        TextLayout.Fill(_lines, _spans, rect.Width, size * scale, Wrap, metrics, Face, LineSpacing);
        while (
            ShrinkToFit
            && size > MinimumSize
            && (_lines.Widest > rect.Width + 0.5f || _lines.Height > rect.Height + 0.5f)
        )
        {
            size = MathF.Max(MinimumSize, size * 0.9f);
            TextLayout.Fill(
                _lines,
                _spans,
                rect.Width,
                size * scale,
                Wrap,
                metrics,
                Face,
                LineSpacing
            );
        }
        _fitKey = key;
        _fitSize = size;
        return (size, _lines);
    }

    protected override bool Handles(PointerCall call) =>
        call == PointerCall.Click && _links.Count > 0;

    protected override void OnPointer(PointerCall call, PointerEvent pointer)
    {
        foreach (var (box, link) in _links)
            if (box.Contains(pointer.Position))
            {
                LinkClicked?.Invoke(link);
                return;
            }
    }

    protected override void Paint(UiPainter painter)
    {
        _links.Clear();
        if (PlainText.Length == 0)
            return;
        var rect = Rect.ScreenRect;
        var scale = painter.Scale;
        var (size, lines) = Fit(rect, scale, painter.Metrics);
        ShownSize = size;
        // A button's label, on the button or just under it, shows the button's state too.
        var control = Object.Get<Selectable>() ?? Object.Parent?.Get<Selectable>();
        var colour = control is not null ? control.Tint(Colour) : Colour;
        var style = new TextStyle(Face, Shadow, Outline, OutlineOffset);
        var visible = MaxVisibleCharacters < 0 ? int.MaxValue : MaxVisibleCharacters;
        if (
            lines.Count == 1
            && lines[0].Pieces.Count == 1
            && lines[0].Pieces[0].Span.Link is null
            && visible >= lines[0].Pieces[0].Span.Text.Length
        )
        {
            painter.Text(
                lines[0].Pieces[0].Span.Text,
                rect,
                size,
                lines[0].Pieces[0].Span.Colour ?? colour,
                Horizontal,
                Vertical,
                style
            );
            return;
        }
        var lineHeight = painter.Metrics.LineHeight(size * scale) * LineSpacing;
        var block = lineHeight * lines.Count;
        var top = Vertical switch
        {
            TextAlign.Start => rect.Top,
            TextAlign.End => rect.Y + block,
            _ => rect.Y + (rect.Height + block) / 2,
        };
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = Horizontal switch
            {
                TextAlign.Start => rect.X,
                TextAlign.End => rect.Right - line.Width,
                _ => rect.X + (rect.Width - line.Width) / 2,
            };
            var y = top - lineHeight * (l + 1);
            for (var p = 0; p < line.Pieces.Count; p++)
            {
                var piece = line.Pieces[p];
                if (visible <= 0)
                    return;
                var text = piece.Span.Text;
                if (text.Length > visible)
                    text = text[..visible];
                visible -= text.Length;
                var box = new ScreenRect(x, y, piece.Width, lineHeight);
                painter.Text(
                    text,
                    box,
                    size,
                    piece.Span.Colour ?? colour,
                    TextAlign.Start,
                    TextAlign.Centre,
                    style
                );
                if (piece.Span.Link is { } link)
                    _links.Add((box, link));
                x += piece.Width;
            }
        }
    }
}
