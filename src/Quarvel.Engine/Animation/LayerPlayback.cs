/*
 * Moves one layer through its states frame by frame. Update advances Current, and Next while a
 * fade runs, then gathers events and root motion for that step, then ends the fade or looks for a
 * transition, and runs the update hooks last. Sample adds the poses at the resulting times. Play
 * and CrossFade change state on request through the same Enter, Exit and Begin steps. Next is null
 * when no fade is running, and state times count passes of the motion, so 1.25 is a quarter into
 * the second pass.
 */
using System.Numerics;

namespace Quarvel.Engine.Animation;

/// <summary>One animator's run through one layer: the state it plays, the one it fades to, and how far each is.</summary>
internal sealed class LayerPlayback
{
    private readonly Animator _animator;
    /// <summary>
    /// Indexed by AnimatorState.Index, so the layer's States must be in the order of their indices.
    /// </summary>
    private readonly StateBehaviour[][] _behaviours;

    public LayerPlayback(Animator animator, AnimatorLayer layer)
    {
        _animator = animator;
        Layer = layer;
        Weight = layer.DefaultWeight;
        _behaviours = layer
            .States.Select(s => s.BehaviourFactories.Select(f => f()).ToArray())
            .ToArray();
    }

    public AnimatorLayer Layer { get; }

    public float Weight;

    public AnimatorState? Current;
    public float CurrentTime;
    public float CurrentPrevious;
    /// <summary>
    /// Set on entry and cleared by the first event collection that sees time move forward, so an
    /// event lying exactly at the entry time is counted once.
    /// </summary>
    public bool CurrentFresh;

    public AnimatorState? Next;
    public float NextTime;
    public float NextPrevious;
    public bool NextFresh;

    public AnimatorTransition? Transition;
    /// <summary>
    /// Counted in seconds like Duration, and not scaled by the speed of either state.
    /// </summary>
    public float Elapsed;
    public float Duration;

    /// <summary>How much of the fade to <see cref="Next"/> has happened, 0 to 1.</summary>
    public float Blend =>
        Next is null ? 0f
        : Duration <= 0f ? 1f
        : Math.Clamp(Elapsed / Duration, 0f, 1f);

    public bool Started;

    public void Start()
    {
        Started = true;
        if (Layer.DefaultState is { } first)
            Enter(first, 0f);
    }

    /// <summary>Root movement and turn of this frame, in the object's own frame; only the first layer's is used.</summary>
    public Vector3 RootMove;
    public float RootTurn;

    public void Update(float delta, List<ClipEvent>? events, bool rootMotion)
    {
        if (!Started)
            Start();
        if (Current is null)
            return;
        // The old time is kept before advancing because events, root motion and exit times all
        // look at the step between the two.
        CurrentPrevious = CurrentTime;
        CurrentTime += Advance(Current, delta);
        if (Next is not null)
        {
            NextPrevious = NextTime;
            NextTime += Advance(Next, delta);
            Elapsed += delta;
        }
        // Events and root motion are taken before Finish or Begin can swap the states, so they
        // belong to the states that were advanced.
        if (events is not null)
            CollectEvents(events);
        if (rootMotion)
            (RootMove, RootTurn) = RootDelta();
        // Transitions are looked for only while no fade runs, so one cannot interrupt a fade, and
        // the frame that finishes a fade does not start another.
        if (Next is not null)
        {
            if (Elapsed >= Duration)
                Finish();
        }
        else if (Pick() is { } transition)
            Begin(transition.Destination, transition.Duration, transition.Offset, transition);
        UpdateHooks();
    }

    public void Play(AnimatorState state, float normalizedTime)
    {
        // Next already had its enter hooks when the fade began, so it needs its exit hooks too,
        // even though it never became Current.
        if (Next is { } next)
            Exit(next, NextTime);
        Next = null;
        Transition = null;
        if (Current is { } current)
            Exit(current, CurrentTime);
        Enter(state, normalizedTime);
    }

    public void CrossFade(AnimatorState state, float seconds, float offset)
    {
        // A fade in progress jumps to its end, and the new fade starts from the state it was
        // heading for.
        if (Next is not null)
            Finish();
        if (Current is null || seconds <= 0f)
        {
            Play(state, offset);
            return;
        }
        Begin(state, seconds, offset, null);
    }

    public AnimatorStateInfo Info(AnimatorState? state, float time) =>
        state is null
            ? default
            : new AnimatorStateInfo(state, time, LengthOf(state), SpeedOf(state) * _animator.Speed);

    private void CollectEvents(List<ClipEvent> into)
    {
        if (Current?.Motion is { } current && CurrentTime > CurrentPrevious)
        {
            current.CollectEvents(_animator, CurrentPrevious, CurrentTime, CurrentFresh, into);
            CurrentFresh = false;
        }
        if (Next?.Motion is { } next && NextTime > NextPrevious)
        {
            next.CollectEvents(_animator, NextPrevious, NextTime, NextFresh, into);
            NextFresh = false;
        }
    }

    public void Sample(PoseBuffer pose)
    {
        var blend = Blend;
        // The two weights add up to 1: at a blend of 0.25, Current gets 0.75 and Next 0.25. A
        // state without a motion adds nothing for its share.
        Current?.Motion?.Sample(_animator, CurrentTime, 1f - blend, pose);
        if (Next is not null)
            Next.Motion?.Sample(_animator, NextTime, blend, pose);
    }

    private (Vector3 Move, float Turn) RootDelta()
    {
        var blend = Blend;
        var move = Vector3.Zero;
        var turn = 0f;
        if (Current?.Motion is { } current)
        {
            var (m, t) = current.RootDelta(_animator, CurrentPrevious, CurrentTime);
            move += m * (1f - blend);
            turn += t * (1f - blend);
        }
        if (Next?.Motion is { } next)
        {
            var (m, t) = next.RootDelta(_animator, NextPrevious, NextTime);
            move += m * blend;
            turn += t * blend;
        }
        return (move, turn);
    }

    /// <summary>
    /// Converts seconds to passes: 0.2 s at speed 2 in a 0.8 s clip advances by 0.5. A state
    /// without a motion counts as one second long, and a length of zero stands still instead of
    /// dividing by zero.
    /// </summary>
    private float Advance(AnimatorState state, float delta)
    {
        var length = state.Motion?.LengthAt(_animator) ?? 1f;
        return length > 0f ? delta * SpeedOf(state) / length : 0f;
    }

    private float SpeedOf(AnimatorState state) =>
        state.SpeedParameter is null
            ? state.Speed
            : state.Speed * _animator.GetFloat(state.SpeedParameterHash);

    private float LengthOf(AnimatorState state)
    {
        var length = state.Motion?.LengthAt(_animator) ?? 1f;
        var speed = MathF.Abs(SpeedOf(state));
        // The time one pass really takes: 0.8 s at speed 2 or -2 gives 0.4 s, and a stopped state
        // never ends.
        return speed > 0f ? length / speed : float.PositiveInfinity;
    }

    /// <summary>
    /// The first passing transition wins, with those from any state tried before the state's own,
    /// so list order is priority. The search must stop there, because Passes has already consumed
    /// its conditions.
    /// </summary>
    private AnimatorTransition? Pick()
    {
        var any = Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
            if ((any[i].Destination != Current || any[i].CanTransitionToSelf) && Passes(any[i]))
                return any[i];
        var own = Current!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Passes(own[i]))
                return own[i];
        return null;
    }

    private bool Passes(AnimatorTransition transition)
    {
        if (transition.HasExitTime && !PassedExitTime(transition.ExitTime))
            return false;
        // A transition with neither an exit time nor conditions does not fire by itself.
        if (transition.Conditions.Count == 0 && !transition.HasExitTime)
            return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!_animator.Holds(conditions[i]))
                return false;
        // Consumed in a second loop, once all conditions hold, so a trigger is not used up when a
        // later condition fails.
        for (var i = 0; i < conditions.Count; i++)
            _animator.Consume(conditions[i]);
        return true;
    }

    private bool PassedExitTime(float exit)
    {
        // On a loop, an exit time below 1 comes round in each pass and holds just on the frame
        // that crosses it. With exit 0.75, a step from 1.7 to 1.8 goes from floor(0.95) = 0 to
        // floor(1.05) = 1 and passes. Otherwise it stays true once reached, and an exit of 2.5
        // means two and a half passes.
        if (exit < 1f && Current!.Motion is { IsLooping: true })
            return MathF.Floor(CurrentTime - exit) > MathF.Floor(CurrentPrevious - exit);
        return CurrentTime >= exit;
    }

    private void Begin(
        AnimatorState destination,
        float duration,
        float offset,
        AnimatorTransition? transition
    )
    {
        if (duration <= 0f)
        {
            var from = Current!;
            var fromTime = CurrentTime;
            // Cleared before the exit hooks run, so a Play call made from one of them does not
            // exit the same state twice.
            Current = null;
            Exit(from, fromTime);
            Enter(destination, offset);
            return;
        }
        Next = destination;
        NextTime = NextPrevious = offset;
        NextFresh = true;
        Transition = transition;
        Elapsed = 0f;
        Duration = duration;
        // The destination is entered when the fade starts, while the old state is exited in
        // Finish, so both get update hooks in between.
        RunHooks(destination, offset, Hook.Enter);
    }

    private void Finish()
    {
        var from = Current!;
        var fromTime = CurrentTime;
        // Next's times and fresh flag carry over, so its playback goes on without a jump. Its
        // enter hooks already ran in Begin and are not repeated.
        Current = Next;
        CurrentTime = NextTime;
        CurrentPrevious = NextPrevious;
        CurrentFresh = NextFresh;
        Next = null;
        Transition = null;
        Exit(from, fromTime);
    }

    private void Enter(AnimatorState state, float time)
    {
        Current = state;
        CurrentTime = CurrentPrevious = time;
        CurrentFresh = true;
        // Runs last, so hooks find the new state and its time already in place.
        RunHooks(state, time, Hook.Enter);
    }

    private void Exit(AnimatorState state, float time) => RunHooks(state, time, Hook.Exit);

    private void UpdateHooks()
    {
        if (Current is { } current)
            RunHooks(current, CurrentTime, Hook.Update);
        if (Next is { } next)
            RunHooks(next, NextTime, Hook.Update);
    }

    private enum Hook
    {
        Enter,
        Update,
        Exit,
    }

    private void RunHooks(AnimatorState state, float time, Hook hook)
    {
        var behaviours = _behaviours[state.Index];
        if (behaviours.Length == 0)
            return;
        var info = Info(state, time);
        foreach (var behaviour in behaviours)
        {
            try
            {
                switch (hook)
                {
                    case Hook.Enter:
                        behaviour.OnStateEnter(_animator, info, Layer.Index);
                        break;
                    case Hook.Update:
                        behaviour.OnStateUpdate(_animator, info, Layer.Index);
                        break;
                    default:
                        behaviour.OnStateExit(_animator, info, Layer.Index);
                        break;
                }
            }
            catch (Exception exception)
            {
                // Caught per behaviour, so one that throws does not keep the others, or the rest
                // of the update, from running.
                _animator.ReportHookError(behaviour, hook.ToString(), exception);
            }
        }
    }
}
