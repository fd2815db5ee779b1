/*
 * Turns the actions of one TouchControls into app signals and answers polled questions about the
 * pointer, drags and sticks. The constructor ties action callbacks to private methods, which read
 * the pointer, record where and when a press began and ended, and pass signals to the event
 * dispatcher. Press points are projected onto the camera's near plane and kept as world x and y,
 * while the hold anchor and tap positions stay in screen pixels. A release reports the interface
 * object that the last Tick stored, so Tick has to keep running for ClickUp to be right.
 */
using System.Numerics;
using Quarvel.App.Input;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Input;
using Quarvel.Engine;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input;
using Quarvel.Engine.UI;
using Quarvel.SystemUtilities.Input;

namespace Quarvel.App.Services.Input;

/// <summary>
/// The app's screen gestures: turns presses, holds, taps, flicks, the back key and two pad buttons into input
/// signals, and answers questions about the pointer, drags and sticks. One lives for the whole run.
/// </summary>
public sealed class NewInputSystemHandler : IInputHandler, ITickable, IDisposable
{
    /// <summary>
    /// Measured between the x and y of near-plane world points, not in pixels; a distance of
    /// exactly 0.04 still counts as a swipe.
    /// </summary>
    public const float SwipeThreshold = 0.04f;
    public const float SwipeTimeThreshold = 1.2f;
    public const float SwipeDirectionThreshold = 0.8f;
    /// <summary>
    /// Held against a squared length, so the pointer delta itself must reach about 0.32.
    /// </summary>
    private const float HoldMotion = 0.1f;

    private readonly World _world;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly TouchControls _touchControls;
    private Camera? _camera;
    private float _touchStarted;
    private float _touchEnded;
    private Vector2 _touchStartedPosition;
    private Vector2 _touchEndedPosition;
    /// <summary>
    /// The drag anchor in screen pixels, set when a hold begins and moved on by GetDragValue.
    /// </summary>
    private Vector2 _touchHoldStartedPosition;
    private Engine.Scenes.SceneObject? _pointerObject;

    public NewInputSystemHandler(
        World world,
        IEventDispatcherService eventDispatcherService,
        IDebugService? debugService = null
    )
    {
        _world = world;
        _eventDispatcherService = eventDispatcherService;
        _camera = world.Cameras.Main;
        _touchControls = new TouchControls(world.Input);
        var touch = _touchControls.Touch;
        touch.TouchPress.Started += StartTouch;
        touch.TouchHold.Performed += _ => HoldTouch();
        touch.TouchHold.Cancelled += _ => EndTouchHold();
        touch.TouchPress.Cancelled += EndTouch;
        touch.SingleTap.Performed += _ => Tap();
        touch.DoubleTap.Performed += _ => DoubleTap();
        touch.BackButton.Performed += _ => Dispatch(new BackButtonDown());
        touch.ActionButton.Performed += _ => Dispatch(new ActionButton(true));
        touch.ActionButton.Cancelled += _ => Dispatch(new ActionButton(false));
        touch.EastButton.Performed += _ => Dispatch(new EastButton(true));
        touch.EastButton.Cancelled += _ => Dispatch(new EastButton(false));
        // Switched on after the handlers are attached, so they are in place when the first action
        // fires.
        _touchControls.Enable();
        EnabledTouchSimulation();
    }

    public void Disable() => _touchControls.Disable();

    public void Enable() => _touchControls.Enable();

    /// <summary>
    /// The pointer in screen pixels; while it is locked for play, the crosshair's, so a click acts along the
    /// crosshair as a tap on the thing would.
    /// </summary>
    public Vector2 GetPosition() =>
        _world.Input.PointerLocked
            ? _world.Input.Devices.WindowSize / 2f
            : _touchControls.Touch.TouchPosition.ReadValue<Vector2>();

    public Vector2 GetDelta() => _touchControls.Touch.TouchDelta.ReadValue<Vector2>();

    /// <summary>
    /// Gives the unit direction, in screen space, from the hold anchor to the pointer, or zero
    /// while the pointer is almost still.
    /// </summary>
    public Vector2 GetDeltaHold()
    {
        if (GetDelta().LengthSquared() < HoldMotion)
            return Vector2.Zero;
        return Normalised(GetPosition() - _touchHoldStartedPosition);
    }

    /// <summary>
    /// Gives the camera position that keeps the dragged point under the pointer: the camera moves
    /// against the drag in x and z and keeps its height. With the camera at x 10 and the pointer
    /// going from world x 1.5 to 2.0, the result is x 9.5.
    /// </summary>
    public Vector3 GetDragValue()
    {
        if (Camera() is not { } camera)
            return Vector3.Zero;
        var p = camera.Transform.Position;
        var a = ScreenToWorld(GetPosition());
        var b = ScreenToWorld(_touchHoldStartedPosition);
        // Moving the anchor makes each read cover the motion since the one before; a second read
        // with the pointer unmoved returns the camera's own position.
        _touchHoldStartedPosition = GetPosition();
        return new(p.X - (a.X - b.X), p.Y, p.Z - (a.Z - b.Z));
    }

    public Vector3 GetWorldPosition() => ScreenToWorld(GetPosition());

    /// <summary>Only the start's x and y are kept; its depth is the near plane's.</summary>
    public Vector3 GetStartWorldPosition() => new(_touchStartedPosition, Camera()?.Near ?? 0f);

    /// <summary>
    /// After a press this is the near-plane world x and y, not pixels; after SwipeStart it is
    /// whatever the caller passed.
    /// </summary>
    public Vector2 GetStartPosition() => _touchStartedPosition;

    /// <summary>
    /// Classifies the movement from the press point to the present pointer without sending a
    /// signal, so it can be polled during a gesture.
    /// </summary>
    public TouchDirection GetTemporalSwipe()
    {
        var now = ScreenToWorld(GetPosition());
        var current = new Vector2(now.X, now.Y);
        if (
            Vector2.Distance(current, _touchStartedPosition) < SwipeThreshold
            || _touchEnded - _touchStarted > SwipeTimeThreshold
        )
            return TouchDirection.None;
        return GetSwipeDirection(Normalised(current - _touchStartedPosition));
    }

    public Vector2 GetLeftJoystick() => _touchControls.Touch.Move.ReadValue<Vector2>();

    public Vector2 GetRightJoystick() => _touchControls.Touch.Look.ReadValue<Vector2>();

    /// <summary>
    /// Remembers the interface object under the pointer for EndTouch, preferring the selected one
    /// to the hovered one; null when the pointer is off the interface.
    /// </summary>
    public void Tick() =>
        _pointerObject = _world.Ui.PointerOverUi ? _world.Ui.Selected ?? _world.Ui.Hovered : null;

    public void EnabledTouchSimulation() => _world.Input.TouchSimulation = true;

    public void DisabledTouchSimulation() => _world.Input.TouchSimulation = false;

    /// <summary>
    /// With SwipeEnd, feeds a swipe by hand. Positions must be in the near-plane world units that
    /// SwipeThreshold expects, and both times must come from one clock.
    /// </summary>
    public void SwipeStart(Vector2 position, float time)
    {
        _touchStartedPosition = position;
        _touchStarted = time;
    }

    public void SwipeEnd(Vector2 position, float time)
    {
        _touchEndedPosition = position;
        _touchEnded = time;
        DetectSwipe();
    }

    public static TouchDirection GetSwipeDirection(Vector2 direction)
    {
        (Vector2 Axis, TouchDirection Class)[] compass =
        [
            (new(0, 1), TouchDirection.Up),
            (new(0, -1), TouchDirection.Down),
            (new(-1, 0), TouchDirection.Left),
            (new(1, 0), TouchDirection.Right),
            (new(1, 1), TouchDirection.UpRight),
            (new(-1, 1), TouchDirection.UpLeft),
            (new(1, -1), TouchDirection.DownRight),
            (new(-1, -1), TouchDirection.DownLeft),
        ];
        // Order matters: the diagonal axes have length 1.41, so they would also accept directions
        // far from 45 degrees if tested first. For a unit direction of (0.71, 0.71), Up and Right
        // score 0.71 and fail, then UpRight scores 1.41 and wins; (0.9, 0.44) is taken by Right.
        // Only a zero direction ends as None.
        foreach (var (axis, kind) in compass)
            if (Vector2.Dot(direction, axis) > SwipeDirectionThreshold)
                return kind;
        return TouchDirection.None;
    }

    public void Dispose() => _touchControls.Dispose();

    private void StartTouch(ActionContext context)
    {
        Dispatch(new ClickDown());
        _touchStarted = (float)context.StartTime;
        var start = ScreenToWorld(GetPosition());
        _touchStartedPosition = new(start.X, start.Y);
    }

    private void EndTouch(ActionContext context)
    {
        _touchEnded = (float)context.Time;
        var end = ScreenToWorld(GetPosition());
        _touchEndedPosition = new(end.X, end.Y);
        // Runs after the end time and point are stored, and before ClickUp, so subscribers hear of
        // the swipe first.
        DetectSwipe();
        Dispatch(new ClickUp(_pointerObject?.Get<Button>() is not null));
    }

    /// <summary>
    /// Sends a Swipe when the stored points are far enough apart and the times close enough;
    /// otherwise nothing is sent. From (0.30, 0.10) to (0.36, 0.10) in 0.5 the distance is 0.06,
    /// which passes and gives Right.
    /// </summary>
    private void DetectSwipe()
    {
        if (Vector2.Distance(_touchStartedPosition, _touchEndedPosition) < SwipeThreshold)
            return;
        if (_touchEnded - _touchStarted > SwipeTimeThreshold)
            return;
        var direction = Normalised(_touchEndedPosition - _touchStartedPosition);
        Dispatch(new Swipe(GetSwipeDirection(direction)));
    }

    private void HoldTouch()
    {
        // Handlers of DragBegin run before the new anchor is stored.
        Dispatch(new DragBegin());
        _touchHoldStartedPosition = GetPosition();
    }

    private void EndTouchHold() => Dispatch(new DragEnded());

    /// <summary>
    /// The position is in screen pixels with z 0, unlike the stored press points.
    /// </summary>
    private void Tap() => Dispatch(new SingleTap(new Vector3(GetPosition(), 0)));

    private void DoubleTap() => Dispatch(new DoubleTap(new Vector3(GetPosition(), 0)));

    /// <summary>
    /// Finds the point on the near plane under a screen pixel; without a camera it is zero.
    /// </summary>
    private Vector3 ScreenToWorld(Vector2 screen)
    {
        if (Camera() is not { } camera)
            return Vector3.Zero;
        var view = camera.View;
        var (origin, direction) = view.ScreenRay(screen, _world.Input.Devices.WindowSize);
        // The share of the ray that runs along the view. Dividing the near distance by it puts the
        // point at exactly that depth: near 0.3 and a share of 0.6 give 0.5 along the ray. A ray
        // level with the plane or pointing backwards returns its origin, which avoids a division
        // by zero.
        var along = Vector3.Dot(direction, view.Forward);
        return along <= 1e-6f ? origin : view.Position + direction * (view.Near / along);
    }

    /// <summary>
    /// Looks up the main camera again when the kept one is missing or no longer alive; the result
    /// can still be null, so callers check it.
    /// </summary>
    private Camera? Camera()
    {
        if (_camera is not { IsAlive: true })
            _camera = _world.Cameras.Main;
        return _camera;
    }

    /// <summary>
    /// Normalising a zero vector would give NaN, so very short vectors become zero.
    /// </summary>
    private static Vector2 Normalised(Vector2 v) =>
        v.Length() > 0.00001f ? Vector2.Normalize(v) : Vector2.Zero;

    /// <summary>
    /// Generic so that the signal's own type reaches the dispatcher, which files handlers under
    /// typeof(T); passing it as ISignal would miss them.
    /// </summary>
    private void Dispatch<T>(T signal)
        where T : ISignal => _eventDispatcherService.Dispatch(signal);
}
