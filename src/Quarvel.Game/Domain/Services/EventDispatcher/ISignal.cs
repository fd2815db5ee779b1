namespace Quarvel.Domain.Services.EventDispatcher;

/// <summary>
/// An event sent through <see cref="IEventDispatcherService"/>. Signals are immutable, so the sender and
/// any receiver may keep one after the dispatch has returned.
/// </summary>
public interface ISignal;

/// <summary>
/// A signal handler. Two handlers made from the same receiver and method are equal, which is how a receiver
/// unsubscribes: it builds the handler again.
/// </summary>
public delegate void SignalDelegate(ISignal signal);
