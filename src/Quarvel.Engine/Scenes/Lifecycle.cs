/*
 * Turns changes in the scene tree into calls on scripts. SceneObject and Component report a switch
 * here after setting their own flags; Bring and Disable then turn a script on or off, and Finish
 * ends it. Bring also enters the script in the lists that the frame, late frame, physics and app
 * calls run through, and queues it for RunStarts. An object under construction sits in _building
 * from BeginBuilding to FinishBuilding, and switching it or adding to it calls no script
 * meanwhile. RunStarts is a pass of its own, so it must come before RunFrame for OnStart to
 * precede the first frame call.
 */
namespace Quarvel.Engine.Scenes;

/// <summary>
/// Runs scripts through their lives: created on first activation, enabled and disabled with their object,
/// started before their first frame call, destroyed once. Every call is guarded: an exception is logged once
/// with the object's path and the frame goes on.
/// </summary>
internal sealed class Lifecycle(World world)
{
    private readonly ScriptList _frame = new();
    private readonly ScriptList _lateFrame = new();
    private readonly ScriptList _physics = new();
    /// <summary>
    /// Shared by focus and quit: a script that handles just one of the two is listed here and
    /// called for both.
    /// </summary>
    private readonly ScriptList _appEvents = new();
    /// <summary>
    /// May hold a script twice, or one disabled or destroyed since; RunStarts skips those, so
    /// Unlist leaves this queue alone.
    /// </summary>
    private readonly List<Script> _pendingStart = [];
    private readonly HashSet<SceneObject> _building = [];

    // Made once: a lambda that reaches this instance would be a new delegate on every frame.
    private Action<Script>? _callFrame;
    private Action<Script>? _callLateFrame;
    private Action<Script>? _callPhysicsStep;

    public void BeginBuilding(SceneObject sceneObject) => _building.Add(sceneObject);

    /// <summary>
    /// Tells only that the object is not being built: a destroyed object passes too, so test
    /// IsAlive separately.
    /// </summary>
    public bool IsLive(SceneObject sceneObject) => !_building.Contains(sceneObject);

    /// <summary>Brings freshly built objects to life: creates and enables what is active.</summary>
    public void FinishBuilding(IEnumerable<SceneObject> roots)
    {
        // Copied to a list before any script runs, since OnCreate may add, move or destroy objects
        // in the tree being walked.
        var all = roots.SelectMany(Descend).ToList();
        foreach (var sceneObject in all)
            _building.Remove(sceneObject);
        // Flags are set for the whole tree first, so the first OnCreate already reads the right
        // ActiveInHierarchy on objects whose turn comes later.
        foreach (var root in roots)
            root.SetActiveQuietly();
        // Checked again for each object, as a script called earlier in this loop may have
        // destroyed it or switched it off.
        foreach (var sceneObject in all)
            if (sceneObject.IsAlive && sceneObject.ActiveInHierarchy)
                Activate(sceneObject);
    }

    public void Attached(Component component)
    {
        if (component is Script script && component.Object.ActiveInHierarchy)
            Bring(script);
    }

    public void ActiveChanged(SceneObject sceneObject, bool active)
    {
        if (!IsLive(sceneObject))
            return;
        if (active)
        {
            Activate(sceneObject);
            return;
        }
        // Pooled things go on and off on every shot: a copy of the list would be garbage each time.
        using var snapshot = new ComponentSnapshot(sceneObject);
        foreach (var component in snapshot.Components)
            if (component is Script script)
            {
                // Routines stop here even for a script that was already disabled; switching off
                // Enabled alone goes through EnabledChanged, which leaves them running.
                world.Routines.StopAll(script);
                if (script.Enabled && script.Created && !script.IsDestroyed)
                    Disable(script);
            }
    }

    public void EnabledChanged(Component component, bool enabled)
    {
        if (component is not Script script || !IsLive(component.Object))
            return;
        if (enabled)
            Bring(script);
        else if (script.Created)
            Disable(script);
    }

    public void Destroy(SceneObject sceneObject)
    {
        if (!sceneObject.IsAlive)
            return;
        // Children go first, from a copy, because each one detaches itself from this transform as
        // it is destroyed.
        foreach (var child in sceneObject.Transform.Children.ToArray())
            Destroy(child.Object);
        var wasActive = sceneObject.ActiveInHierarchy && IsLive(sceneObject);
        // Marked dead and out of the registry before any callback: a second Destroy from OnDisable
        // or OnDestroy returns at once, Add throws, and look-ups no longer find the object.
        sceneObject.MarkDead();
        world.Objects.Removed(sceneObject);
        foreach (var component in sceneObject.Components.ToArray())
            Finish(component, wasActive);
        sceneObject.Transform.DetachForDestroy();
        _building.Remove(sceneObject);
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        Finish(component, component.Object.ActiveInHierarchy && IsLive(component.Object));
    }

    public void RunStarts()
    {
        // An OnStart may bring further scripts to life. They land in the emptied queue and are
        // started by the next turn of this loop, within the same call.
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var script in batch)
            {
                // A script enabled, disabled and enabled again is queued twice, and its second
                // entry stops here. One that is inactive now is dropped, and Bring queues it again
                // when it is next enabled.
                if (script.Started || !script.IsActiveAndEnabled)
                    continue;
                // Set before the call, so an OnStart that throws is not tried again.
                script.Started = true;
                Guard(script, "OnStart", static s => s.CallStart());
            }
        }
    }

    public void RunFrame() => _frame.Run(_callFrame ??= CallFrame);

    public void RunLateFrame() => _lateFrame.Run(_callLateFrame ??= CallLateFrame);

    public void RunPhysicsStep() => _physics.Run(_callPhysicsStep ??= CallPhysicsStep);

    public void AppFocus(bool focused) =>
        _appEvents.Run(script => Guard(script, "OnAppFocus", s => s.CallAppFocus(focused)));

    public void AppQuit() =>
        _appEvents.Run(script => Guard(script, "OnAppQuit", static s => s.CallAppQuit()));

    private void CallFrame(Script script) => Guard(script, "OnFrame", static s => s.CallFrame());

    private void CallLateFrame(Script script) =>
        Guard(script, "OnLateFrame", static s => s.CallLateFrame());

    private void CallPhysicsStep(Script script) =>
        Guard(script, "OnPhysicsStep", static s => s.CallPhysicsStep());

    public void Guard(Component component, string call, Action<Script> action)
    {
        if (component is not Script script)
            return;
        // A script brought to life between frames, by a test or a host, still resumes its awaits on
        // the main loop rather than on whatever thread finishes the wait.
        using var onMainLoop =
            SynchronizationContext.Current == world.MainLoop ? default : world.MainLoop.Enter();
        try
        {
            action(script);
        }
        catch (Exception exception)
        {
            world.ReportScriptError(component, call, exception);
        }
    }

    private void Activate(SceneObject sceneObject)
    {
        using var snapshot = new ComponentSnapshot(sceneObject);
        foreach (var component in snapshot.Components)
            if (component is Script script && sceneObject.ActiveInHierarchy && sceneObject.IsAlive)
                Bring(script);
    }

    private void Bring(Script script)
    {
        if (script.IsDestroyed)
            return;
        if (!script.Created)
        {
            // Set before OnCreate, so switching the script off and on inside it, or an exception
            // from it, cannot lead to a second OnCreate. Injection comes first to have the
            // services ready for OnCreate.
            script.Created = true;
            world.InjectIfNeeded(script);
            Guard(script, "OnCreate", static s => s.CallCreate());
        }
        // OnCreate may have disabled or destroyed the script, and a script can also be created
        // while its Enabled is false: it then gets OnCreate now and OnEnable later.
        if (!script.IsActiveAndEnabled)
            return;
        Guard(script, "OnEnable", static s => s.CallEnable());
        // Without this second check, a script that disables itself in OnEnable would be listed
        // after Disable had already unlisted it, and would go on getting frame calls.
        if (!script.IsActiveAndEnabled)
            return;
        var calls = ScriptCalls.Of(script.GetType());
        if ((calls & ScriptCall.Frame) != 0)
            _frame.Add(script);
        if ((calls & ScriptCall.LateFrame) != 0)
            _lateFrame.Add(script);
        if ((calls & ScriptCall.PhysicsStep) != 0)
            _physics.Add(script);
        if ((calls & (ScriptCall.AppFocus | ScriptCall.AppQuit)) != 0)
            _appEvents.Add(script);
        if (!script.Started)
            _pendingStart.Add(script);
    }

    private void Disable(Script script)
    {
        Unlist(script);
        Guard(script, "OnDisable", static s => s.CallDisable());
    }

    private void Finish(Component component, bool wasActive)
    {
        if (component.IsDestroyed)
            return;
        if (component is Script script)
        {
            // Worked out before the teardown: OnDisable is owed only to a script that was created
            // and enabled on an active object, so one already disabled does not hear it twice.
            var enabled = wasActive && script.Enabled && script.Created;
            Unlist(script);
            world.Routines.StopAll(script);
            world.DelayedCalls.Cancel(script, null);
            if (enabled)
                Guard(script, "OnDisable", static s => s.CallDisable());
            // Set after OnDisable but before OnDestroy, so a removal requested inside OnDestroy
            // finds the work done and returns.
            component.IsDestroyed = true;
            script.CancelWaits();
            if (script.Created)
                Guard(script, "OnDestroy", static s => s.CallDestroy());
            return;
        }
        component.IsDestroyed = true;
    }

    private void Unlist(Script script)
    {
        _frame.Remove(script);
        _lateFrame.Remove(script);
        _physics.Remove(script);
        _appEvents.Remove(script);
    }

    /// <summary>
    /// Parents come before their children, depth first: a root A with children B and D, where B
    /// holds C, gives A, B, C, D. FinishBuilding wakes scripts in that order.
    /// </summary>
    private static IEnumerable<SceneObject> Descend(SceneObject root) =>
        new[] { root }.Concat(root.Transform.Children.SelectMany(child => Descend(child.Object)));
}
