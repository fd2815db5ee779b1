/*
 * Checks the ways code can wait on the engine: script routines, awaited delays, calls by name,
 * waits for a frame or condition, and work done on other threads. Most tests start a wait, step a
 * headless world by hand and then read a log or a task's state. Several also check where an await
 * resumes, by recording the thread or by making a foreign synchronization context current and
 * expecting nothing to be posted to it. Waits that must resume on the main loop are started inside
 * MainLoop.Enter, from an engine callback or between steps on the stepping thread.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Engine.Tests.Timing;

public sealed class WaitTests
{
    private sealed class Waiter : Script
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Has no end of its own, so it goes on until something stops the routine.
        /// </summary>
        public IEnumerable<Wait> Pulse()
        {
            while (true)
            {
                Log.Add($"pulse {World.Time.Now:0.0}");
                yield return Wait.Seconds(1);
            }
        }

        public async Task Later(double seconds, bool real)
        {
            if (real)
                await DelayReal(seconds);
            else
                await Delay(seconds);
            Log.Add("later");
        }

        /// <summary>
        /// Reached by name through Invoke in the test of delayed calls.
        /// </summary>
        public void Ping() => Log.Add("ping");
    }

    [Fact]
    public void A_routine_counts_game_seconds_and_stops_when_its_object_is_deactivated()
    {
        using var world = World.Headless();
        var waiter = world.CreateObject("Waiter").Add(new Waiter());
        var routine = waiter.StartRoutine(waiter.Pulse());

        // Pulses fall at 0, 1 and 2. The next is due at 3, inside the second run, so its absence
        // shows that deactivating the object stopped the routine.
        world.Run(2.5, 0.1);
        waiter.Object.SetActive(false);
        world.Run(2, 0.1);

        Assert.Equal(["pulse 0.0", "pulse 1.0", "pulse 2.0"], waiter.Log);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// The finally block runs when the iterator finishes and also when it is disposed halfway, so
    /// "let go" without "ends" marks a routine that was stopped.
    /// </summary>
    private static IEnumerable<Wait> Step(List<string> log, string name, IEnumerable<Wait>? inner)
    {
        try
        {
            log.Add($"{name} starts");
            yield return Wait.Seconds(1);
            if (inner is not null)
                yield return Wait.For(inner);
            log.Add($"{name} ends");
        }
        finally
        {
            log.Add($"{name} let go");
        }
    }

    /// <summary>
    /// Each level waits one second before starting the one inside it: outer at 0, middle at 1,
    /// inner at 2. A stop at 2.5 catches all three unfinished, while after 10 seconds they have
    /// ended and Stop adds nothing to the log.
    /// </summary>
    [Theory]
    [InlineData(
        10,
        "outer starts|middle starts|inner starts|inner ends|inner let go|middle ends|middle let go|outer ends|outer let go"
    )]
    [InlineData(
        2.5,
        "outer starts|middle starts|inner starts|inner let go|middle let go|outer let go"
    )]
    public void A_routine_waits_on_the_routines_it_starts_and_stopping_it_lets_go_of_each_innermost_first(
        double seconds,
        string expected
    )
    {
        using var world = World.Headless();
        var waiter = world.CreateObject("Waiter").Add(new Waiter());
        var log = waiter.Log;
        // Iterators are lazy, so building the nest runs none of the bodies; each begins when the
        // level around it waits on it.
        var routine = waiter.StartRoutine(
            Step(log, "outer", Step(log, "middle", Step(log, "inner", null)))
        );

        world.Run(seconds, 0.1);
        routine.Stop();

        Assert.Equal(expected.Split('|'), log);
        Assert.False(routine.IsRunning);
    }

    private static IEnumerable<Wait> DestroyAfter(SceneObject target, double seconds)
    {
        yield return Wait.Seconds(seconds);
        // Runs inside the routine that belongs to the target, so the owner disappears while its
        // routine is still being advanced.
        target.Destroy();
    }

    [Fact]
    public void A_routine_may_end_by_destroying_its_own_object()
    {
        // With this option a script error would come out of Run and fail the test instead of only
        // being logged.
        using var world = new World(new WorldOptions { ThrowOnScriptError = true });
        var waiter = world.CreateObject("Waiter").Add(new Waiter());
        var routine = waiter.StartRoutine(DestroyAfter(waiter.Object, 1));

        world.Run(1.5, 0.1);

        Assert.False(waiter.Object.IsAlive);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_game_delay_waits_out_a_pause_and_a_real_delay_does_not()
    {
        using var world = World.Headless();
        var waiter = world.CreateObject("Waiter").Add(new Waiter());
        world.Time.Scale = 0;
        using (world.MainLoop.Enter())
        {
            _ = waiter.Later(1, real: false);
            _ = waiter.Later(1, real: true);
        }

        // Two seconds of real time pass while game time stands still, so the single entry is the
        // real delay's.
        world.Run(2, 0.1);
        Assert.Equal(["later"], waiter.Log);
        world.Time.Scale = 1;
        // The game delay still has its whole second to wait, and 1.1 leaves one frame to spare.
        world.Run(1.1, 0.1);
        Assert.Equal(["later", "later"], waiter.Log);
    }

    [Fact]
    public void An_awaited_delay_ends_when_its_script_is_destroyed_not_when_it_is_disabled()
    {
        using var world = World.Headless();
        var disabled = world.CreateObject("Disabled").Add(new Waiter());
        var destroyed = world.CreateObject("Destroyed").Add(new Waiter());
        Task survives,
            ends;
        using (world.MainLoop.Enter())
        {
            survives = disabled.Later(1, real: false);
            ends = destroyed.Later(1, real: false);
        }

        // Both delays are pending here. The disabled script's delay runs to its end, while the
        // destroyed script's task is cancelled before it can log.
        disabled.Object.SetActive(false);
        destroyed.Object.Destroy();
        world.Run(2, 0.1);

        Assert.Equal(["later"], disabled.Log);
        Assert.Empty(destroyed.Log);
        Assert.True(survives.IsCompletedSuccessfully);
        Assert.True(ends.IsCanceled);
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_on_the_main_loop_during_the_next_frame()
    {
        using var world = World.Headless();
        var main = Environment.CurrentManagedThreadId;
        var signal = new TaskCompletionSource();
        int? resumedOn = null;
        async Task Resume()
        {
            await signal.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
        // The await has to begin inside this scope so that its continuation goes back to the main
        // loop and not to the thread that completes the signal.
        using (world.MainLoop.Enter())
            _ = Resume();

        var worker = new Thread(() => signal.SetResult());
        worker.Start();
        // Joining makes certain that the signal is set before the null check, so a null there
        // means the continuation is waiting for a frame.
        worker.Join();
        Assert.Null(resumedOn);
        world.Step(0.016);
        Assert.Equal(main, resumedOn);
    }

    private sealed class WaitsFromEnable : Script
    {
        /// <summary>
        /// Null until the delay has ended, which tells "never resumed" apart from any frame number.
        /// </summary>
        public int? ResumedInFrame;

        /// <summary>
        /// The callback returns void, so the task is dropped and its outcome is seen through the
        /// field.
        /// </summary>
        protected override void OnEnable() => _ = Resume();

        private async Task Resume()
        {
            await DelayReal(0.5);
            ResumedInFrame = (int)World.Time.Frame;
        }
    }

    // Keeps what is posted to it, and never runs it: a host's own context, such as a test runner's.
    private sealed class ForeignContext : SynchronizationContext
    {
        /// <summary>
        /// Counts continuations sent to this context; one counted here would never run.
        /// </summary>
        public int Posted;

        public override void Post(SendOrPostCallback d, object? state) => Posted++;
    }

    [Fact]
    public void A_script_brought_to_life_between_frames_resumes_its_awaits_on_the_main_loop()
    {
        using var world = World.Headless();
        var foreign = new ForeignContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(foreign);
        WaitsFromEnable script;
        try
        {
            // Adding the script runs OnEnable while the foreign context is current. The await
            // inside must still capture the main loop, or it would be posted to the foreign
            // context and lost.
            script = world.CreateObject("Waiter").Add(new WaitsFromEnable());
        }
        finally
        {
            // Restored even if creation fails, because the context belongs to the thread and would
            // leak into whatever runs on it next.
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        world.Run(1, 0.1);

        Assert.NotNull(script.ResumedInFrame);
        Assert.Equal(0, foreign.Posted);
    }

    [Fact]
    public void What_the_stepping_thread_starts_between_frames_resumes_on_the_main_loop()
    {
        var foreign = new ForeignContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(foreign);
        try
        {
            long? resumedIn = null;
            using (var world = World.Headless())
            {
                // This step comes first so that Resume is started between two frames, outside any
                // engine callback.
                world.Step(0.016);
                async Task Resume()
                {
                    await world.NextFrame();
                    resumedIn = world.Time.Frame;
                }
                _ = Resume();
                world.Step(0.016);
                world.Step(0.016);
            }

            Assert.NotNull(resumedIn);
            Assert.Equal(0, foreign.Posted);
            // The world has been disposed by now, and the context that was current before it was
            // created must be current again.
            Assert.Same(foreign, SynchronizationContext.Current);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Fact]
    public void A_world_without_a_window_waits_for_outside_work_before_its_next_frame()
    {
        using var world = World.Headless();
        var answered = false;
        // Counted before the worker starts; otherwise the step could find nothing outstanding and
        // run without waiting.
        world.OutsideWork.Begin();
        var worker = new Thread(() =>
        {
            Thread.Sleep(100);
            // Posted before End, so that the answer is already queued when the step stops waiting.
            world.Post(() => answered = true);
            world.OutsideWork.End();
        });
        worker.Start();

        // Blocks for the worker's 100 ms or so, then runs the posted answer in this same frame.
        world.Step(0.016);

        Assert.True(answered);
        Assert.False(world.OutsideWork.Busy);
        worker.Join();
    }

    [Fact]
    public async Task Work_run_outside_answers_on_the_next_frame_however_slow_the_worker_is()
    {
        using var world = World.Headless();
        var slow = world.RunOutside(() =>
        {
            Thread.Sleep(150);
            return 7;
        });
        var failing = world.RunOutside<int>(() => throw new IOException("disk gone"));

        // One step has to settle both tasks, although the slow one sleeps for 150 ms.
        world.Step(0.016);

        Assert.True(slow.IsCompletedSuccessfully);
        Assert.Equal(7, await slow);
        // Read from the task because awaiting it would rethrow; Exception wraps the worker's error
        // in an AggregateException.
        Assert.IsType<IOException>(failing.Exception?.InnerException);
        Assert.False(world.OutsideWork.Busy);
    }

    [Fact]
    public void Outside_work_begun_in_a_frame_answers_in_the_next_one_however_fast_it_is()
    {
        using var world = World.Headless();
        Task<int>? fast = null;
        // Posted so that RunOutside is called from within the first frame and not between frames.
        world.Post(() => fast = world.RunOutside(() => 7));

        world.Step(0.016);
        // The worker may well have finished already, but its answer is held for the next frame, so
        // the result doesn't depend on its speed.
        Assert.False(fast!.IsCompleted);

        world.Step(0.016);
        Assert.True(fast.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_delayed_call_by_name_runs_once_after_its_delay_and_can_be_cancelled()
    {
        using var world = World.Headless();
        var waiter = world.CreateObject("Waiter").Add(new Waiter());
        waiter.Invoke(nameof(Waiter.Ping), 0.5);
        waiter.Invoke(nameof(Waiter.Ping), 0.7);
        // Drops both pending calls of that name; the call made afterwards is a new one and stays.
        waiter.CancelInvoke(nameof(Waiter.Ping));
        waiter.Invoke(nameof(Waiter.Ping), 0.5);

        world.Run(0.4, 0.1);
        Assert.Empty(waiter.Log);
        // Runs on to 1.4, past the 0.7 of a cancelled call, so a call that survived would show up
        // as a second ping.
        world.Run(1, 0.1);
        Assert.Equal(["ping"], waiter.Log);
    }

    [Fact]
    public void A_long_frame_counts_at_most_a_third_of_a_second_of_game_time()
    {
        using var world = World.Headless();
        world.Step(1.0);
        // The frame lasted a full second: game time is capped at MaxDelta, while real time counts
        // the whole of it.
        Assert.Equal(World.MaxDelta, world.Time.Delta, 4);
        Assert.Equal(1.0, world.Time.RealNow, 4);
    }

    [Fact]
    public void Waits_asked_for_from_other_threads_while_frames_run_all_end()
    {
        using var world = World.Headless();
        // Four threads add to it at once, which a plain list does not allow.
        var waits = new System.Collections.Concurrent.ConcurrentBag<Task>();
        var workers = Enumerable
            .Range(0, 4)
            .Select(_ =>
                Task.Run(() =>
                {
                    for (var i = 0; i < 200; i++)
                        waits.Add(world.NextFrame());
                })
            )
            .ToArray();
        while (!workers.All(w => w.IsCompleted))
            world.Step(0.001);
        // Ends the waits that were registered after the loop's last step.
        world.Step(0.001);

        // 4 workers times 200 waits.
        Assert.Equal(800, waits.Count);
        Assert.All(waits, w => Assert.True(w.IsCompletedSuccessfully));
    }

    [Fact]
    public void An_ended_wait_is_let_go_by_its_token_and_a_waiting_one_still_ends_with_it()
    {
        using var world = World.Headless();
        using var stop = new CancellationTokenSource();

        // The token source stays alive throughout, so a registration left on it by an ended wait
        // would keep that wait reachable.
        var ended = EndWaits(world, stop.Token);
        // The second collection frees what the finalizers let go of after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var waiting = world.WaitUntil(() => false, stop.Token);
        stop.Cancel();

        // A script waiting a frame at a time on its own token must not pile up a wait a frame until it dies.
        Assert.All(ended, wait => Assert.False(wait.IsAlive));
        // The condition is never true and no frame is stepped, so only the token can have ended
        // this wait.
        Assert.True(waiting.IsCanceled);
    }

    /// <summary>
    /// Kept out of line so that the references to the two tasks vanish with this method's stack
    /// frame; inlined, they could live on in the caller and keep the tasks from being collected.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(
        System.Runtime.CompilerServices.MethodImplOptions.NoInlining
    )]
    private static WeakReference[] EndWaits(World world, CancellationToken token)
    {
        var next = world.NextFrame(token);
        var until = world.WaitUntil(() => true, token);
        world.Step(0.016);
        Assert.True(next.IsCompletedSuccessfully && until.IsCompletedSuccessfully);
        // Weak references let the caller ask whether the tasks are still held without holding them
        // itself.
        return [new(next), new(until)];
    }

    private sealed class Poster : Script
    {
        public long? RanInFrame;

        protected override void OnFrame()
        {
            // Posts in the first frame only, so a later frame can't overwrite the recorded number.
            if (World.Time.Frame == 1)
                World.Post(() => RanInFrame = World.Time.Frame);
        }
    }

    [Fact]
    public void Work_posted_during_a_frame_runs_in_a_later_frame()
    {
        using var world = World.Headless();
        var poster = world.CreateObject("Poster").Add(new Poster());

        world.Step(0.016);
        // The work was posted during this step, so it must not have run before the step returned.
        Assert.Null(poster.RanInFrame);
        world.Step(0.016);
        Assert.Equal(2, poster.RanInFrame);
    }
}
