using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.App.Services.EventDispatcher;

/// <summary>
/// Keeps one multicast handler per signal type. Delegates are immutable, so a dispatch walks the handler list
/// as it stood when the dispatch began, whatever the handlers subscribe or unsubscribe meanwhile.
/// </summary>
public sealed class EventDispatcher : IEventDispatcherService
{
    // An entry stays, empty (null), once its last handler is gone.
    private readonly Dictionary<Type, SignalDelegate?> _events = [];

    public void Subscribe<T>(SignalDelegate callback)
        where T : ISignal
    {
        _events.TryGetValue(typeof(T), out var handlers);
        _events[typeof(T)] = (SignalDelegate?)Delegate.Combine(handlers, callback);
    }

    public void Unsubscribe<T>(SignalDelegate callback)
        where T : ISignal
    {
        if (_events.TryGetValue(typeof(T), out var handlers))
            _events[typeof(T)] = (SignalDelegate?)Delegate.Remove(handlers, callback);
    }

    public void Dispatch<T>(T signal)
        where T : ISignal
    {
        if (_events.TryGetValue(typeof(T), out var handlers))
            handlers?.Invoke(signal);
    }
}
