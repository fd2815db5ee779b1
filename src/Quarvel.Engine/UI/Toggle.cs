/*
 * A click flips the state through IsOn; that setter and SetQuietly both end in Set, which alone
 * writes the field, and only the setter's path raises Changed. Paint reads the state on each call.
 */
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>A switch that a click turns on or off; it draws as a track with a knob.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public Colour OnColour { get; set; } = Colour.FromHex(0x5BD16B);

    public Colour OffColour { get; set; } = Colour.FromHex(0x3A4260);

    public Colour KnobColour { get; set; } = Colour.White;

    /// <summary>Sets the state without telling listeners, as a view mirroring stored settings does.</summary>
    public void SetQuietly(bool on) => Set(on, notify: false);

    protected override bool Handles(PointerCall call) =>
        call == PointerCall.Click || base.Handles(call);

    protected override void OnUse(PointerCall call, PointerEvent pointer)
    {
        if (call == PointerCall.Click)
            IsOn = !IsOn;
    }

    protected override void Paint(UiPainter painter)
    {
        var rect = Rect.ScreenRect;
        var height = rect.Height;
        var track = rect with { Width = MathF.Min(rect.Width, height * 2) };
        // The painter multiplies a radius by its scale, but this track is already in pixels, so
        // the half height is divided by the scale first.
        painter.Rectangle(
            track,
            Tint(IsOn ? OnColour : OffColour),
            track.Height / 2 / painter.Scale
        );
        // At height 50 and track width 100, the inset is 6 and the knob 38, so its left edge moves
        // from 6 to 56.
        var inset = height * 0.12f;
        var knob = height - 2 * inset;
        var x = IsOn ? track.Right - inset - knob : track.X + inset;
        painter.Rectangle(
            new ScreenRect(x, track.Y + inset, knob, knob),
            Tint(KnobColour),
            knob / 2 / painter.Scale
        );
    }

    private void Set(bool on, bool notify)
    {
        // An unchanged value raises no event, so a listener may write the same state back without
        // looping.
        if (_isOn == on)
            return;
        _isOn = on;
        if (notify)
            Changed?.Invoke(on);
    }
}
