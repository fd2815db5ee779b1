/*
 * Checks the world's tweens: their timing, easing, delays and repeats, their choice of clock, and
 * how they end when completed, killed or robbed of their object. Each test starts tweens on a
 * headless world, runs it in frames of a sixtieth of a second and compares the values reached with
 * those expected at that time. Run calls within a test add up, so later checks rest on the total
 * time so far.
 */
using System.Numerics;
using Quarvel.Engine.Tweens;

namespace Quarvel.Engine.Tests.Tweens;

public sealed class TweenTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void A_slide_and_a_half_length_fade_end_at_their_own_times()
    {
        using var world = World.Headless();
        var panel = world.CreateObject("Panel").Transform;
        var alpha = 1f;
        world.Tweens.Move(panel, new Vector3(0, -2000, 0), 0.5f).WithEase(Ease.InCirc);
        var fade = world.Tweens.Value(1f, 0f, 0.25f, a => alpha = a).WithEase(Ease.Linear);

        // After 0.2 of 0.25 seconds a linear fade from 1 stands near 0.2, and the range allows for
        // a few frames either way.
        world.Run(0.2, Frame);
        Assert.False(fade.Completion.IsCompleted);
        Assert.InRange(alpha, 0.1f, 0.3f);
        // At 0.3 in total the fade is over while the slide, which takes 0.5, is still on its way.
        world.Run(0.1, Frame);
        Assert.True(fade.Completion.IsCompleted);
        Assert.Equal(0f, alpha);
        Assert.NotEqual(-2000f, panel.LocalPosition.Y);
        world.Run(0.25, Frame);
        Assert.Equal(new Vector3(0, -2000, 0), panel.LocalPosition);
    }

    [Fact]
    public void A_move_in_the_world_ends_at_its_place_under_a_parent_that_stands_apart()
    {
        using var world = World.Headless();
        var parent = world.CreateObject("Stand");
        parent.Transform.Position = new Vector3(10, 0, -4);
        var child = world.CreateObject("Door", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // The target is in world space. Less the parent's (10, 0, -4) it becomes (2, 3, 0) in
        // local space, which the last check expects.
        world.Tweens.MoveWorld(child, new Vector3(12, 3, -4), 0.2f);
        world.Run(0.3, Frame);

        Assert.Equal(new Vector3(12, 3, -4), child.Position);
        Assert.Equal(new Vector3(2, 3, 0), child.LocalPosition);
    }

    [Fact]
    public void A_tween_first_asked_for_its_end_after_it_ended_says_it_has_ended()
    {
        using var world = World.Headless();
        var tween = world.Tweens.Value(0f, 1f, 0.1f, _ => { });

        world.Run(0.2, Frame);

        // Completion is first read here, after the tween has ended, so the ending must be
        // remembered and not just announced to those already waiting.
        Assert.True(tween.Completion.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_real_time_tween_runs_through_a_pause_and_a_game_time_one_waits()
    {
        using var world = World.Headless();
        var real = 0f;
        var game = 0f;
        world.Tweens.Value(0f, 1f, 0.5f, v => real = v).OnRealTime();
        world.Tweens.Value(0f, 1f, 0.5f, v => game = v);
        // Set after both tweens were started, so the pause must also hold back a tween that
        // already exists.
        world.Time.Scale = 0;

        world.Run(1, Frame);

        Assert.Equal(1f, real);
        Assert.Equal(0f, game);
    }

    [Fact]
    public void A_delayed_yoyo_waits_then_goes_there_and_back()
    {
        using var world = World.Headless();
        var seen = new List<float>();
        // Lies outside the tween's range, so finding it unchanged proves that nothing was written
        // during the delay.
        var value = -1f;
        var tween = world
            .Tweens.Value(0f, 10f, 0.5f, v => value = v)
            .WithEase(Ease.Linear)
            .After(0.5f)
            .Repeat(2, LoopKind.Yoyo)
            .OnUpdate(_ => seen.Add(value));

        // The delay lasts until 0.5, the way there until 1.0 and the way back until 1.5; the runs
        // stop at 0.45, 1.0 and 1.6.
        world.Run(0.45, Frame);
        Assert.Equal(-1f, value);
        world.Run(0.55, Frame);
        // A frame moves the value by about 0.33, so the highest sample before the turn must lie
        // above 9.5.
        Assert.InRange(seen.Max(), 9.5f, 10f);
        world.Run(0.6, Frame);
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_without_completing()
    {
        using var world = World.Headless();
        var panel = world.CreateObject("Panel");
        var completed = false;
        var tween = world
            .Tweens.Scale(panel.Transform, Vector3.Zero, 0.5f)
            .OnComplete(() => completed = true);

        world.Run(0.2, Frame);
        panel.Destroy();
        world.Run(1, Frame);

        Assert.False(completed);
        // The task stays pending, so code awaiting this tween does not resume; the count below
        // shows that the tween itself is gone.
        Assert.False(tween.Completion.IsCompleted);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end()
    {
        using var world = World.Headless();
        var panel = world.CreateObject("Panel").Transform;
        var moved = world.Tweens.Move(panel, new Vector3(5, 0, 0), 1f);
        // A value tween has no target of its own, and passing the object ties it to the panel so
        // that Kill finds it too.
        var stopped = world.Tweens.Value(0f, 1f, 1f, _ => { }, panel.Object);
        world.Run(0.1, Frame);

        world.Tweens.Kill(panel.Object, complete: true);

        // Only 0.1 of the full second has run, so completion here comes from Kill and not from
        // time.
        Assert.True(moved.IsComplete && stopped.IsComplete);
        Assert.Equal(new Vector3(5, 0, 0), panel.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
    }

    /// <summary>
    /// Built from the enum itself, so a newly added curve is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> Eases => new(Enum.GetValues<Ease>());
}
