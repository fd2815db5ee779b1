/*
 * Checks how decorators change a child's result or hold it back for a time. The child is a
 * scripted Probe, and a Repeat on top evaluates the decorator again after it finishes, so its own
 * result is read with GetState or by evaluating it directly. Time is game time that moves only
 * when a test advances it, which lets the limits be tested closely on both sides.
 */
using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BehaviorTrees.Nodes.Composites;
using Quarvel.Root.BehaviorTrees.Nodes.Decorators;
using static Quarvel.Root.BehaviorTrees.State;

namespace Quarvel.Game.Tests.Root.BehaviorTrees;

public sealed class DecoratorTests
{
    [Theory]
    [InlineData("fail", Success, Failure)]
    [InlineData("fail", Failure, Failure)]
    [InlineData("fail", Running, Running)]
    [InlineData("succeed", Failure, Success)]
    [InlineData("succeed", Running, Running)]
    [InlineData("invert", Success, Failure)]
    [InlineData("invert", Failure, Success)]
    [InlineData("invert", Running, Running)]
    public void A_result_decorator_turns_its_childs_result(string kind, State child, State expected)
    {
        // The declared type is needed because the arms share no type of their own. Any other kind
        // falls to the Inverter, so a new decorator needs an arm above it.
        Quarvel.Root.BehaviorTrees.Nodes.DecoratorNode decorator = kind switch
        {
            "fail" => new AlwaysFail(),
            "succeed" => new AlwaysSucceed(),
            _ => new Inverter(),
        };
        using var rig = new TreeRig(new Repeat().Over(decorator.Over(new Probe(child))));

        rig.Tick();

        Assert.Equal(expected, decorator.GetState());
    }

    [Fact]
    public void A_time_out_still_runs_its_child_at_the_limit_and_fails_after_it_leaving_the_child_as_it_was()
    {
        var child = new Probe(Running);
        var timeOut = new TimeOut { _duration = 1f }.Over(child);
        using var rig = new TreeRig(
            new Repeat().Over(new Sequencer().Of(timeOut, new Probe(Running)))
        );
        // The clock moves before the evaluation, so the time-out starts counting at 0.5 s. The run
        // below adds exactly 1 s without evaluating: at the limit it still runs, and 0.01 s later
        // it fails.
        rig.Tick(0.5);
        rig.World.Run(1.0, 0.25);
        Assert.Equal(Running, timeOut.Evaluate());

        rig.World.Step(0.01);
        Assert.Equal(Failure, timeOut.Evaluate());
        // Timing out does not abort the child: it stays started and its stop hook is not called.
        Assert.True(child.HasStarted());
        Assert.Equal(0, child.Stops);
    }

    [Fact]
    public void A_cooldown_holds_its_branch_for_its_time_after_it_was_left_and_an_abort_counts_as_leaving()
    {
        var child = new Probe(Running, Success, Running);
        var cooldown = new Cooldown { CD = 5f }.Over(child);
        using var rig = new TreeRig(new Repeat().Over(cooldown));
        rig.Tick(1);
        rig.Tick(9);
        Assert.Equal(Success, cooldown.GetState());

        // The child succeeded at about 10 s, so at 14.9 s the branch fails without touching it,
        // and at 15.1 s it runs a third time.
        rig.Tick(4.9);
        Assert.Equal((Failure, 2), (cooldown.GetState(), child.Updates));
        rig.Tick(0.2);
        Assert.Equal(3, child.Updates);

        // The child is still running here. The abort restarts the 5 s, so 4 s later the branch is
        // still held.
        cooldown.Abort();
        rig.Tick(4);
        Assert.Equal((Failure, 3), (cooldown.GetState(), child.Updates));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_cooldown_spares_a_failed_child_only_when_told_to(bool spare, int updatesNextFrame)
    {
        var child = new Probe(Failure);
        var cooldown = new Cooldown { CD = 5f, _resetOnChildFailure = spare }.Over(child);
        using var rig = new TreeRig(new Repeat().Over(cooldown));

        rig.Tick();
        // This tick comes one frame after the failure, well inside the 5 s, so a second update
        // happens only if the failure was spared.
        rig.Tick();

        Assert.Equal(updatesNextFrame, child.Updates);
    }
}
