namespace Quarvel.Engine.Input;

/// <summary>Where an action is in its life: listeners hear <see cref="Started"/>, <see cref="Performed"/> and <see cref="Cancelled"/>.</summary>
public enum ActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Cancelled,
}

public enum ActionType
{
    /// <summary>Reports the strongest of its controls; starts when it leaves rest, performs on every change.</summary>
    Value,

    /// <summary>Pressed and released: starts and performs on the press, cancelled on the release.</summary>
    Button,

    /// <summary>Performs on every change of any of its controls, with no start or cancel of its own.</summary>
    PassThrough,
}
