/*
 * Steps an input action from its bindings' values to its events. Update reads each source, picks
 * the strongest one (for a pass-through, the last that changed) as the action's value, and then
 * follows two paths. Sources with interactions go through StepInteractions and the nested Events,
 * which lets one interaction own the action at a time; sources without any are merged into a plain
 * value for StepButton or StepValue. Both paths end in Raise, which calls the listeners. Either
 * can leave the action in progress, so disabling has to cancel and reset both.
 */
using System.Numerics;
using Quarvel.Engine.Input.Interactions;

namespace Quarvel.Engine.Input;

/// <summary>
/// Something the player can do, such as "Jump" or "Move", fed by the bindings of its map. Listeners hear it
/// start, perform and get cancelled; code may also poll its value. Disabled actions report nothing, and
/// disabling one that is in progress cancels it.
/// </summary>
public sealed class InputAction
{
    /// <summary>
    /// Order settles ties: of two equally strong sources, the earlier gives the value.
    /// </summary>
    private readonly List<BindingSource> _sources = [];
    private readonly Events _events;
    /// <summary>
    /// Follows the sources without interactions and moves only between Waiting and Performed. A
    /// pass-through action leaves it at Waiting.
    /// </summary>
    private ActionPhase _plainPhase = ActionPhase.Waiting;
    /// <summary>
    /// The interaction that drives the action now, with its binding, or null when none does.
    /// </summary>
    private (BindingSource Source, Interaction Interaction)? _owner;
    private double _plainStart;
    /// <summary>
    /// The plain value last reported, which lets StepValue stay quiet while nothing changes.
    /// </summary>
    private Vector2 _lastPlain;
    private bool _pressed;

    internal InputAction(ActionMap map, string name, string id, ActionType type)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        _events = new Events(this);
    }

    public event Action<ActionContext>? Started;

    public event Action<ActionContext>? Performed;

    public event Action<ActionContext>? Cancelled;

    public ActionMap Map { get; }

    public string Name { get; }

    public string Id { get; }

    public ActionType Type { get; }

    public string ExpectedControlType { get; init; } = "";

    public string Interactions { get; init; } = "";

    public string Processors { get; init; } = "";

    /// <summary>Whether a control already held when the action is enabled counts at once.</summary>
    public bool InitialStateCheck { get; init; }

    public bool Enabled { get; private set; }

    /// <summary>The phase of the last thing the action reported.</summary>
    public ActionPhase Phase { get; private set; } = ActionPhase.Disabled;

    /// <summary>The value now: the strongest control for values and buttons, the latest change for pass-throughs.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The bindings of the map that feed this action, in map order.</summary>
    public IEnumerable<ActionBinding> Bindings => _sources.Select(s => s.Binding);

    internal IReadOnlyList<BindingSource> Sources => _sources;

    public T ReadValue<T>()
        where T : struct => Convert<T>(Value);

    /// <summary>Whether the action's strongest control is past the press point now.</summary>
    public bool IsPressed() => _pressed;

    public void Enable() => Map.EnableAction(this);

    public void Disable() => Map.DisableAction(this);

    public override string ToString() => $"{Map.Name}/{Name}";

    /// <summary>Started and not yet ended: what disabling cancels.</summary>
    public bool InProgress => _owner is not null || _plainPhase != ActionPhase.Waiting;

    /// <summary>
    /// A float or double keeps its sign only on a single-axis value: (-1, 0) reads as -1, but (3,
    /// 4) reads as its length, 5. A bool compares the length with a fixed 0.5, not with the press
    /// point in the settings.
    /// </summary>
    internal static T Convert<T>(Vector2 value)
        where T : struct
    {
        if (typeof(T) == typeof(Vector2))
            return (T)(object)value;
        if (typeof(T) == typeof(float))
            return (T)(object)(value.Y == 0 ? value.X : value.Length());
        if (typeof(T) == typeof(bool))
            return (T)(object)(value.Length() >= 0.5f);
        if (typeof(T) == typeof(double))
            return (T)(object)(double)(value.Y == 0 ? value.X : value.Length());
        throw new InvalidOperationException(
            $"An action's value reads as Vector2, float, double or bool, not {typeof(T).Name}."
        );
    }

    internal void AddSource(BindingSource source) => _sources.Add(source);

    internal void SetEnabled(bool enabled, InputSystem? input)
    {
        if (enabled == Enabled)
            return;
        if (!enabled)
        {
            // Raised before Reset, so listeners still get the last value and the true start time.
            // With no input system attached the start time stands in for now.
            if (InProgress)
                Raise(ActionPhase.Cancelled, Value, Map.Asset.Input?.Now ?? StartTimeNow());
            Reset();
            Enabled = false;
            Phase = ActionPhase.Disabled;
            return;
        }
        Enabled = true;
        Phase = ActionPhase.Waiting;
        if (input is null)
            return;
        var gated = Map.PointerGated(input);
        foreach (var source in _sources)
        {
            // Only presses need letting go: a position or a stick held at enable is simply its value.
            var pressLike = Type == ActionType.Button || source.Interactions.Count > 0;
            // Anything above zero counts as held, even short of the press point, so a trigger
            // resting at 0.1 must first return to zero.
            var held = Magnitude(source.Read(input, gated, Map.Asset.Devices)) > 0;
            source.NeedsRelease = pressLike && held && !InitialStateCheck;
        }
    }

    /// <summary>Presses held now count only once let go and pressed again, as at enable.</summary>
    internal void HoldUntilReleased(InputSystem input)
    {
        if (!Enabled)
            return;
        var gated = Map.PointerGated(input);
        foreach (var source in _sources)
        {
            // InitialStateCheck plays no part here, and the flag is only ever set, so a wait
            // already under way goes on.
            var pressLike = Type == ActionType.Button || source.Interactions.Count > 0;
            if (pressLike && Magnitude(source.Read(input, gated, Map.Asset.Devices)) > 0)
                source.NeedsRelease = true;
        }
    }

    internal void Update(InputSystem input, double now)
    {
        if (!Enabled)
            return;
        var gated = Map.PointerGated(input);
        var strongest = Vector2.Zero;
        var plain = Vector2.Zero;
        var changed = (BindingSource?)null;
        // All sources are read before any event is raised, so listeners see a Value and a press
        // state that belong to this frame.
        foreach (var source in _sources)
        {
            // An inactive binding reads as zero, so whatever it held ends like a normal release.
            var active = Map.Asset.IsActive(source);
            var value = active ? source.Read(input, gated, Map.Asset.Devices) : Vector2.Zero;
            // A source waiting for release reports zero until its control really reads zero; that
            // frame lifts the wait, and the next press counts.
            if (source.NeedsRelease)
            {
                if (Magnitude(value) > 0)
                    value = Vector2.Zero;
                else
                    source.NeedsRelease = false;
            }
            source.Value = value;
            if (Magnitude(value) > Magnitude(strongest))
                strongest = value;
            if (source.Interactions.Count == 0 && Magnitude(value) > Magnitude(plain))
                plain = value;
            // Last still holds the previous frame's value here. When several sources change at
            // once, the last in order wins, and a return to zero is a change too.
            if (value != source.Last)
                changed = source;
        }

        if (Type == ActionType.PassThrough)
        {
            if (changed is not null)
                Value = changed.Value;
        }
        else
            Value = strongest;
        TrackPress(input.Settings);

        // A pass-through reports each changed source by itself, with Performed only, so two
        // changes in one frame raise two events.
        foreach (var source in _sources)
        {
            if (source.Interactions.Count > 0)
                StepInteractions(source, input.Settings, now);
            else if (Type == ActionType.PassThrough && source.Value != source.Last)
                Raise(ActionPhase.Performed, source.Value, now);
        }
        if (Type == ActionType.Button)
            StepButton(plain, input.Settings, now);
        else if (Type == ActionType.Value)
            StepValue(plain, now);

        // Must come last, since both loops above compare against the previous frame.
        foreach (var source in _sources)
            source.Last = source.Value;
    }

    /// <summary>
    /// Two thresholds stop a value near the press point from flickering. With the defaults a press
    /// begins at 0.5 and ends below 0.5 * 0.75 = 0.375, so 0.4 keeps a press but does not start
    /// one.
    /// </summary>
    private void TrackPress(InputSettings settings)
    {
        var magnitude = Magnitude(Value);
        if (!_pressed && magnitude >= settings.PressPoint)
            _pressed = true;
        else if (_pressed && magnitude < settings.PressPoint * settings.ReleaseShare)
            _pressed = false;
    }

    private void StepInteractions(BindingSource source, InputSettings settings, double now)
    {
        var magnitude = Magnitude(source.Value);
        var input = new InteractionInput(
            magnitude,
            magnitude >= settings.PressPoint,
            magnitude < settings.PressPoint * settings.ReleaseShare,
            now,
            settings
        );
        // Events.Raise takes its binding and time from these two, so they must be set before any
        // interaction steps.
        _events.Current = source;
        _events.Now = now;
        foreach (var interaction in source.Interactions)
        {
            interaction.Step(input, _events);
            // An interaction can fall back to Waiting without raising Cancelled. Ownership is
            // dropped then, or the other interactions would stay shut out.
            if (_owner is { } owner && owner.Interaction.Phase == ActionPhase.Waiting)
                _owner = null;
        }
    }

    /// <summary>
    /// The plain value is the strongest of its sources, so a second key pressed while the first is
    /// held starts nothing new, and Cancelled waits until both are up.
    /// </summary>
    private void StepButton(Vector2 plain, InputSettings settings, double now)
    {
        var magnitude = Magnitude(plain);
        if (_plainPhase == ActionPhase.Waiting && magnitude >= settings.PressPoint)
        {
            // The phase changes before the events, so a listener that asks InProgress gets the new
            // answer.
            _plainPhase = ActionPhase.Performed;
            _plainStart = now;
            Raise(ActionPhase.Started, plain, now);
            Raise(ActionPhase.Performed, plain, now);
        }
        else if (
            _plainPhase == ActionPhase.Performed
            && magnitude < settings.PressPoint * settings.ReleaseShare
        )
        {
            _plainPhase = ActionPhase.Waiting;
            Raise(ActionPhase.Cancelled, plain, now);
        }
    }

    /// <summary>
    /// Any value above zero starts the action, with no press point. Readings of 0.3, 0.3, 0.6 and 0
    /// raise Started and Performed, then nothing, then Performed, then Cancelled.
    /// </summary>
    private void StepValue(Vector2 plain, double now)
    {
        var resting = Magnitude(plain) == 0;
        if (_plainPhase == ActionPhase.Waiting)
        {
            if (resting)
                return;
            _plainPhase = ActionPhase.Performed;
            _plainStart = now;
            _lastPlain = plain;
            Raise(ActionPhase.Started, plain, now);
            Raise(ActionPhase.Performed, plain, now);
        }
        else if (resting)
        {
            _plainPhase = ActionPhase.Waiting;
            Raise(ActionPhase.Cancelled, plain, now);
        }
        else if (plain != _lastPlain)
        {
            _lastPlain = plain;
            Raise(ActionPhase.Performed, plain, now);
        }
    }

    private void Raise(ActionPhase phase, Vector2 value, double now)
    {
        Phase = phase;
        // Started uses now itself, so it does not depend on the interaction having stored its
        // start time yet.
        var start = phase == ActionPhase.Started ? now : StartTimeNow();
        var context = new ActionContext(this, phase, value, now, start);
        var listeners = phase switch
        {
            ActionPhase.Started => Started,
            ActionPhase.Performed => Performed,
            _ => Cancelled,
        };
        if (listeners is null)
            return;
        // Enumerated in place: the list's copy would be garbage on every frame the pointer moves.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            // Caught per listener, so one that throws neither silences the rest nor breaks off the
            // action's update.
            try
            {
                listener(context);
            }
            catch (Exception exception)
            {
                Map.Asset.ReportListenerError(this, phase, exception);
            }
        }
    }

    private double StartTimeNow() =>
        _owner is { } owner ? owner.Interaction.StartTime : _plainStart;

    /// <summary>
    /// Raises nothing itself, so a caller that owes listeners a Cancelled must send it first.
    /// </summary>
    private void Reset()
    {
        foreach (var source in _sources)
        {
            foreach (var interaction in source.Interactions)
                interaction.Clear();
            source.Value = source.Last = Vector2.Zero;
            source.NeedsRelease = false;
        }
        _owner = null;
        _plainPhase = ActionPhase.Waiting;
        _lastPlain = Vector2.Zero;
        _pressed = false;
        Value = Vector2.Zero;
    }

    private static float Magnitude(Vector2 value) => value.Length();

    /// <summary>
    /// Lets one binding at a time drive an action through its interactions: while one is in progress, the
    /// others (a mouse and a simulated finger on the same button) are not heard.
    /// </summary>
    private sealed class Events(InputAction action) : InteractionEvents
    {
        public BindingSource? Current { get; set; }

        public double Now { get; set; }

        /// <summary>
        /// With no owner only a Started is let through; with one, only the owner's own events are.
        /// If a finger starts while the mouse owns the action, its Started is dropped, and its
        /// later Performed is dropped too, even after the mouse has let go.
        /// </summary>
        public override void Raise(ActionPhase phase, Interaction source)
        {
            var binding = Current!;
            if (
                action._owner is { } owner
                    ? owner.Interaction != source
                    : phase != ActionPhase.Started
            )
                return;
            // Ownership is taken before the listeners run, so the action already counts as in
            // progress for them.
            if (phase == ActionPhase.Started)
                action._owner = (binding, source);
            action.Raise(phase, binding.Value, Now);
            // Ownership ends only after the event, because Raise reads the start time from the
            // owner.
            if (phase == ActionPhase.Cancelled)
                action._owner = null;
        }
    }
}
