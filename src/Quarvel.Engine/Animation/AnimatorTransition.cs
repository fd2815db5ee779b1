namespace Quarvel.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: it fires when all its conditions hold and, with an exit
/// time, once playback passes that point; the two states then cross-fade over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<Condition> _conditions = [];

    internal AnimatorTransition(AnimatorState? source, AnimatorState destination)
    {
        Source = source;
        Destination = destination;
        Name = $"{source?.Name ?? "Any State"} -> {destination.Name}";
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    /// <summary>"Source -> Destination" unless named otherwise; <see cref="AnimatorTransitionInfo.IsName"/> matches it.</summary>
    public string Name { get; private set; }

    public IReadOnlyList<Condition> Conditions => _conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>The normalised time of the source at which the transition may fire.</summary>
    public float ExitTime { get; private set; }

    /// <summary>Cross-fade seconds; 0 cuts.</summary>
    public float Duration { get; private set; } = 0.1f;

    /// <summary>Where the destination starts, as normalised time.</summary>
    public float Offset { get; private set; }

    /// <summary>Only for transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition When(
        string parameter,
        ConditionMode mode = ConditionMode.If,
        float threshold = 0f
    )
    {
        _conditions.Add(new Condition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenNot(string parameter) => When(parameter, ConditionMode.IfNot);

    /// <summary>Fires only once the source has played to <paramref name="normalizedTime"/> (1 is its end).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition Named(string name)
    {
        Name = name;
        return this;
    }

    public AnimatorTransition ToSelf(bool allowed = true)
    {
        CanTransitionToSelf = allowed;
        return this;
    }
}
