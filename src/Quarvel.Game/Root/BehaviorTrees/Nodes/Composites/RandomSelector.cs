namespace Quarvel.Root.BehaviorTrees.Nodes.Composites;

/// <summary>Picks one child at random when it starts, and runs that child for the whole run.</summary>
public sealed class RandomSelector : CompositeNode
{
    private int _current;

    protected override void OnStart() => _current = Owner.World.Random.Next(GetChildNodeCount());

    protected override void OnStop() { }

    protected override State OnUpdate() => GetChildNode(_current).Evaluate();
}
