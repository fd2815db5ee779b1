using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>
/// Turns what widgets draw into the frame's interface commands, in window pixels: it applies the object's
/// alpha and clip, and scales sizes given in reference units.
/// </summary>
public sealed class UiPainter
{
    private readonly Action<UiCommand> _emit;

    internal UiPainter(Action<UiCommand> emit, ITextMetrics metrics)
    {
        _emit = command => emit(Turned(command));
        Metrics = metrics;
    }

    public ITextMetrics Metrics { get; }

    /// <summary>The rectangle being drawn; widgets draw into it.</summary>
    public Rect Current { get; private set; } = null!;

    /// <summary>Reference units to pixels for the current rectangle.</summary>
    public float Scale => MathF.Abs(Current.Frame.Scale.Y);

    internal void Begin(Rect rect) => Current = rect;

    public void Rectangle(ScreenRect rect, Colour colour, float radius = 0f)
    {
        if (Visible(colour))
            Emit(UiCommand.Rectangle(rect, Fade(colour), radius * Scale, Current.Clip));
    }

    public void Text(
        string text,
        ScreenRect box,
        float size,
        Colour colour,
        TextAlign horizontal = TextAlign.Start,
        TextAlign vertical = TextAlign.Centre,
        bool shadow = false
    ) => Text(text, box, size, colour, horizontal, vertical, new TextStyle(Shadow: shadow));

    public void Text(
        string text,
        ScreenRect box,
        float size,
        Colour colour,
        TextAlign horizontal,
        TextAlign vertical,
        TextStyle style
    )
    {
        if (text.Length == 0 || !Visible(colour))
            return;
        Emit(
            UiCommand.Label(
                text,
                box,
                size * Scale,
                Fade(colour),
                style.Face,
                horizontal,
                vertical,
                Current.Clip,
                style.Shadow
            ) with
            {
                Outline = style.Outline is { } outline ? Fade(outline) : null,
                OutlineOffset = style.OutlineOffset * Scale,
            }
        );
    }

    public void Image(ScreenRect rect, Icon icon, Colour tint, float fill = 1f)
    {
        if (Visible(tint))
            Emit(UiCommand.Image(rect, icon, Fade(tint), fill, Current.Clip));
    }

    public void Model(ScreenRect rect, Model model, Quaternion pose)
    {
        if (Current.Alpha > 0.001f)
            Emit(UiCommand.ModelView(rect, model, pose, Current.Clip));
    }

    /// <summary>A rectangle given in the current rectangle's own reference units, from its lower-left corner.</summary>
    public ScreenRect Inner(Vector2 min, Vector2 size) =>
        Current.Frame.Apply(Current.Min + min, size);

    private void Emit(UiCommand command) => _emit(command with { Depth = Current.Depth });

    // A turned rectangle draws its layout moved to where the turns take its pivot, then turned about it there.
    private UiCommand Turned(UiCommand command)
    {
        if (Current.Spin.IsIdentity)
            return command;
        var pivot = Current.ScreenPivot;
        var moved = Vector2.Transform(pivot, Current.Spin);
        var shift = moved - pivot;
        var rect = command.Rect;
        return command with
        {
            Rect = new ScreenRect(rect.X + shift.X, rect.Y + shift.Y, rect.Width, rect.Height),
            Rotation = Current.ScreenRotation,
            Pivot = moved,
        };
    }

    private bool Visible(Colour colour) => colour.A * Current.Alpha > 0.001f;

    private Colour Fade(Colour colour) => colour.WithAlpha(colour.A * Current.Alpha);
}
