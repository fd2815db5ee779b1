namespace Quarvel.Root.BehaviorTrees.Nodes.Decorators;

// The decorators that only change what their child's result means.

/// <summary>Fails where its child succeeds.</summary>
public sealed class AlwaysFail : DecoratorNode
{
    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate() =>
        Child.Evaluate() is var result && result == State.Success ? State.Failure : result;
}

/// <summary>Succeeds where its child fails.</summary>
public sealed class AlwaysSucceed : DecoratorNode
{
    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate() =>
        Child.Evaluate() is var result && result == State.Failure ? State.Success : result;
}

/// <summary>Swaps its child's success and failure; a running child stays running.</summary>
public sealed class Inverter : DecoratorNode
{
    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate() =>
        Child.Evaluate() switch
        {
            State.Failure => State.Success,
            State.Success => State.Failure,
            _ => State.Running,
        };
}

/// <summary>Evaluates its child every tick, restarting it after each finish, and never finishes itself.</summary>
public sealed class Repeat : DecoratorNode
{
    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        Child.Evaluate();
        return State.Running;
    }
}
