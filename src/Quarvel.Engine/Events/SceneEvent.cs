namespace Quarvel.Engine.Events;

/// <summary>
/// An event a scene wires listeners to when it is built, and game code raises. Each kind of event is its own
/// type, so a scene cannot bind a listener to the wrong one. What the scene wires (<see cref="Wire"/>) outlives
/// <see cref="RemoveAllListeners"/>, which drops only the listeners code added with <see cref="AddListener"/>.
/// </summary>
public abstract class SceneEvent
{
    private readonly Listeners<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    /// <summary>A listener that belongs to the scene's wiring.</summary>
    public void Wire(Action listener) => _listeners.Add(listener, wired: true);

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.ClearAdded();

    public void Invoke()
    {
        foreach (var listener in _listeners.Snapshot())
            listener();
    }
}

/// <summary>A <see cref="SceneEvent"/> that hands its listeners one value.</summary>
public abstract class SceneEvent<T>
{
    private readonly Listeners<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    /// <summary>A listener that belongs to the scene's wiring.</summary>
    public void Wire(Action<T> listener) => _listeners.Add(listener, wired: true);

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.ClearAdded();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.Snapshot())
            listener(value);
    }
}
