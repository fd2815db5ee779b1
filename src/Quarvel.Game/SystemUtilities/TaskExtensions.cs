using Quarvel.Engine.Timing;

namespace Quarvel.SystemUtilities;

/// <summary>Bridges between awaited tasks and the engine's frame-stepped routines and operations.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Lets a task run on without being awaited, but reports its failure: on the main loop the error reaches the
    /// engine's log (and fails a test) instead of vanishing.
    /// </summary>
    public static async void WrapErrors(this Task task) => await task;

    /// <summary>A routine that waits a frame at a time for the task and then raises its error, if any.</summary>
    public static IEnumerable<Wait> AsCoroutine(this Task task)
    {
        while (!task.IsCompleted)
            yield return Wait.NextFrame;
        task.GetAwaiter().GetResult();
    }

    /// <summary>A task that ends when the engine operation is done, polled from the worker pool.</summary>
    public static Task FromCoroutine(this IAsyncOperation asyncOperation) =>
        Task.Run(async () =>
        {
            while (!asyncOperation.IsDone)
                await Task.Yield();
        });
}
