using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

public enum SelectState
{
    Normal,
    Hover,
    Pressed,

    /// <summary>The last control pressed, while the pointer is elsewhere.</summary>
    Selected,
    Disabled,
}

/// <summary>
/// The colour a control's images are multiplied by in each state, times <see cref="Multiplier"/>; channels
/// above 1 brighten. A change of state blends over <see cref="FadeSeconds"/> of real time.
/// </summary>
public sealed record StateColours
{
    public static readonly StateColours Default = new();

    public Colour Normal { get; init; } = Colour.White;

    public Colour Hover { get; init; } = new(1.14f, 1.14f, 1.14f);

    public Colour Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);

    public Colour Selected { get; init; } = Colour.White;

    public Colour Disabled { get; init; } = new(0.7f, 0.7f, 0.7f, 0.55f);

    public float Multiplier { get; init; } = 1f;

    public float FadeSeconds { get; init; } = 0.1f;

    /// <summary>The same colour in all five states.</summary>
    public static StateColours All(
        Colour colour,
        float multiplier = 1f,
        float fadeSeconds = 0.1f
    ) =>
        new()
        {
            Normal = colour,
            Hover = colour,
            Pressed = colour,
            Selected = colour,
            Disabled = colour,
            Multiplier = multiplier,
            FadeSeconds = fadeSeconds,
        };

    /// <summary>
    /// These colours with the disabled one at rest and under the pointer: the look of a control that cannot do its
    /// job yet (a purchase the player cannot pay) but still answers a press, to say why.
    /// </summary>
    public StateColours Dimmed() =>
        this with
        {
            Normal = Disabled,
            Hover = Disabled,
            Selected = Disabled,
        };

    public Colour For(SelectState state) =>
        state switch
        {
            SelectState.Hover => Hover,
            SelectState.Pressed => Pressed,
            SelectState.Selected => Selected,
            SelectState.Disabled => Disabled,
            _ => Normal,
        };
}

/// <summary>
/// A control the player can use: it tracks hover, press and selection, and is disabled when it or an alpha
/// group above it says so. A disabled control still stops clicks, so they never fall through to what lies
/// under it. The images on its object show its state through <see cref="Colours"/>.
/// </summary>
public abstract class Selectable : Widget
{
    private bool _hovered;
    private bool _pressed;
    private Colour _shown = Colour.White;
    private Colour _from = Colour.White;
    private Colour _target = Colour.White;
    private double _changedAt;
    private bool _tinted;

    protected Selectable() => RaycastTarget = true;

    public bool Interactable { get; set; } = true;

    public StateColours Colours { get; set; } = StateColours.Default;

    public bool IsInteractable =>
        Interactable
        && Enabled
        && IsAlive
        && Object.ActiveInHierarchy
        && (Object.Get<Rect>()?.Interactable ?? true);

    public SelectState State =>
        !IsInteractable ? SelectState.Disabled
        : _pressed ? SelectState.Pressed
        : _hovered ? SelectState.Hover
        : World.Ui.Selected == Object ? SelectState.Selected
        : SelectState.Normal;

    /// <summary>A colour as this control's state shows it now, blending towards a new state.</summary>
    public Colour Tint(Colour colour)
    {
        var target = Colours.For(State).Scaled(Colours.Multiplier);
        var now = World.Time.RealNow;
        if (!_tinted)
        {
            // The first look shows the state as it is, without blending in from white.
            _tinted = true;
            _from = _shown = _target = target;
        }
        else if (target != _target)
        {
            _from = _shown;
            _target = target;
            _changedAt = now;
        }
        var t =
            Colours.FadeSeconds <= 0
                ? 1f
                : (float)Math.Clamp((now - _changedAt) / Colours.FadeSeconds, 0, 1);
        _shown = Colour.Lerp(_from, _target, t);
        return new Colour(
            Math.Clamp(colour.R * _shown.R, 0, 1),
            Math.Clamp(colour.G * _shown.G, 0, 1),
            Math.Clamp(colour.B * _shown.B, 0, 1),
            Math.Clamp(colour.A * _shown.A, 0, 1)
        );
    }

    protected override bool Handles(PointerCall call) =>
        call is PointerCall.Enter or PointerCall.Exit or PointerCall.Down or PointerCall.Up;

    protected override void OnPointer(PointerCall call, PointerEvent pointer)
    {
        switch (call)
        {
            case PointerCall.Enter:
                _hovered = true;
                break;
            case PointerCall.Exit:
                _hovered = false;
                break;
            case PointerCall.Down:
                _pressed = IsInteractable;
                break;
            case PointerCall.Up:
                _pressed = false;
                break;
        }
        if (IsInteractable || call is PointerCall.Exit or PointerCall.Up)
            OnUse(call, pointer);
    }

    /// <summary>A pointer call that reached this control while it can be used.</summary>
    protected virtual void OnUse(PointerCall call, PointerEvent pointer) { }
}
