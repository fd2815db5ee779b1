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
    private bool _hasLinks;
    private IReadOnlyList<TextSpan> _spans = [];
    private readonly List<(ScreenRect Box, string Link)> _links = [];

    public event Action<string>? LinkClicked;

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            _spans = _plain ? [new TextSpan(_text, null, null)] : TextMarkup.Parse(_text);
            PlainText = string.Concat(_spans.Select(s => s.Text));
            // Links take clicks; a label that had links and lost them goes back to letting clicks through.
            var links = _spans.Any(s => s.Link is not null);
            if (links != _hasLinks)
                RaycastTarget = links;
            _hasLinks = links;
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
            Text = _text;
        }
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
        ITextMetrics Metrics
    )? _fitKey;
    private (float Size, List<TextLayout.Line> Lines) _fit;

    private (float Size, List<TextLayout.Line> Lines) Fit(
        ScreenRect rect,
        float scale,
        ITextMetrics metrics
    )
    {
        var key = (_text, rect.Width, rect.Height, FontSize, scale, Wrap, ShrinkToFit, metrics);
        if (_fitKey == key)
            return _fit;
        var size = FontSize;
        var lines = TextLayout.Lines(_spans, rect.Width, size * scale, Wrap, metrics);
        while (
            ShrinkToFit
            && size > MinimumSize
            && (
                TextLayout.Widest(lines) > rect.Width + 0.5f
                || TextLayout.Height(lines) > rect.Height + 0.5f
            )
        )
        {
            size = MathF.Max(MinimumSize, size * 0.9f);
            lines = TextLayout.Lines(_spans, rect.Width, size * scale, Wrap, metrics);
        }
        _fitKey = key;
        _fit = (size, lines);
        return _fit;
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
                Shadow
            );
            return;
        }
        var lineHeight = painter.Metrics.LineHeight(size * scale);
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
            foreach (var piece in line.Pieces)
            {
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
                    Shadow
                );
                if (piece.Span.Link is { } link)
                    _links.Add((box, link));
                x += piece.Width;
            }
        }
    }
}
