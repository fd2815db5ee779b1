namespace Quarvel.Engine.Input;

/// <summary>The times and thresholds that interactions and dead zones use unless a binding names its own.</summary>
public sealed class InputSettings
{
    /// <summary>How far a button or trigger must go to count as pressed.</summary>
    public float PressPoint { get; set; } = 0.5f;

    /// <summary>Below this share of the press point a pressed button counts as released again.</summary>
    public float ReleaseShare { get; set; } = 0.75f;

    /// <summary>Seconds a hold must last before it performs.</summary>
    public float HoldTime { get; set; } = 0.4f;

    /// <summary>The longest press, in seconds, that still counts as a tap.</summary>
    public float TapTime { get; set; } = 0.2f;

    /// <summary>The longest gap, in seconds, between the taps of a multi-tap.</summary>
    public float MultiTapDelay { get; set; } = 0.75f;

    public float DeadzoneMin { get; set; } = 0.125f;

    public float DeadzoneMax { get; set; } = 0.925f;
}
