using Quarvel.Engine;
using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BehaviorTrees.Nodes;

namespace Quarvel.Game.Tests.Root.BehaviorTrees;

/// <summary>A leaf that plays back a script of results (the last one repeats) and counts its hooks.</summary>
internal sealed class Probe(params State[] results) : ActionNode
{
    public int Starts;
    public int Updates;
    public int Stops;

    protected override void OnStart() => Starts++;

    protected override void OnStop() => Stops++;

    protected override State OnUpdate() => results[Math.Min(Updates++, results.Length - 1)];
}

/// <summary>A tree bound to an owner in a headless world, ticked by hand.</summary>
internal sealed class TreeRig : IDisposable
{
    public const double Frame = 1 / 60.0;

    public TreeRig(Node child, Blackboard? board = null)
    {
        World = World.Headless();
        Owner = World.CreateObject("Agent");
        Top = child;
        Tree = TreeBuilder.Tree(board ?? new Blackboard(), child);
        Tree.SetBlackboardOwner(Owner);
        Tree.BindBlackboard();
    }

    public World World { get; }

    public Engine.Scenes.SceneObject Owner { get; }

    public BehaviorTree Tree { get; }

    /// <summary>The node under the root, which <see cref="Tick"/> evaluates once a frame.</summary>
    public Node Top { get; }

    /// <summary>
    /// Advances the game clock (in quarter-second frames beyond one frame's limit) and evaluates the node under the
    /// root once, as a parent would.
    /// </summary>
    public State Tick(double seconds = Frame)
    {
        Advance(seconds);
        return Top.Evaluate();
    }

    /// <summary>Advances the game clock a frame and ticks the whole tree, root and all.</summary>
    public State TickTree()
    {
        Advance(Frame);
        return Tree.Evaluate();
    }

    private void Advance(double seconds)
    {
        if (seconds > Engine.World.MaxDelta)
            World.Run(seconds, 0.25);
        else
            World.Step(seconds);
    }

    public void Dispose() => World.Dispose();
}
