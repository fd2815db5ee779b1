using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

public enum SelectState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>How a control's colours change with its state.</summary>
public sealed record StateTints(
    float Hover = 1.12f,
    float Pressed = 0.8f,
    float DisabledAlpha = 0.45f
)
{
    public static readonly StateTints Default = new();
}

/// <summary>
/// A control the player can use: it tracks hover and press, and is disabled when it or an alpha group above
/// it says so. A disabled control still stops clicks, so they never fall through to what lies under it.
/// </summary>
public abstract class Selectable : Widget
{
    private bool _hovered;
    private bool _pressed;

    protected Selectable() => RaycastTarget = true;

    public bool Interactable { get; set; } = true;

    public StateTints Tints { get; set; } = StateTints.Default;

    public bool IsInteractable =>
        Interactable
        && IsAlive
        && Object.ActiveInHierarchy
        && (Object.Get<Rect>()?.Interactable ?? true);

    public SelectState State =>
        !IsInteractable ? SelectState.Disabled
        : _pressed ? SelectState.Pressed
        : _hovered ? SelectState.Hover
        : SelectState.Normal;

    /// <summary>A colour as this control's state shows it.</summary>
    public Colour Tint(Colour colour) =>
        State switch
        {
            SelectState.Hover => Brighten(colour, Tints.Hover),
            SelectState.Pressed => colour.Scaled(Tints.Pressed),
            SelectState.Disabled => new Colour(
                (colour.R + 0.5f) / 2,
                (colour.G + 0.5f) / 2,
                (colour.B + 0.5f) / 2,
                colour.A * Tints.DisabledAlpha
            ),
            _ => colour,
        };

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

    private static Colour Brighten(Colour c, float gain) =>
        new(
            MathF.Min(1, c.R * gain + 0.04f),
            MathF.Min(1, c.G * gain + 0.04f),
            MathF.Min(1, c.B * gain + 0.04f),
            c.A
        );
}
