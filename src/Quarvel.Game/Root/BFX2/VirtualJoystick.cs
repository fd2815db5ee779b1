using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.BFX2;

/// <summary>
/// A fixed on-screen stick: the knob follows the finger within the base's radius, and the deflection is the
/// stick's value, each axis -1 to 1.
/// </summary>
public sealed class VirtualJoystick : Script
{
    public Image? joystickBackground;
    public Image? joystickHandle;
    public Vector2 dragPosition;

    public Vector2 InputVector { get; private set; }

    protected override void OnStart()
    {
        if (joystickBackground is null || joystickHandle is null)
        {
            World.Log.Error("Joystick UI elements not assigned!");
            return;
        }
        Knob(Vector2.Zero);
    }

    protected override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    protected override void OnDrag(PointerEvent pointer)
    {
        if (joystickBackground?.Get<Rect>() is not { IsLaidOut: true } area)
            return;
        var screen = area.ScreenRect;
        if (screen.Width <= 0)
            return;
        // The base's own units, whatever the window's scale.
        var perPixel = area.Size.X / screen.Width;
        dragPosition = (pointer.Position - screen.Centre) * perPixel;
        var radius = area.Size.X / 2;
        if (dragPosition.Length() > radius)
            dragPosition = Vector2.Normalize(dragPosition) * radius;
        Knob(dragPosition);
        InputVector = dragPosition / radius;
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        InputVector = Vector2.Zero;
        Knob(Vector2.Zero);
    }

    private void Knob(Vector2 at)
    {
        if (joystickHandle?.Get<Rect>() is { } knob)
            knob.AnchoredPosition = at;
    }
}
