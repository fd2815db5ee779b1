namespace Quarvel.Engine.Events;

/// <summary>
/// The listeners of one event, in the order they were added. Raising walks a snapshot, so a listener that adds or
/// removes listeners while it is called changes the next raise, not this one.
/// </summary>
internal sealed class Listeners<TListener>
    where TListener : Delegate
{
    private readonly List<TListener> _listeners = [];
    private TListener[] _snapshot = [];
    private bool _dirty;

    public int Count => _listeners.Count;

    public void Add(TListener listener)
    {
        _listeners.Add(listener);
        _dirty = true;
    }

    public void Remove(TListener listener)
    {
        if (_listeners.Remove(listener))
            _dirty = true;
    }

    public void Clear()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public TListener[] Snapshot()
    {
        if (_dirty)
        {
            _snapshot = [.. _listeners];
            _dirty = false;
        }
        return _snapshot;
    }
}
