/*
 * Pins how a whole tree behaves when it is ticked from its root, how runners copy a shared tree,
 * and what abort and traversal do. The first tests use TickTree and not Tick, because the root can
 * evaluate its child twice in one frame, which doubles the probes' counts. The runner test lets
 * the world drive the trees, and the last two call the tree's operations directly, without a tick.
 */
using Quarvel.Engine;
using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BehaviorTrees.Nodes.Composites;
using Quarvel.Root.BehaviorTrees.Nodes.Decorators;
using Quarvel.Root.BehaviorTrees.Variables;
using static Quarvel.Root.BehaviorTrees.State;

namespace Quarvel.Game.Tests.Root.BehaviorTrees;

public sealed class TreeRuntimeTests
{
    [Fact]
    public void A_child_that_finishes_twice_in_one_frame_stops_the_tree_for_good()
    {
        var leaf = new Probe(Success);
        using var rig = new TreeRig(leaf);

        Assert.Equal(Success, rig.TickTree());
        // Two evaluations give two starts and two updates but three stops. Stop hooks are not
        // paired with starts, so a node's OnStop must bear an extra call.
        Assert.Equal((2, 2, 3), (leaf.Starts, leaf.Updates, leaf.Stops));
        Assert.Equal(Success, rig.TickTree());
        // The finished tree goes on reporting Success without evaluating the leaf again.
        Assert.Equal(2, leaf.Updates);
    }

    [Fact]
    public void The_root_evaluates_a_running_child_twice_a_frame_and_never_stops_it()
    {
        var leaf = new Probe(Running);
        using var rig = new TreeRig(leaf);

        for (var i = 0; i < 3; i++)
            Assert.Equal(Running, rig.TickTree());

        // Three frames at two evaluations each make 6 updates, all within a single start.
        Assert.Equal((1, 6, 0), (leaf.Starts, leaf.Updates, leaf.Stops));
    }

    [Fact]
    public void A_child_that_fails_is_reset_with_the_tree_and_starts_again_in_the_same_frame()
    {
        var leaf = new Probe(Running, Running, Failure, Running);
        using var rig = new TreeRig(leaf);

        rig.TickTree();
        Assert.Equal(1, leaf.Starts);
        Assert.Equal(Running, rig.TickTree());
        // Frame one uses up both Running results. In frame two the third update fails, the tree is
        // reset, and the fourth runs after a new start. The second stop comes from the reset, on
        // top of the one for the failure.
        Assert.Equal((2, 4, 2), (leaf.Starts, leaf.Updates, leaf.Stops));
    }

    [Fact]
    public void A_tree_under_repeat_keeps_running_though_its_child_finishes_at_once()
    {
        var leaf = new Probe(Success);
        using var rig = new TreeRig(new Repeat().Over(leaf));

        for (var i = 0; i < 3; i++)
            Assert.Equal(Running, rig.TickTree());

        // The Repeat hides the leaf's success from the root, so the tree is not stopped and each
        // of the 6 evaluations starts the leaf anew.
        Assert.Equal(6, leaf.Starts);
    }

    [Fact]
    public void Two_runners_of_one_tree_keep_their_own_nodes_and_variables()
    {
        using var world = World.Headless();
        var shared = TreeBuilder.Tree(
            new Blackboard(new IntVariable("Seen")),
            new Repeat().Over(new Probe(Running))
        );
        var a = world.CreateObject("A").Add(new BehaviorTreeRunner { _tree = shared });
        var b = world.CreateObject("B").Add(new BehaviorTreeRunner { _tree = shared });
        world.Step(TreeRig.Frame);

        // Written on one runner's blackboard only; the other runner must still read 0.
        a.GetTree().GetBlackboard().GetVariable<IntVariable>("Seen")!.Value = 7;

        Assert.NotSame(a.GetTree(), b.GetTree());
        Assert.Equal(0, b.GetTree().GetBlackboard().GetVariable<IntVariable>("Seen")!.Value);
        // GetNodes lists the root first, then the Repeat, so index 2 is the probe.
        Assert.NotSame(a.GetTree().GetNodes()[2], b.GetTree().GetNodes()[2]);
        Assert.Equal(2, ((Probe)a.GetTree().GetNodes()[2]).Updates);
        // The runners evaluate their own copies, so the shared tree serves as a template and its
        // probe stays at 0.
        Assert.Equal(0, ((Probe)shared.GetNodes()[2]).Updates);
        Assert.Same(a.Object, a.GetTree().GetBlackboard().GetOwner());
    }

    [Fact]
    public void An_abort_calls_every_stop_hook_of_the_subtree_even_of_nodes_never_started()
    {
        var first = new Probe(Running);
        var second = new Probe(Running);
        using var rig = new TreeRig(new Sequencer().Of(first, second));

        // Nothing has been ticked yet, so each stop counted below belongs to a node that never
        // started.
        rig.Tree.GetRootNode().Abort();

        Assert.Equal((0, 1), (first.Starts, first.Stops));
        Assert.Equal((0, 1), (second.Starts, second.Stops));
    }

    [Fact]
    public void The_children_of_an_empty_decorator_are_one_empty_slot_that_traversal_skips()
    {
        var empty = new Inverter();
        var visited = new List<object>();

        BehaviorTree.Traverse(empty, visited.Add);

        // The slot holds null, so code that loops over GetChildNodes must check for it; Traverse
        // does and visits only the decorator itself.
        Assert.Equal([null], BehaviorTree.GetChildNodes(empty));
        Assert.Equal([empty], visited);
    }
}
