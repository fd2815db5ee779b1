/*
 * Tests the conversions between tasks, routines and engine operations, and the reporting of errors
 * from tasks nobody awaits. A TaskCompletionSource lets a test decide when its task ends, and
 * stepping the headless world lets the main loop notice it. Errors take two ways: WrapErrors
 * raises them from the running world, while a routine made from a failed task throws when it is
 * advanced.
 */
using Quarvel.Engine;
using Quarvel.Engine.Assets;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.SystemUtilities;

public sealed class TaskExtensionsTests
{
    /// <summary>
    /// Gives the tests a public way to start a routine through the script's own Run.
    /// </summary>
    private sealed class Runner : Script
    {
        public Routine Start(IEnumerable<Wait> routine) => Run(routine);
    }

    [Fact]
    public void A_wrapped_task_that_succeeds_leaves_no_trace()
    {
        using var world = World.Headless();
        var source = new TaskCompletionSource();

        // WrapErrors is called while the main loop is entered, so that a later failure is raised
        // there. The task ends only after the scope has closed.
        using (world.MainLoop.Enter())
            source.Task.WrapErrors();
        source.SetResult();
        world.Run(0.1);

        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void A_wrapped_task_that_fails_surfaces_on_the_main_loop()
    {
        using var world = World.Headless();
        var source = new TaskCompletionSource();

        using (world.MainLoop.Enter())
            source.Task.WrapErrors();
        source.SetException(new TimeoutException("lost"));

        // The error arrives wrapped in an InvalidOperationException, so the test looks for the
        // original message inside it.
        var error = Assert.Throws<InvalidOperationException>(() => world.Run(0.1));
        Assert.Contains("lost", error.Message);
    }

    [Fact]
    public void A_routine_over_a_task_ends_when_the_task_does()
    {
        using var world = World.Headless();
        var runner = world.CreateObject("Runner").Add(new Runner());
        var source = new TaskCompletionSource();

        var done = runner.Start(Task.CompletedTask.AsCoroutine());
        var waiting = runner.Start(source.Task.AsCoroutine());
        world.Run(0.1);
        // Time alone does not end the routine: its task is still open after 0.1 seconds.
        Assert.True(waiting.IsRunning);
        source.SetResult();
        // A single frame is enough for the routine to see that its task is complete.
        world.Step(0.016);

        Assert.False(done.IsRunning);
        Assert.False(waiting.IsRunning);
    }

    [Fact]
    public void A_routine_over_a_failed_task_raises_its_error_at_the_first_step()
    {
        var routine = Task.FromException(new TimeoutException("late"))
            .AsCoroutine()
            .GetEnumerator();

        // AsCoroutine itself does not throw. The first MoveNext does, and with the task's own
        // exception rather than a wrapper.
        Assert.Equal("late", Assert.Throws<TimeoutException>(() => routine.MoveNext()).Message);
    }

    [Fact]
    public void A_routine_over_a_task_cannot_be_restarted()
    {
        var routine = Task.CompletedTask.AsCoroutine().GetEnumerator();
        routine.MoveNext();

        // The enumerator runs once, so waiting again takes a new call to AsCoroutine.
        Assert.Throws<NotSupportedException>(() => routine.Reset());
    }

    [Fact]
    public void A_task_over_an_engine_operation_ends_once_the_operation_is_done()
    {
        using var world = World.Headless();
        AssetLibrary.Of(world).Register("a", () => "asset");
        var handle = AssetLibrary.Of(world).Load<string>("a");

        var task = handle.FromCoroutine();
        // The load cannot finish without a step, so the task must still be open after 50 ms of
        // real time.
        Assert.False(SpinWait.SpinUntil(() => task.IsCompleted, 50));
        world.Step(0.016);

        // The task may complete slightly after the step returns, so it is polled for up to 5
        // seconds instead of being checked once.
        Assert.True(SpinWait.SpinUntil(() => task.IsCompleted, 5_000));
    }
}
