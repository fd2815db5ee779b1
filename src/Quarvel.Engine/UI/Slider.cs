using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>
/// A bar that shows a value between <see cref="Min"/> and <see cref="Max"/>; when interactable, a press or drag
/// along it sets the value. With <see cref="Fill"/> set, that image is stretched to the value instead of the
/// slider drawing its own fill, so a view can colour it. A <see cref="Min"/> above <see cref="Max"/> fills the
/// other way: the bar of a time between shots, where less is better, grows as the time shrinks.
/// </summary>
public sealed class Slider : Selectable
{
    private float _value;

    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value's place between <see cref="Min"/> and <see cref="Max"/>, 0 to 1.</summary>
    public float Normalised => Max != Min ? (Value - Min) / (Max - Min) : 0f;

    public Image? Fill { get; set; }

    public Colour TrackColour { get; set; } = Colour.FromHex(0x0B1020, 0.8f);

    public Colour FillColour { get; set; } = Colour.FromHex(0xFFC53D);

    public Colour HandleColour { get; set; } = Colour.White;

    /// <summary>Whether a knob shows at the value; off for bars the player only reads.</summary>
    public bool ShowHandle { get; set; } = true;

    public void SetQuietly(float value) => Set(value, notify: false);

    protected override bool Handles(PointerCall call) =>
        call is PointerCall.DragBegin or PointerCall.Drag || base.Handles(call);

    protected override void OnUse(PointerCall call, PointerEvent pointer)
    {
        if (call is PointerCall.Down or PointerCall.DragBegin or PointerCall.Drag)
        {
            var rect = Rect.ScreenRect;
            var t = rect.Width > 0 ? (pointer.Position.X - rect.X) / rect.Width : 0;
            Value = Min + Math.Clamp(t, 0f, 1f) * (Max - Min);
        }
    }

    protected override void Arrange(UiSystem ui)
    {
        if (Fill?.Object.Get<Rect>() is not { } fill)
            return;
        fill.AnchorMin = new(0, 0);
        fill.AnchorMax = new(Normalised, 1);
        fill.SizeDelta = default;
        fill.AnchoredPosition = default;
        fill.Pivot = new(0, 0.5f);
    }

    protected override void Paint(UiPainter painter)
    {
        var rect = Rect.ScreenRect;
        var radius = rect.Height / 2 / painter.Scale;
        painter.Rectangle(rect, TrackColour, radius);
        if (Fill is null && Normalised > 0)
            painter.Rectangle(rect with { Width = rect.Width * Normalised }, FillColour, radius);
        if (!ShowHandle || !Interactable)
            return;
        var knob = rect.Height * 1.4f;
        var x = rect.X + rect.Width * Normalised - knob / 2;
        painter.Rectangle(
            new ScreenRect(x, rect.Centre.Y - knob / 2, knob, knob),
            Tint(HandleColour),
            knob / 2 / painter.Scale
        );
    }

    private void Set(float value, bool notify)
    {
        if (!float.IsFinite(value))
            return;
        var low = MathF.Min(Min, Max);
        var high = MathF.Max(Min, Max);
        value = Math.Clamp(value, low, high);
        if (WholeNumbers)
            value = MathF.Round(value, MidpointRounding.ToEven);
        if (value == _value)
            return;
        _value = value;
        if (notify)
            Changed?.Invoke(value);
    }
}
