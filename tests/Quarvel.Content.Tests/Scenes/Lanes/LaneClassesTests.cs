using System.Numerics;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Scenes.Lanes;
using Quarvel.Engine;
using Quarvel.Engine.Maths;
using Quarvel.Engine.UI;
using Quarvel.Root.Player.Archer;
using Quarvel.Root.Player.Lanes;

namespace Quarvel.Content.Tests.Scenes.Lanes;

/// <summary>
/// The runner, his gun, bolt and fire stick, placed in the bow duel's own scene, whose manager, HUD, archer,
/// transition, shield and preview all stand.
/// </summary>
public sealed class LaneClassesTests
{
    /// <summary>
    /// The length of one simulated frame in seconds; the release timing test below depends on it.
    /// </summary>
    private const double Frame = 1 / 60.0;

    [Theory]
    [InlineData(0.1f, false, false, true)]
    [InlineData(-0.1f, false, false, true)]
    [InlineData(0.11f, true, false, false)]
    [InlineData(-0.5f, false, true, false)]
    public void The_slide_picks_its_animation_from_the_stick_with_the_animator_names_swapped(
        float x,
        bool left,
        bool right,
        bool idle
    )
    {
        // The dead zone includes its edges: 0.1 and -0.1 stay idle and 0.11 leaves it. A positive
        // push raises goToLeft although the runner slides towards his right.
        using var scene = InDuel();
        var runner = scene.Runner;

        runner.OnMoveChange(x, 0);
        scene.World.Step(Frame);

        Assert.Equal((left, right, idle), (runner.goToLeft, runner.goToRight, runner.returnToIdle));
        var animator = runner.animator!;
        // The runner's fields and the animator's parameters are set separately, so both are
        // compared with the same expectation.
        Assert.Equal(
            (left, right, idle),
            (
                animator.GetBool(PlayerControllerLane.GoLeftHash),
                animator.GetBool(PlayerControllerLane.GoRightHash),
                animator.GetBool(PlayerControllerLane.IdleHash)
            )
        );
    }

    [Fact]
    public void A_held_push_slides_three_units_a_second_along_the_runners_own_x()
    {
        using var scene = InDuel();
        var runner = scene.Runner;
        // Turned by 90 degrees, the runner's own x no longer lies along the world's X. A slide
        // coded along the world's X would leave the first product near 0 instead of 3.
        runner.Transform.Rotation = Mathq.Euler(0, 90f);
        var from = runner.Transform.Position;

        runner.OnMoveChange(1, 0);
        scene.World.Run(1);

        var moved = runner.Transform.Position - from;
        Assert.Equal(3f, Vector3.Dot(moved, runner.Transform.Right), 1);
        Assert.Equal(0f, Vector3.Dot(moved, runner.Transform.Forward), 2);
        Assert.True(runner.goToLeft);
    }

    /// <summary>
    /// A second press after 0.3 s is dropped and one after 0.6 s fires, so the cool-down ends
    /// between the two.
    /// </summary>
    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(0.6, 2)]
    public void The_gun_looses_one_bolt_a_press_and_drops_presses_in_its_cool_down(
        double apart,
        int bolts
    )
    {
        using var scene = InDuel();

        scene.Press();
        scene.World.Run(apart);
        scene.Press();
        scene.World.Step(Frame);

        Assert.Equal(bolts, scene.Bolts);
    }

    [Fact]
    public void The_gun_hears_no_press_in_its_first_second_and_only_the_first_press_of_a_life_draws()
    {
        // Without settling, one frame has passed and the gun is still deaf. The 1.1 s that follow
        // take it past its first second.
        using var scene = InDuel(settle: false);
        scene.Press();
        Assert.Equal(0, scene.Bolts);
        scene.World.Run(1.1);

        scene.Press();
        Assert.False(scene.Runner.isActive);
        scene.World.Run(0.6);
        // The first press's trigger is cleared by hand, so a trigger found set at the end could
        // come only from the second press.
        scene.Runner.animator!.ResetTrigger(PlayerControllerLane.FireHash);
        scene.Press();

        Assert.Equal(2, scene.Bolts);
        Assert.False(scene.Runner.animator.GetBool(PlayerControllerLane.FireHash));
    }

    [Fact]
    public void The_fourth_hit_raises_the_duels_defeat_once_and_the_bar_follows_each_hit()
    {
        using var scene = InDuel();
        var hud = scene.World.Objects.Find<InGameHUDManagerArcher>()!;
        var defeats = 0;
        // The event carries a flag, and only true is counted, so a report of false does not pass
        // for a defeat.
        ArcherLevelManager.Instance!.OnDefeatedEvent!.AddListener(d => defeats += d ? 1 : 0);

        scene.Runner.GetDamage(LaneHazard.Damage);
        Assert.Equal(0.75f, hud.playerHealthSlider.Fill, 3);
        // With the hit above this makes five. Each takes a quarter of the health, so the fourth
        // brings it to 0 and the fifth lands on a fallen runner, where a repeated defeat would
        // make the count 2.
        for (var hit = 0; hit < 4; hit++)
            scene.Runner.GetDamage(LaneHazard.Damage);

        Assert.Equal(0, scene.Runner.health);
        Assert.Equal(1, defeats);
        Assert.True(hud.defeatPanel.ActiveSelf);
        Assert.False(scene.Runner.isActive);
    }

    [Fact]
    public void Releasing_the_fire_stick_is_one_press_and_its_release_ten_ms_later()
    {
        using var scene = InDuel();
        var heard = new List<(bool Fire, double At)>();
        scene.Runner.OnFireEvent!.AddListener(f => heard.Add((f, scene.World.Time.Now)));
        var stick = scene.World.CreateObject("Fire stick").Add(new JoystickRightLaner());
        scene.World.Step(Frame);
        var at = new Vector2(1500, 300);
        var pointer = new PointerEvent(at, Vector2.Zero, at, default, 0);

        stick.OnStickyPointerDown(pointer);
        stick.OnStartMoving(pointer);
        stick.Move(pointer with { Position = at + new Vector2(60, 0) });
        // Neither the touch nor the 60-unit drag may fire; the shot belongs to the release.
        Assert.Empty(heard);
        stick.OnStickyPointerUp(pointer);
        scene.World.Run(0.05);

        Assert.Equal([true, false], heard.Select(h => h.Fire));
        // The release is heard on a frame, not exactly 10 ms on. One frame of about 0.0167 s fits
        // the range, while two, about 0.033 s, do not.
        Assert.InRange(heard[1].At - heard[0].At, 0.009, 0.03);
        // positionX is static and outlives this scene, so a value left behind would steer the next
        // one.
        Assert.Equal(0f, JoystickRightLaner.positionX);
        Assert.Equal(1, scene.Bolts);
    }

    /// <summary>
    /// Loads the duel and places the runner in it. Settling plays 1.2 s to get past the gun's deaf
    /// first second; the test of that second turns it off.
    /// </summary>
    private static LaneInDuel InDuel(bool settle = true)
    {
        var world = World.Headless(seed: 1);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow(ArcherScene.SceneName);
        var placed = LaneRunner.Place(world, new Vector3(0, 0, -30));
        world.Step(Frame);
        if (settle)
            world.Run(1.2);
        return new LaneInDuel(world, placed.Controller);
    }

    private sealed class LaneInDuel(World world, PlayerControllerLane runner) : IDisposable
    {
        public World World { get; } = world;
        public PlayerControllerLane Runner { get; } = runner;

        /// <summary>
        /// Counts the bolts that exist now, not those fired, so it must be read before a bolt is
        /// gone.
        /// </summary>
        public int Bolts => World.Objects.FindAll<LaneProjectile>().Count;

        /// <summary>A press and release of Fire, as the input wrapper reports them.</summary>
        public void Press()
        {
            Runner.Attack(true);
            Runner.Attack(false);
        }

        public void Dispose() => World.Dispose();
    }
}
