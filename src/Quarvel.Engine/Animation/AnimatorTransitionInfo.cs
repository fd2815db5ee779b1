namespace Quarvel.Engine.Animation;

/// <summary>A cross-fade that a layer is in: which transition, and how far through it.</summary>
public readonly struct AnimatorTransitionInfo
{
    internal AnimatorTransitionInfo(
        AnimatorTransition? transition,
        float normalizedTime,
        float duration
    )
    {
        Transition = transition;
        NormalizedTime = normalizedTime;
        Duration = duration;
    }

    /// <summary>Null outside a transition and for a cross-fade asked for in code.</summary>
    public AnimatorTransition? Transition { get; }

    public string Name => Transition?.Name ?? "";

    public float NormalizedTime { get; }

    public float Duration { get; }

    public bool IsName(string name) => Transition is not null && Transition.Name == name;
}
