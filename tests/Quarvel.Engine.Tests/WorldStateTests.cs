/*
 * Checks that state slots belong to a world and that World.Running names the right world for the
 * code that asks. Get makes a Counter on the first request and returns the same one afterwards.
 * Which world is running depends on the thread and on the world it stepped last, so the order of
 * the steps matters in these tests.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests;

public sealed class WorldStateTests
{
    private sealed class Counter
    {
        public int Value;
    }

    /// <summary>Counts its frames in the running world's slot, as a static of the game would.</summary>
    private sealed class FrameCounter : Script
    {
        protected override void OnFrame() => World.Running.State.Get<Counter>().Value++;
    }

    [Fact]
    public void A_slot_is_made_once_with_its_defaults_and_kept_for_the_world()
    {
        using var world = World.Headless();

        var first = world.State.Get<Counter>();
        first.Value = 3;

        using var other = World.Headless();
        Assert.Same(first, world.State.Get<Counter>());
        Assert.Equal(0, other.State.Get<Counter>().Value);
    }

    [Fact]
    public void Two_worlds_stepped_in_turn_on_one_thread_each_count_in_their_own_slot()
    {
        using var one = World.Headless();
        using var two = World.Headless();
        one.CreateObject("Counter").Add(new FrameCounter());
        two.CreateObject("Counter").Add(new FrameCounter());

        for (var i = 0; i < 3; i++)
        {
            one.Step(0.016);
            two.Step(0.016);
            // Stepping this world twice per round gives totals of 3 and 6; a slot shared by both
            // worlds would show 9.
            two.Step(0.016);
        }

        Assert.Equal(3, one.State.Get<Counter>().Value);
        Assert.Equal(6, two.State.Get<Counter>().Value);
    }

    [Fact]
    public void Between_frames_the_running_world_is_the_windowless_one_this_thread_stepped_last()
    {
        using var one = World.Headless();
        using var two = World.Headless();

        one.Step(0.016);
        Assert.Same(one, World.Running);
        two.Step(0.016);
        Assert.Same(two, World.Running);
    }

    [Fact]
    public async Task A_continuation_resumes_in_the_world_that_awaited()
    {
        using var world = World.Headless();
        World? resumedIn = null;
        async Task Wait()
        {
            await world.NextFrame();
            resumedIn = World.Running;
        }

        // Wait runs up to its await before the step, so it is already waiting when the next frame
        // comes.
        var waiting = Wait();
        world.Step(0.016);
        await waiting;

        Assert.Same(world, resumedIn);
    }

    [Fact]
    public void A_thread_that_runs_no_world_is_told_so()
    {
        using var world = World.Headless();

        Exception? error = null;
        // The new thread has stepped no world. Record.Exception catches the error inside it, where
        // an escaping exception would end the process, and Join makes sure that error is set
        // before it is read.
        var other = new Thread(() => error = Record.Exception(() => World.Running));
        other.Start();
        other.Join();

        Assert.IsType<InvalidOperationException>(error);
        Assert.Contains("No world runs on this thread", error!.Message);
    }
}
