/*
 * Both leaves stamp the game clock when a run starts and compare against it at each evaluation, so
 * no timer needs ticking.
 */
namespace Quarvel.Root.BehaviorTrees.Nodes.Actions;

/// <summary>Runs for <see cref="_waitTime"/> seconds, then succeeds.</summary>
public sealed class WaitTime : ActionNode
{
    public float _waitTime = 1f;

    private double _startTime;

    protected override void OnStart() => _startTime = Now;

    /// <summary>
    /// A wait of zero or less succeeds on the first evaluation.
    /// </summary>
    protected override State OnUpdate() =>
        Now - _startTime >= _waitTime ? State.Success : State.Running;
}

/// <summary>Runs for <see cref="_waitTime"/> seconds, then fails.</summary>
public sealed class WaitTimeAndFail : ActionNode
{
    public float _waitTime = 1f;

    private double _startTime;

    /// <summary>
    /// An abort clears the started flag, so the next evaluation restarts the full wait.
    /// </summary>
    protected override void OnStart() => _startTime = Now;

    protected override State OnUpdate() =>
        Now - _startTime >= _waitTime ? State.Failure : State.Running;
}
