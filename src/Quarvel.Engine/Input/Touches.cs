using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.Input;

/// <summary>
/// The fingers on the screen this frame. A desktop has none of its own; with <see cref="InputSystem.TouchSimulation"/>
/// the left mouse button plays the first finger, from the frame it goes down to the frame it comes up.
/// </summary>
internal sealed class Touches
{
    private readonly List<Touch> _touches = [];
    private bool _wasDown;

    public IReadOnlyList<Touch> Current => _touches;

    public void Read(InputSystem input)
    {
        _touches.Clear();
        var down = input.TouchSimulation && input.Devices.IsDown(MouseButton.Left);
        if (!down && !_wasDown)
            return;
        var delta = input.PointerDelta;
        var phase =
            !_wasDown ? TouchPhase.Began
            : !down ? TouchPhase.Ended
            : delta != default ? TouchPhase.Moved
            : TouchPhase.Stationary;
        _touches.Add(new Touch(0, input.PointerPosition, delta, phase));
        _wasDown = down;
    }
}
