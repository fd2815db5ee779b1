using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BehaviorTrees;

/// <summary>Gives its object its own copy of a tree and evaluates it once a frame, from the first frame on.</summary>
public sealed class BehaviorTreeRunner : Script
{
    public required BehaviorTree _tree;

    private bool _copied;

    public BehaviorTree GetTree() => _tree;

    protected override void OnFrame()
    {
        if (!_copied)
        {
            _tree = _tree.Clone();
            _tree.SetBlackboardOwner(Object);
            _tree.BindBlackboard();
            _copied = true;
        }
        _tree.Evaluate();
    }
}
