namespace Quarvel.Engine.Events;

/// <summary>
/// The listeners of one event, in the order they were added. Raising walks a snapshot, so a listener that adds or
/// removes listeners while it is called changes the next raise, not this one. A listener the scene wired is kept
/// by <see cref="ClearAdded"/>, which drops only those that code added while playing.
/// </summary>
internal sealed class Listeners<TListener>
    where TListener : Delegate
{
    private readonly List<(TListener Listener, bool Wired)> _listeners = [];
    private TListener[] _snapshot = [];
    private bool _dirty;

    public int Count => _listeners.Count;

    public void Add(TListener listener, bool wired = false)
    {
        _listeners.Add((listener, wired));
        _dirty = true;
    }

    public void Remove(TListener listener)
    {
        var index = _listeners.FindIndex(entry => entry.Listener == listener);
        if (index < 0)
            return;
        _listeners.RemoveAt(index);
        _dirty = true;
    }

    public void ClearAdded()
    {
        if (_listeners.RemoveAll(entry => !entry.Wired) > 0)
            _dirty = true;
    }

    public TListener[] Snapshot()
    {
        if (_dirty)
        {
            _snapshot = [.. _listeners.Select(entry => entry.Listener)];
            _dirty = false;
        }
        return _snapshot;
    }
}
