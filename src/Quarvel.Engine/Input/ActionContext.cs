using System.Numerics;

namespace Quarvel.Engine.Input;

/// <summary>What a listener of an action hears: which action, in which phase, its value and when.</summary>
public readonly record struct ActionContext(
    InputAction Action,
    ActionPhase Phase,
    Vector2 Value,
    double Time,
    double StartTime
)
{
    public bool Started => Phase == ActionPhase.Started;

    public bool Performed => Phase == ActionPhase.Performed;

    public bool Cancelled => Phase == ActionPhase.Cancelled;

    /// <summary>Seconds since the action started.</summary>
    public double Duration => Time - StartTime;

    public T ReadValue<T>()
        where T : struct => InputAction.Convert<T>(Value);
}
