using System.Collections.Concurrent;

namespace Quarvel.Platform.Storage;

/// <summary>
/// Runs disk work on one background thread, in the order it was queued, and hands each answer to the main loop
/// through the poster, so the frame never waits on the disk and answers arrive in the order of their requests.
/// </summary>
internal sealed class DiskWorker : IDisposable
{
    private readonly BlockingCollection<Action> _queue = new();
    private readonly Action<Action> _postToMainLoop;
    private readonly WorkHooks? _hooks;
    private readonly Thread _thread;
    private volatile bool _stopping;

    public DiskWorker(Action<Action> postToMainLoop, WorkHooks? hooks = null)
    {
        _postToMainLoop = postToMainLoop;
        _hooks = hooks;
        _thread = new Thread(Run) { IsBackground = true, Name = "Quarvel disk" };
        _thread.Start();
    }

    /// <summary>
    /// Queues <paramref name="work"/>; its result or its error completes the returned task on the main loop.
    /// </summary>
    public Task<T> Enqueue<T>(Func<T> work)
    {
        var answer = new TaskCompletionSource<T>();
        if (_stopping)
        {
            answer.SetException(new ObjectDisposedException(nameof(DiskWorker)));
            return answer.Task;
        }

        _hooks?.Began();
        _queue.Add(() =>
        {
            Action complete;
            try
            {
                var value = work();
                complete = () => answer.TrySetResult(value);
            }
            catch (Exception e)
            {
                complete = () => answer.TrySetException(e);
            }

            if (_stopping)
                complete();
            else
                _postToMainLoop(complete);
            _hooks?.Ended();
        });
        return answer.Task;
    }

    /// <summary>Finishes every queued piece of work, then stops the thread.</summary>
    public void Dispose()
    {
        if (_stopping)
            return;
        _stopping = true;
        _queue.CompleteAdding();
        _thread.Join();
        _queue.Dispose();
    }

    private void Run()
    {
        foreach (var work in _queue.GetConsumingEnumerable())
            work();
    }
}
