/*
 * Turns clip slots into animator states on a layer and wires each one from the caller's home state
 * and back. A slot without a clip adds nothing, so its trigger or flag then leads nowhere. The
 * shapes differ mainly in what ends the state: the clip nearing its end, a flag dropping or a hit.
 * Nothing is kept here between calls.
 */
using Quarvel.Engine.Animation;
using static Quarvel.Vantor.VantorAnimatorController;

namespace Quarvel.Vantor;

/// <summary>
/// The shapes of state an agent's controller is made of: a one-shot picked by index, a single clip, a clip held
/// while a flag is up, a strafe and a turn, each with the transitions in and back out.
/// </summary>
internal static class AnimatorStateKit
{
    public static void AddOneShot(
        AnimatorLayer layer,
        AnimatorState home,
        string name,
        string tag,
        List<AnimationClass> clips,
        string trigger,
        string index
    )
    {
        for (var i = 0; i < clips.Count; i++)
        {
            // A skipped slot still uses up its number: with clips only in the first and third
            // slots, the states answer to 1 and 3, and 2 matches nothing.
            if (clips[i].AnimationClip is not { } clip)
                continue;
            var state = layer
                .State($"{name} {i + 1}", clip)
                .Tagged(tag)
                .WithSpeed(clips[i].AnimationSpeed);
            home.To(state).When(trigger).When(index, ConditionMode.Equals, i + 1).Over(QuickBlend);
            // Lets a new trigger with the same index restart the clip midway; another index has no
            // direct way across and is picked up from home.
            state
                .To(state)
                .When(trigger)
                .When(index, ConditionMode.Equals, i + 1)
                .ToSelf()
                .Over(QuickBlend);
            state.To(home).AfterExitTime(0.95f).Over(Blend);
        }
    }

    public static void Single(
        AnimatorLayer layer,
        AnimatorState home,
        AnimationClass slot,
        string name,
        string tag,
        Action<AnimatorTransition> condition
    )
    {
        if (slot.AnimationClip is not { } clip)
            return;
        var state = layer.State(name, clip).Tagged(tag).WithSpeed(slot.AnimationSpeed);
        // The caller adds its conditions to the entry transition made here; the exits below are
        // the same for every slot.
        condition(home.To(state).Over(QuickBlend));
        state.To(home).AfterExitTime(0.95f).Over(Blend);
        // A hit breaks the clip off without waiting for 95 percent of it.
        state.To(home).When("Hit").Over(QuickBlend);
    }

    public static void Held(
        AnimatorLayer layer,
        AnimatorState home,
        AnimationClass slot,
        string name,
        string tag,
        string flag
    )
    {
        if (slot.AnimationClip is not { } clip)
            return;
        var state = layer.State(name, clip).Tagged(tag).WithSpeed(slot.AnimationSpeed);
        home.To(state).When(flag).Over(Blend);
        // There is no exit time, so only the flag decides how long the state lasts.
        state.To(home).WhenNot(flag).Over(Blend);
    }

    public static void Strafe(
        AnimatorLayer layer,
        AnimatorState home,
        AnimationClass slot,
        string name,
        int direction
    )
    {
        if (slot.AnimationClip is not { } clip)
            return;
        var state = layer.State(name, clip).Tagged("Strafing").WithSpeed(slot.AnimationSpeed);
        // The direction number picks which strafe state answers, so each needs its own; the flag
        // must already be up when the trigger fires.
        home.To(state)
            .When("Strafing Triggered")
            .When("Strafe Active")
            .When("Strafe Direction", ConditionMode.Equals, direction)
            .Over(Blend);
        state.To(home).WhenNot("Strafe Active").Over(Blend);
        state.To(home).When("Hit").Over(QuickBlend);
    }

    public static void Turn(
        AnimatorLayer layer,
        AnimatorState home,
        AnimationClass slot,
        string name,
        string flag
    )
    {
        if (slot.AnimationClip is not { } clip)
            return;
        var state = layer.State(name, clip).WithSpeed(slot.AnimationSpeed);
        home.To(state).When(flag).Over(Blend);
        state.To(home).WhenNot(flag).Over(Blend);
    }
}
