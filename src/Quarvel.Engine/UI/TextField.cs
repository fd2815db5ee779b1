using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input;

namespace Quarvel.Engine.UI;

/// <summary>
/// A box the player types into. A click gives it the keyboard (<see cref="InputSystem.TextFocus"/>), a click
/// elsewhere or hiding it takes the keyboard away. It keeps at most <see cref="MaxLength"/> characters, only
/// those the game's font draws, and shows them in <see cref="Display"/> as plain text, with a caret while it
/// has the keyboard; <see cref="Hint"/>, if any, shows while it is empty.
/// </summary>
public sealed class TextField : Selectable, ITextReceiver
{
    private const double CaretBlinkSeconds = 0.5;
    private const string Caret = "|";

    private string _text = "";

    public int MaxLength { get; set; } = 16;

    /// <summary>The label that shows the text; it is made plain, so typed tags stay text.</summary>
    public Label? Display { get; set; }

    /// <summary>What shows while nothing is typed.</summary>
    public Label? Hint { get; set; }

    /// <summary>Raised with the new text after every change, typed or set.</summary>
    public event Action<string>? Changed;

    public string Text
    {
        get => _text;
        set
        {
            var text = Clean(value ?? "", "");
            if (text == _text)
                return;
            _text = text;
            Changed?.Invoke(_text);
        }
    }

    public bool Focused => IsAlive && World.Input.TextFocus == this;

    public bool CanType => IsInteractable;

    /// <summary>Gives this field the keyboard, as a click on it does.</summary>
    public void Focus() => World.Input.TextFocus = this;

    public void Receive(IReadOnlyList<char> typed, int backspaces)
    {
        var text = Clean(string.Concat(typed), _text);
        for (var i = 0; i < backspaces && text.Length > 0; i++)
            text = text[..^(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1)];
        if (text == _text)
            return;
        _text = text;
        Changed?.Invoke(_text);
    }

    // It answers clicks too, so that a click on it ends on it and it can be found by its hint.
    protected override bool Handles(PointerCall call) =>
        call == PointerCall.Click || base.Handles(call);

    protected override void OnUse(PointerCall call, PointerEvent pointer)
    {
        if (call == PointerCall.Down)
            Focus();
    }

    protected override void Paint(UiPainter painter)
    {
        if (Display is { } display)
        {
            display.Plain = true;
            var caretOn = Focused && (int)(World.Time.RealNow / CaretBlinkSeconds) % 2 == 0;
            display.Text = _text + (caretOn ? Caret : "");
        }
        Hint?.Object.SetActive(_text.Length == 0 && !Focused);
    }

    // What the font cannot draw, control characters and what goes past the limit are left out.
    private string Clean(string typed, string onto)
    {
        var kept = new System.Text.StringBuilder(onto);
        foreach (var c in typed)
            if (kept.Length < MaxLength && !char.IsControl(c) && FontCharacters.Draws(c))
                kept.Append(c);
        return kept.ToString();
    }
}
