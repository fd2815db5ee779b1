using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.UI;

/// <summary>
/// A box the player types into once it has been clicked. Backspace deletes, Enter submits, a click elsewhere
/// ends the typing.
/// </summary>
public sealed class TextField : Selectable
{
    private const double BlinkSeconds = 0.5;

    private string _text = "";

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public string Text
    {
        get => _text;
        set => Set(value ?? "", notify: true);
    }

    /// <summary>Shown, greyed, while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The most characters it takes; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    public float FontSize { get; set; } = 32f;

    public Colour BoxColour { get; set; } = Colour.FromHex(0x0B1020, 0.85f);

    public Colour TextColour { get; set; } = Colour.White;

    public bool IsFocused => World.Ui.Focused == this;

    protected override bool Handles(PointerCall call) =>
        call == PointerCall.Click || base.Handles(call);

    internal void Type(string typed, IReadOnlyList<Key> keys)
    {
        var text = _text;
        foreach (var c in typed)
            if (!char.IsControl(c))
                text += c;
        foreach (var key in keys)
        {
            if (key == Key.Backspace && text.Length > 0)
                text = text[..^(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1)];
            else if (key == Key.Enter)
            {
                Set(text, notify: true);
                Submitted?.Invoke(_text);
                return;
            }
        }
        Set(text, notify: true);
    }

    protected override void Paint(UiPainter painter)
    {
        var rect = Rect.ScreenRect;
        painter.Rectangle(rect, Tint(BoxColour), 12);
        var pad = 16 * painter.Scale;
        var box = new ScreenRect(
            rect.X + pad,
            rect.Y,
            MathF.Max(0, rect.Width - 2 * pad),
            rect.Height
        );
        var empty = _text.Length == 0;
        painter.Text(
            empty ? Placeholder : _text,
            box,
            FontSize,
            empty ? TextColour.WithAlpha(0.45f) : TextColour
        );
        if (!IsFocused || (int)(World.Time.RealNow / BlinkSeconds) % 2 == 1)
            return;
        var width = empty
            ? 0
            : painter.Metrics.Width(_text, FontSize * painter.Scale, FontWeight.ExtraBold);
        var caretHeight = FontSize * painter.Scale * 1.1f;
        painter.Rectangle(
            new ScreenRect(
                MathF.Min(box.Right, box.X + width + 2),
                rect.Centre.Y - caretHeight / 2,
                3,
                caretHeight
            ),
            TextColour
        );
    }

    private void Set(string text, bool notify)
    {
        if (MaxLength > 0 && text.Length > MaxLength)
            text = text[..MaxLength];
        if (text == _text)
            return;
        _text = text;
        if (notify)
            Changed?.Invoke(text);
    }
}
