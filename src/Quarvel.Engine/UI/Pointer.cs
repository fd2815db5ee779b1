/*
 * Turns pointer positions and hit objects into enter, exit, press, click, drag and scroll calls.
 * Press picks the receivers for the whole gesture by bubbling up from the hit, Move turns it into
 * a drag once it has travelled far enough, and Release finishes it as either a drag or a click.
 * PointerDispatch finds the objects that answer and delivers to them. Leave ends a gesture with
 * its closing calls, while Forget drops the state without sending any.
 */
using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>
/// The pointer's state between frames: what it is over, what it pressed, whether it is dragging. Each call
/// goes to the nearest object at or above the hit that answers it.
/// </summary>
internal sealed class Pointer(World world)
{
    private SceneObject? _hovered;
    private SceneObject? _pressed;
    /// <summary>
    /// Set on press and cleared once a drag starts, so one gesture never ends in both a click and a
    /// drag end.
    /// </summary>
    private SceneObject? _clicking;
    private SceneObject? _dragging;
    private bool _dragStarted;
    private Vector2 _pressAt;
    private Vector2 _position;

    public SceneObject? Hit { get; private set; }

    /// <summary>
    /// The object of the nearest Selectable at or above the last press, or null if there was none;
    /// it outlasts the release.
    /// </summary>
    public SceneObject? Selected { get; private set; }

    public void Move(Vector2 point, SceneObject? hit, Vector2 delta)
    {
        _position = point;
        Hit = hit;
        Hover(PointerDispatch.Bubble(hit, PointerCall.Enter), point);
        if (_dragging is null)
            return;
        if (!_dragStarted && Vector2.Distance(point, _pressAt) > UiSystem.DragThreshold)
        {
            _dragStarted = true;
            _clicking = null;
            Send(_dragging, PointerCall.DragBegin, point, delta);
        }
        // The move that crosses the threshold sends DragBegin and then, if its delta is not zero,
        // Drag as well.
        if (_dragStarted && delta != Vector2.Zero)
            Send(_dragging, PointerCall.Drag, point, delta);
    }

    public void Press(Vector2 point, SceneObject? hit)
    {
        _position = point;
        Hit = hit;
        Hover(PointerDispatch.Bubble(hit, PointerCall.Enter), point);
        _pressAt = point;
        _pressed = PointerDispatch.Bubble(hit, PointerCall.Down);
        _clicking = PointerDispatch.Bubble(hit, PointerCall.Click);
        // An object that answers only Drag can still be dragged; its DragBegin then finds no
        // receiver.
        _dragging =
            PointerDispatch.Bubble(hit, PointerCall.DragBegin)
            ?? PointerDispatch.Bubble(hit, PointerCall.Drag);
        _dragStarted = false;
        var selectable = hit?.GetInParent<Selectable>();
        Selected = selectable?.Object;
        // A press anywhere but on the text field that has the keyboard takes the keyboard back.
        if (world.Input.TextFocus is TextField field && field != selectable)
            world.Input.TextFocus = null;
        Send(_pressed, PointerCall.Down, point, Vector2.Zero);
    }

    public void Release(Vector2 point, SceneObject? hit)
    {
        _position = point;
        // Up goes to the object that took Down, even if the pointer has since moved off it.
        Send(_pressed, PointerCall.Up, point, Vector2.Zero);
        if (_dragStarted)
            Send(_dragging, PointerCall.DragEnd, point, Vector2.Zero);
        else if (
            _clicking is not null
            && PointerDispatch.Bubble(hit, PointerCall.Click) == _clicking
        )
            Send(_clicking, PointerCall.Click, point, Vector2.Zero);
        // Cleared only after the calls above, which still need these targets.
        _pressed = _clicking = _dragging = null;
        _dragStarted = false;
    }

    public void Scroll(Vector2 point, SceneObject? hit, float wheel) =>
        Send(
            PointerDispatch.Bubble(hit, PointerCall.Scroll),
            PointerCall.Scroll,
            point,
            Vector2.Zero,
            wheel
        );

    /// <summary>The pointer was locked: whatever it was over or held is let go.</summary>
    public void Leave()
    {
        // A null hit bubbles to nothing, so this release sends Up and any DragEnd but cannot
        // click.
        if (_pressed is not null || _dragging is not null)
            Release(_position, null);
        Hover(null, _position);
        Hit = null;
    }

    public void Forget()
    {
        _hovered = _pressed = _clicking = _dragging = null;
        Hit = Selected = null;
        _dragStarted = false;
    }

    private void Hover(SceneObject? target, Vector2 point)
    {
        if (target == _hovered)
            return;
        var old = _hovered;
        // Stored before the calls go out, so a handler that causes another hover check compares
        // against the new target.
        _hovered = target;
        Send(old, PointerCall.Exit, point, Vector2.Zero);
        Send(target, PointerCall.Enter, point, Vector2.Zero);
    }

    private void Send(
        SceneObject? target,
        PointerCall call,
        Vector2 point,
        Vector2 delta,
        float wheel = 0
    ) =>
        PointerDispatch.Send(
            world,
            target,
            call,
            new PointerEvent(point, delta, _pressAt, MouseButton.Left, wheel)
        );
}
