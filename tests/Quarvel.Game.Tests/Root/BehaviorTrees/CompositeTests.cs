/*
 * Pins how composites spread their children over frames. Each test scripts Probe leaves, puts the
 * composite in a TreeRig, ticks it by hand and reads the probes' counters. Where a composite
 * finishes, a Repeat above it lets later ticks start it again, and its own result is read with
 * GetState because the Repeat goes on reporting Running. A probe's script follows its update count
 * and does not rewind when the probe is restarted.
 */
using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BehaviorTrees.Nodes.Composites;
using Quarvel.Root.BehaviorTrees.Nodes.Decorators;
using static Quarvel.Root.BehaviorTrees.State;
using Parallel = Quarvel.Root.BehaviorTrees.Nodes.Composites.Parallel;

namespace Quarvel.Game.Tests.Root.BehaviorTrees;

public sealed class CompositeTests
{
    [Fact]
    public void A_sequencer_takes_one_child_a_frame_and_starts_over_after_a_failure()
    {
        var (a, b, c) = (new Probe(Success), new Probe(Success), new Probe(Success));
        var sequence = new Sequencer().Of(a, b, c);
        using var rig = new TreeRig(new Repeat().Over(new Inverter().Over(sequence)));

        rig.Tick();
        rig.Tick();
        // A child that succeeds at once still uses up its frame: two ticks reach a and b, and c
        // has to wait for the third.
        Assert.Equal((1, 1, 0), (a.Updates, b.Updates, c.Updates));
        rig.Tick();
        Assert.Equal((Success, 1), (sequence.GetState(), c.Updates));

        var failing = new Sequencer().Of(new Probe(Success), new Probe(Failure));
        using var second = new TreeRig(new Repeat().Over(failing));
        second.Tick();
        second.Tick();
        Assert.Equal(Failure, failing.GetState());
        second.Tick();
        // Tick two failed at the second child, so tick three begins again at child 0 and brings
        // its count to 2.
        Assert.Equal(2, ((Probe)failing.GetChildNode(0)).Updates);
    }

    [Fact]
    public void A_selector_keeps_to_its_running_child_while_an_interrupt_selector_lets_a_higher_one_take_over()
    {
        var (first, second) = (new Probe(Failure), new Probe(Running));
        using var plain = new TreeRig(new Selector().Of(first, second));
        plain.Tick();
        plain.Tick();
        // Unlike the sequencer, the selector falls through in the same frame: tick one updates
        // both children, tick two only the running one.
        Assert.Equal((1, 2), (first.Updates, second.Updates));

        var guard = new Probe(Failure, Failure, Success);
        var busy = new Probe(Running);
        using var rig = new TreeRig(new Repeat().Over(new InterruptSelector().Of(guard, busy)));
        rig.Tick();
        rig.Tick();
        Assert.Equal(0, busy.Stops);

        rig.Tick();
        // The guard is asked again each tick. On the third it succeeds, so busy is stopped without
        // a third update.
        Assert.Equal((1, 2), (busy.Stops, busy.Updates));
        Assert.False(busy.HasStarted());
        // An abort clears the started flag but leaves the last state, so GetState alone cannot
        // tell whether a node is active.
        Assert.Equal(Running, busy.GetState());
    }

    [Fact]
    public void A_parallel_waits_for_all_and_at_a_failure_aborts_the_rest_and_starts_fresh()
    {
        var slow = new Probe(Running, Running, Success);
        var quick = new Probe(Success);
        var parallel = new Parallel().Of(slow, quick);
        using var rig = new TreeRig(new Repeat().Over(parallel));
        rig.Tick();
        rig.Tick();
        rig.Tick();
        Assert.Equal(Success, parallel.GetState());
        // The quick child finishes in the first tick and is not updated again while the slow one
        // needs two more.
        Assert.Equal((3, 1), (slow.Updates, quick.Updates));

        var runs = new Probe(Running);
        var fails = new Probe(Running, Failure);
        var failing = new Parallel().Of(runs, fails);
        using var second = new TreeRig(new Repeat().Over(failing));
        second.Tick();
        Assert.Equal(Running, second.Tick());
        Assert.Equal(Failure, failing.GetState());
        Assert.Equal(1, runs.Stops);
        second.Tick();
        Assert.Equal(2, runs.Starts);
        // Updates one and two belong to the first run. The third comes after the restart and
        // replays the last result, Failure.
        Assert.Equal(3, fails.Updates);
    }

    [Fact]
    public void A_random_selector_runs_the_child_it_drew_for_the_whole_run()
    {
        // ToArray fixes the four probes; a lazy query would make new ones each time it was
        // enumerated.
        var children = Enumerable.Range(0, 4).Select(_ => new Probe(Running)).ToArray();
        using var rig = new TreeRig(new RandomSelector().Of(children));

        for (var i = 0; i < 5; i++)
            rig.Tick();

        Assert.Single(children, c => c.Updates == 5);
        // Together with the line above this demands one child with 5 updates and three with 0; a
        // draw that changed midway would split them, say 2 and 3.
        Assert.Equal(4, children.Count(c => c.Updates is 0 or 5));
    }

    [Fact]
    public void A_repeat_parallel_evaluates_every_child_each_tick_and_never_finishes()
    {
        var (once, always) = (new Probe(Success), new Probe(Running));
        using var rig = new TreeRig(new RepeatParallel().Of(once, always));

        for (var i = 0; i < 3; i++)
            Assert.Equal(Running, rig.Tick());

        // The child that succeeds is started afresh in each of the three ticks, while the running
        // one is simply updated.
        Assert.Equal((3, 3), (once.Starts, always.Updates));
    }
}
