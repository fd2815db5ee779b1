using System.Collections.Concurrent;

namespace Quarvel.Platform.Tests;

/// <summary>A stand-in main loop: posted actions wait until the test runs a frame.</summary>
public sealed class TestLoop
{
    private readonly ConcurrentQueue<Action> _posted = new();

    public int Frames { get; private set; }

    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame: everything posted before it began.</summary>
    public void Frame()
    {
        Frames++;
        var count = _posted.Count;
        for (var i = 0; i < count && _posted.TryDequeue(out var action); i++)
            action();
    }

    /// <summary>Runs frames until the task ends, then hands back its result (or throws its error).</summary>
    public T Run<T>(Task<T> task)
    {
        Until(task);
        return task.GetAwaiter().GetResult();
    }

    public void Run(Task task)
    {
        Until(task);
        task.GetAwaiter().GetResult();
    }

    private void Until(Task task)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!task.IsCompleted)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The task did not end within 20 s of frames.");
            Frame();
            Thread.Sleep(1);
        }
    }
}
