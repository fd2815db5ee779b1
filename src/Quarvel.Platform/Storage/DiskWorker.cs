using System.Collections.Concurrent;

namespace Quarvel.Platform.Storage;

/// <summary>
/// Runs disk work on one background thread, in the order it was queued, and hands each answer to the main loop
/// through the poster, so the frame never waits on the disk and answers arrive in the order of their requests.
/// Work may belong to a group: while a group is open, work of any other group (or of none) waits until the
/// group's closing work has run, so a group's writes are never mixed with others'.
/// </summary>
internal sealed class DiskWorker : IDisposable
{
    private readonly BlockingCollection<Job> _queue = new();
    private readonly Action<Action> _postToMainLoop;
    private readonly WorkHooks? _hooks;
    private readonly Thread _thread;
    private volatile bool _stopping;

    // The disk thread's own: the group now open and the work that waits for it to close.
    private object? _openGroup;
    private List<Job> _held = [];

    public DiskWorker(Action<Action> postToMainLoop, WorkHooks? hooks = null)
    {
        _postToMainLoop = postToMainLoop;
        _hooks = hooks;
        _thread = new Thread(Run) { IsBackground = true, Name = "Quarvel disk" };
        _thread.Start();
    }

    /// <summary>Set on the disk thread when the writer has been killed: nothing more is done or answered.</summary>
    public bool Dead { get; private set; }

    /// <summary>
    /// Queues <paramref name="work"/>; its result or its error completes the returned task on the main loop.
    /// Work of a <paramref name="group"/> opens it when none is open; <paramref name="closes"/> ends it.
    /// </summary>
    public Task<T> Enqueue<T>(Func<T> work, object? group = null, bool closes = false)
    {
        var answer = new TaskCompletionSource<T>();
        if (_stopping)
        {
            answer.SetException(new ObjectDisposedException(nameof(DiskWorker)));
            return answer.Task;
        }

        _hooks?.Began();
        _queue.Add(
            new Job(
                group,
                closes,
                () =>
                {
                    Action complete;
                    try
                    {
                        var value = work();
                        complete = () => answer.TrySetResult(value);
                    }
                    catch (SaveWriterKilledException)
                    {
                        Dead = true;
                        return;
                    }
                    catch (Exception e)
                    {
                        complete = () => answer.TrySetException(e);
                    }

                    if (_stopping)
                        complete();
                    else
                        _postToMainLoop(complete);
                }
            )
        );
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
        foreach (var job in _queue.GetConsumingEnumerable())
            Dispatch(job);
    }

    private void Dispatch(Job job)
    {
        if (_openGroup is not null && !ReferenceEquals(job.Group, _openGroup))
        {
            // It counts as waiting on the disk again once it is let through.
            _held.Add(job);
            _hooks?.Ended();
            return;
        }

        _openGroup = job.Group;
        Execute(job);
        if (!job.Closes)
            return;
        _openGroup = null;
        var waiting = _held;
        _held = [];
        foreach (var next in waiting)
        {
            _hooks?.Began();
            Dispatch(next);
        }
    }

    private void Execute(Job job)
    {
        if (!Dead)
            job.Work();
        _hooks?.Ended();
    }

    private sealed record Job(object? Group, bool Closes, Action Work);
}
