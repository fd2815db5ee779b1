/*
 * Finds which object answers a pointer call and delivers the call to that object's components.
 * Bubble climbs the parents using Answers, and the caller passes the result to Send, which tries
 * the components one by one through Deliver. A widget decides through CallHandles, while a script
 * counts as answering when its class overrides the matching method. That reflection lookup is
 * cached by script type and call.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>Delivers pointer calls to the widgets and scripts of an object, and finds who answers a call.</summary>
internal static class PointerDispatch
{
    /// <summary>
    /// Keyed by type and call because the answer depends on nothing else, so it holds for every
    /// instance of a script class.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, PointerCall), bool> Overrides = new();

    /// <summary>The object itself or the nearest one above it that answers <paramref name="call"/>; null if none.</summary>
    public static SceneObject? Bubble(SceneObject? start, PointerCall call)
    {
        for (var at = start; at is not null; at = at.Parent)
            if (Answers(at, call))
                return at;
        return null;
    }

    /// <summary>
    /// One enabled component that answers is enough, and a disabled one does not stop the climb to
    /// the parent.
    /// </summary>
    public static bool Answers(SceneObject sceneObject, PointerCall call)
    {
        var components = sceneObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is Widget { Enabled: true } widget && widget.CallHandles(call))
                return true;
            if (
                components[c] is Script script
                && script.Enabled
                && Overridden(script.GetType(), call)
            )
                return true;
        }
        return false;
    }

    public static void Send(
        World world,
        SceneObject? target,
        PointerCall call,
        PointerEvent pointer
    )
    {
        // Callers may pass the result of Bubble unchecked, and a target remembered from an earlier
        // frame may have died since.
        if (target is null || !target.IsAlive)
            return;
        // Each receiver is called without a closure: a press with the pointer locked comes with every shot.
        using var snapshot = new ComponentSnapshot(target);
        foreach (var component in snapshot.Components)
            Deliver(world, component, call, pointer);
    }

    private static void Deliver(
        World world,
        Component component,
        PointerCall call,
        in PointerEvent pointer
    )
    {
        // CallHandles is asked again for each widget, since the object may have been chosen
        // because of another of its components.
        var widget = component is Widget { Enabled: true } w && w.CallHandles(call) ? w : null;
        var script =
            widget is null
            && component is Script { IsActiveAndEnabled: true } s
            && Overridden(s.GetType(), call)
                ? s
                : null;
        if (widget is null && script is null)
            return;
        try
        {
            if (widget is not null)
                widget.CallPointer(call, pointer);
            else
                script!.CallPointer(call, pointer);
        }
        catch (Exception exception)
        {
            // Caught per component, so one failing handler is reported and the remaining
            // components still get the call.
            world.ReportScriptError(component, $"pointer {call}", exception);
        }
    }

    /// <summary>
    /// The static lambda takes both values from the key, so a cached lookup allocates no closure.
    /// </summary>
    private static bool Overridden(Type type, PointerCall call) =>
        Overrides.GetOrAdd((type, call), static key => Find(key.Item1, key.Item2));

    private static bool Find(Type type, PointerCall call)
    {
        var name = call switch
        {
            PointerCall.Enter => "OnPointerEnter",
            PointerCall.Exit => "OnPointerExit",
            PointerCall.Down => "OnPointerDown",
            PointerCall.Up => "OnPointerUp",
            PointerCall.Click => "OnPointerClick",
            PointerCall.DragBegin => "OnDragBegin",
            PointerCall.Drag => "OnDrag",
            PointerCall.DragEnd => "OnDragEnd",
            _ => "OnScroll",
        };
        // Matches only a method taking exactly one PointerEvent; an overload with other parameters
        // is not found.
        var method = type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            [typeof(PointerEvent)]
        );
        // A method still declared by Script itself is the inherited one and does not count. An
        // override in a class between Script and this type does, so subclasses of that class
        // answer too.
        return method is not null && method.DeclaringType != typeof(Script);
    }
}
