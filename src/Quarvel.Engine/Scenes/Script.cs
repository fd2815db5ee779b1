using Quarvel.Engine.Physics;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;

namespace Quarvel.Engine.Scenes;

/// <summary>
/// A component with behaviour. Override only the calls you need: a script is listed for a frame call only when it
/// overrides it. Routines stop when the object is deactivated; awaited delays end when the script is destroyed.
/// </summary>
public abstract class Script : Component
{
    private CancellationTokenSource? _destroyed;
    private bool _waitsCancelled;

    /// <summary>Cancelled when this script is destroyed, so that waits it started end with it.</summary>
    public CancellationToken Destroyed =>
        _waitsCancelled
            ? new CancellationToken(canceled: true)
            : (_destroyed ??= new CancellationTokenSource()).Token;

    /// <summary>Called once, the first time the object is active, before <see cref="OnEnable"/>.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once before the first frame call that follows creation.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>
    /// Called in the physics step in which a trigger and another collider start to overlap, on the scripts of both
    /// objects and of their bodies' objects. Contact calls reach disabled scripts too; check <see cref="Component.Enabled"/>
    /// where that matters.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called in every later physics step in which the two still overlap.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Called once the two no longer overlap, or when either is disabled or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called when two solid colliders start to touch; at least one of them has a body.</summary>
    protected virtual void OnContactEnter(Contact contact) { }

    protected virtual void OnContactStay(Contact contact) { }

    protected virtual void OnContactExit(Contact contact) { }

    /// <summary>Called when the window gains or loses focus.</summary>
    protected virtual void OnAppFocus(bool focused) { }

    /// <summary>Called once when the application quits.</summary>
    protected virtual void OnAppQuit() { }

    internal void CallCreate() => OnCreate();

    internal void CallEnable() => OnEnable();

    internal void CallStart() => OnStart();

    internal void CallFrame() => OnFrame();

    internal void CallLateFrame() => OnLateFrame();

    internal void CallPhysicsStep() => OnPhysicsStep();

    internal void CallDisable() => OnDisable();

    internal void CallDestroy() => OnDestroy();

    internal void CallAppFocus(bool focused) => OnAppFocus(focused);

    internal void CallAppQuit() => OnAppQuit();

    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);

    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);

    internal void CallContactEnter(Contact contact) => OnContactEnter(contact);

    internal void CallContactStay(Contact contact) => OnContactStay(contact);

    internal void CallContactExit(Contact contact) => OnContactExit(contact);

    /// <summary>The pointer came over this interface object (or one under it that does not answer).</summary>
    protected virtual void OnPointerEnter(PointerEvent pointer) { }

    protected virtual void OnPointerExit(PointerEvent pointer) { }

    protected virtual void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press that went down on this object was let go, wherever the pointer is now.</summary>
    protected virtual void OnPointerUp(PointerEvent pointer) { }

    /// <summary>A press went down and up on this object without dragging.</summary>
    protected virtual void OnPointerClick(PointerEvent pointer) { }

    protected virtual void OnDragBegin(PointerEvent pointer) { }

    protected virtual void OnDrag(PointerEvent pointer) { }

    protected virtual void OnDragEnd(PointerEvent pointer) { }

    protected virtual void OnScroll(PointerEvent pointer) { }

    internal void CallPointer(PointerCall call, PointerEvent pointer)
    {
        switch (call)
        {
            case PointerCall.Enter:
                OnPointerEnter(pointer);
                break;
            case PointerCall.Exit:
                OnPointerExit(pointer);
                break;
            case PointerCall.Down:
                OnPointerDown(pointer);
                break;
            case PointerCall.Up:
                OnPointerUp(pointer);
                break;
            case PointerCall.Click:
                OnPointerClick(pointer);
                break;
            case PointerCall.DragBegin:
                OnDragBegin(pointer);
                break;
            case PointerCall.Drag:
                OnDrag(pointer);
                break;
            case PointerCall.DragEnd:
                OnDragEnd(pointer);
                break;
            case PointerCall.Scroll:
                OnScroll(pointer);
                break;
        }
    }

    /// <summary>Starts a routine now; it stops when the object is deactivated or destroyed.</summary>
    protected Routine Run(IEnumerable<Wait> routine) => World.Routines.Start(routine, this);

    public Routine StartRoutine(IEnumerable<Wait> routine) => Run(routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Waits this many game seconds; ends (cancelled) if the script is destroyed first.</summary>
    protected Task Delay(double seconds) => World.Delay(seconds, World.Game, Destroyed);

    /// <summary>Waits this many real seconds, paused or not; ends (cancelled) if the script is destroyed first.</summary>
    protected Task DelayReal(double seconds) => World.Delay(seconds, World.Real, Destroyed);

    /// <summary>Waits for the next frame; ends (cancelled) if the script is destroyed first.</summary>
    protected Task NextFrame() => World.NextFrame(Destroyed);

    /// <summary>Waits until the condition holds, checking once a frame; ends (cancelled) if the script is destroyed first.</summary>
    protected Task WaitUntil(Func<bool> condition) => World.WaitUntil(condition, Destroyed);

    /// <summary>Calls a method of this script by name after a delay in game seconds.</summary>
    public void Invoke(string method, double seconds) =>
        World.DelayedCalls.Schedule(this, method, seconds);

    public void CancelInvoke(string? method = null) => World.DelayedCalls.Cancel(this, method);

    internal void CancelWaits()
    {
        _waitsCancelled = true;
        _destroyed?.Cancel();
    }
}
