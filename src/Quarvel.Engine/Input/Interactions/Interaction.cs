namespace Quarvel.Engine.Input.Interactions;

/// <summary>What an interaction sees of its binding each frame.</summary>
internal readonly record struct InteractionInput(
    float Magnitude,
    bool Pressed,
    bool Released,
    double Time,
    InputSettings Settings
);

/// <summary>
/// A pattern of presses that decides when an action starts, performs and is cancelled: a press, a hold, a tap,
/// several taps. Each binding has its own copy, stepped once a frame.
/// </summary>
internal abstract class Interaction
{
    public ActionPhase Phase { get; private set; } = ActionPhase.Waiting;

    /// <summary>When the pattern started, on the input clock.</summary>
    public double StartTime { get; private set; }

    private bool _awaitingRelease;

    /// <summary>Steps the pattern; one that ended while its control was still held waits for a release first.</summary>
    public void Step(in InteractionInput input, InteractionEvents events)
    {
        if (_awaitingRelease)
        {
            if (!input.Released)
                return;
            _awaitingRelease = false;
        }
        var wasWaiting = Phase == ActionPhase.Waiting;
        Process(input, events);
        if (Phase == ActionPhase.Waiting && !input.Released && !(wasWaiting && !input.Pressed))
            _awaitingRelease = true;
    }

    protected abstract void Process(in InteractionInput input, InteractionEvents events);

    /// <summary>Forgets a pattern in progress, as when its action is disabled.</summary>
    public virtual void Reset() => Phase = ActionPhase.Waiting;

    /// <summary>Forgets everything, including a wait for release, as when the action is disabled.</summary>
    public void Clear()
    {
        Reset();
        _awaitingRelease = false;
    }

    protected void Start(in InteractionInput input, InteractionEvents events)
    {
        Phase = ActionPhase.Started;
        StartTime = input.Time;
        events.Raise(ActionPhase.Started, this);
    }

    /// <summary>Performs; the pattern then stays in progress until released (<paramref name="stay"/>) or ends.</summary>
    protected void Perform(InteractionEvents events, bool stay)
    {
        Phase = ActionPhase.Performed;
        events.Raise(ActionPhase.Performed, this);
        if (!stay)
            Reset();
    }

    /// <summary>Performs but stays started, so that a later release can perform or cancel again.</summary>
    protected void PerformStayStarted(InteractionEvents events)
    {
        events.Raise(ActionPhase.Performed, this);
        Phase = ActionPhase.Started;
    }

    protected void Cancel(InteractionEvents events)
    {
        Phase = ActionPhase.Cancelled;
        events.Raise(ActionPhase.Cancelled, this);
        Reset();
    }

    /// <summary>Builds the interaction a list entry names; times it leaves out come from the input settings.</summary>
    public static Interaction Create(NamedEntry entry) =>
        entry.Name.ToLowerInvariant() switch
        {
            "press" => new PressInteraction((PressBehaviour)(int)entry.Float("behavior", 0)),
            "hold" => new HoldInteraction(entry.Optional("duration")),
            "tap" => new TapInteraction(entry.Optional("duration")),
            "multitap" => new MultiTapInteraction(
                (int)entry.Float("tapCount", 2),
                entry.Optional("tapTime"),
                entry.Optional("tapDelay")
            ),
            _ => throw new FormatException($"There is no input interaction \"{entry.Name}\"."),
        };
}

/// <summary>Where interactions report their phase changes; the action decides what reaches listeners.</summary>
internal abstract class InteractionEvents
{
    public abstract void Raise(ActionPhase phase, Interaction source);
}
