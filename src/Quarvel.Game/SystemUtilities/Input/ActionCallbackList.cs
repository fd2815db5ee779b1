using Quarvel.Engine.Input;

namespace Quarvel.SystemUtilities.Input;

/// <summary>
/// The listeners of an input wrapper's map: each listener's operations are subscribed to the started, performed
/// and cancelled phases of the actions, in map order, and taken off again the same way.
/// </summary>
public sealed class ActionCallbackList<TListener>(
    Func<TListener, (InputAction Action, Action<ActionContext> Call)[]> pairs
)
    where TListener : class
{
    private readonly List<TListener> _listeners = [];

    public IReadOnlyList<TListener> Listeners => _listeners;

    /// <summary>Ignores a missing listener and one already listed.</summary>
    public void Add(TListener? instance)
    {
        if (instance is null || _listeners.Contains(instance))
            return;
        _listeners.Add(instance);
        foreach (var (action, call) in pairs(instance))
        {
            action.Started += call;
            action.Performed += call;
            action.Cancelled += call;
        }
    }

    // Delegates made from the same method of the same listener are equal, so removal finds what was added.
    public void Unregister(TListener instance)
    {
        foreach (var (action, call) in pairs(instance))
        {
            action.Started -= call;
            action.Performed -= call;
            action.Cancelled -= call;
        }
    }

    /// <summary>Takes a listed listener out; does nothing for one never added.</summary>
    public void Remove(TListener instance)
    {
        if (_listeners.Remove(instance))
            Unregister(instance);
    }

    /// <summary>Leaves <paramref name="instance"/> as the only listener.</summary>
    public void Set(TListener instance)
    {
        foreach (var listed in _listeners)
            Unregister(listed);
        _listeners.Clear();
        Add(instance);
    }
}
