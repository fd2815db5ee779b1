namespace Quarvel.Root.BehaviorTrees;

/// <summary>What one evaluation of a behaviour-tree node came to.</summary>
public enum State
{
    /// <summary>Not finished: evaluate it again next time.</summary>
    Running = 0,
    Failure = 1,
    Success = 2,
}
