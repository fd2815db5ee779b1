using System.Collections.Concurrent;

namespace Quarvel.Engine.Timing;

/// <summary>
/// The main loop's synchronisation context: awaits started on the main loop resume on it, and any thread may post
/// work to it. Posted work runs during the frame's "due timers and continuations" step.
/// </summary>
public sealed class MainLoop : SynchronizationContext
{
    private const int MaxPerFrame = 100_000;
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Action<Exception> _onError;
    private int _thread;

    public MainLoop(Action<Exception> onError)
    {
        _onError = onError;
        _thread = Environment.CurrentManagedThreadId;
    }

    /// <summary>The world this loop belongs to.</summary>
    internal World? Owner { get; init; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _thread;

    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!IsMainThread)
            throw new InvalidOperationException(
                "Only the main loop may run work synchronously on it."
            );
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted, including what that work posts in turn, up to a bound.</summary>
    internal void Drain()
    {
        _thread = Environment.CurrentManagedThreadId;
        for (var ran = 0; ran < MaxPerFrame && _queue.TryDequeue(out var work); ran++)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (OperationCanceledException)
            {
                // A wait that ended with its script or context: nothing left to do.
            }
            catch (Exception exception)
            {
                _onError(exception);
            }
        }
    }

    /// <summary>Makes this the current context of the calling thread until the scope ends.</summary>
    public Scope Enter() => new(this);

    /// <summary>The scope of <see cref="Enter"/>; the default scope changes nothing.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly SynchronizationContext? _previous;
        private readonly bool _entered;

        internal Scope(MainLoop loop)
        {
            _previous = Current;
            _entered = true;
            SetSynchronizationContext(loop);
        }

        public void Dispose()
        {
            if (_entered)
                SetSynchronizationContext(_previous);
        }
    }
}
