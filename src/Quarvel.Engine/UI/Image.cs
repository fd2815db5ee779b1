using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>
/// A filled rectangle with rounded corners, or an icon, over its rectangle. <see cref="Fill"/> shows only a share
/// of it from the left, as bars do. On a control, it shows the control's state.
/// </summary>
public sealed class Image : Widget
{
    private float _fill = 1f;

    public Image() => RaycastTarget = true;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Drawn instead of a plain rectangle when set.</summary>
    public Icon? Icon { get; set; }

    /// <summary>Corner radius in reference units.</summary>
    public float Radius { get; set; }

    public float Fill
    {
        get => _fill;
        set => _fill = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    protected override void Paint(UiPainter painter)
    {
        var colour = Object.Get<Selectable>() is { } control ? control.Tint(Colour) : Colour;
        var rect = Rect.ScreenRect;
        if (Icon is { } icon)
        {
            painter.Image(rect, icon, colour, Fill);
            return;
        }
        if (Fill <= 0)
            return;
        painter.Rectangle(rect with { Width = rect.Width * Fill }, colour, Radius);
    }
}
