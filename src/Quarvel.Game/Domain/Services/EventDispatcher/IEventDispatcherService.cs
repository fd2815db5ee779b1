namespace Quarvel.Domain.Services.EventDispatcher;

/// <summary>
/// The bus over which parts that must not know each other exchange signals. Handlers are keyed by the
/// signal type named at the call site, with no delivery to base types; dispatch is synchronous.
/// </summary>
public interface IEventDispatcherService
{
    /// <summary>Appends <paramref name="callback"/> to the handlers of <typeparamref name="T"/>; twice means called twice.</summary>
    void Subscribe<T>(SignalDelegate callback)
        where T : ISignal;

    /// <summary>Removes the last registration of <paramref name="callback"/> for <typeparamref name="T"/>, if any.</summary>
    void Unsubscribe<T>(SignalDelegate callback)
        where T : ISignal;

    /// <summary>
    /// Calls the handlers of <typeparamref name="T"/>, oldest first, with <paramref name="signal"/>. Handlers
    /// added or removed meanwhile take effect from the next dispatch; a handler's exception stops the
    /// dispatch and reaches the caller.
    /// </summary>
    void Dispatch<T>(T signal)
        where T : ISignal;
}
