/*
 * Walks, runs and jumps a player round the PlayerGround course by keys and set yaw, then checks
 * where it ends up. Each test builds its own ground and so starts afresh. Yaw 0 heads along +Z, 90
 * along +X and 270 along -X. Routes are laid out by hold time at the walking speed of 8, so a
 * change of speed shifts where they lead.
 */
using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Player;

public sealed class MovementTests
{
    [Theory]
    [InlineData(false, 8f)]
    [InlineData(true, 14f)]
    public void Holding_forward_walks_or_after_shift_runs_at_its_speed(bool run, float speed)
    {
        using var ground = new PlayerGround();
        ground.Devices.SetKey(Key.W, true);
        ground.Run(0.2);
        // Shift is given as a press, and only once the walk is under way.
        if (run)
            ground.Press(Key.LeftShift);
        var from = ground.Position.Z;
        ground.Run(1);

        Assert.InRange(ground.Position.Z - from, speed * 0.95f, speed * 1.05f);
        Assert.InRange(ground.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void Letting_go_stops_at_once_and_ends_the_run()
    {
        using var ground = new PlayerGround();
        ground.Devices.SetKey(Key.W, true);
        ground.Run(0.2);
        ground.Press(Key.LeftShift);
        ground.Run(0.2);
        ground.Devices.SetKey(Key.W, false);
        ground.Run(0.1);
        var stopped = ground.Position;
        ground.Run(0.5);

        // The positions must be exactly equal, so no slide is allowed after the first 0.1 s.
        Assert.Equal(stopped, ground.Position);
        Assert.False(ground.Player.Get<FirstPersonMovement>()!.onRun);
    }

    [Fact]
    public void Space_jumps_about_one_point_six_high_and_lands_again()
    {
        using var ground = new PlayerGround();
        var peak = 0f;
        ground.Devices.SetKey(Key.Space, true);
        for (var i = 0; i < 90; i++)
        {
            ground.World.Step(PlayerGround.Frame);
            // Height is sampled after every step, since the peak falls somewhere between take-off
            // and landing.
            peak = MathF.Max(peak, ground.Position.Y);
        }

        Assert.InRange(peak, 1.45f, 1.75f);
        Assert.InRange(ground.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void Standing_still_in_a_crouch_volume_crouches_and_walks_under_the_low_roof()
    {
        using var ground = new PlayerGround();
        ground.FaceYaw(270);
        // 1.45 s at 8 leads about 11.6 along -X into the volume. The capsule is still 2 high on
        // arrival and drops to 1 only after standing; 0.3 s more adds 2.4, to about -14.
        ground.Hold(Key.W, 1.45);
        Assert.Equal(2f, ground.Capsule.Height);

        ground.Run(0.5);
        Assert.Equal(1f, ground.Capsule.Height);
        ground.Hold(Key.W, 0.3);
        Assert.InRange(ground.Position.X, -14.5f, -13f);
        Assert.Equal(1f, ground.Capsule.Height);

        ground.FaceYaw(90);
        ground.Hold(Key.W, 1.5);
        Assert.True(ground.Position.X > -9f);
        Assert.Equal(2f, ground.Capsule.Height);
    }

    [Fact]
    public void Jumping_in_a_crouch_volume_does_nothing()
    {
        using var ground = new PlayerGround();
        ground.FaceYaw(270);
        ground.Hold(Key.W, 1.45);
        // This wait lets the crouch take hold before Space is pressed.
        ground.Run(0.5);
        ground.Press(Key.Space);
        ground.Run(0.2);

        Assert.InRange(ground.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void The_ramp_climbs_to_the_deck()
    {
        using var ground = new PlayerGround();
        ground.FaceYaw(90);
        // About 10 along +X lines the player up with the ramp, and 12.8 along +Z climbs it.
        ground.Hold(Key.W, 1.25);
        ground.FaceYaw(0);
        ground.Hold(Key.W, 1.6);

        Assert.InRange(
            ground.Position.Y,
            PlayerGround.RampTop.Y - 0.1f,
            PlayerGround.RampTop.Y + 0.1f
        );
    }

    [Fact]
    public void Steps_are_walked_up_without_a_jump()
    {
        using var ground = new PlayerGround();
        ground.FaceYaw(270);
        // About 6 along -X, then 9.4 along +Z, with Space never pressed.
        ground.Hold(Key.W, 0.75);
        ground.FaceYaw(0);
        ground.Hold(Key.W, 1.18);

        Assert.InRange(ground.Position.Y, 0.35f, 0.5f);
    }

    [Fact]
    public void Walking_over_a_floor_of_loose_tiles_never_snags_on_a_seam()
    {
        using var ground = new PlayerGround();
        ground.Devices.SetKey(Key.W, true);
        ground.Run(4.2);
        var step = 8f * PlayerGround.Frame;
        // Each frame must gain over 80% of a full walking step. That also bounds the loop, as a
        // stuck player fails the assert.
        while (ground.Position.Z < PlayerGround.TilesTo - 1f)
        {
            var before = ground.Position.Z;
            ground.World.Step(PlayerGround.Frame);
            Assert.True(ground.Position.Z - before > step * 0.8f, $"snagged at z {before}");
        }
        Assert.InRange(ground.Position.Y, 0.05f, 0.2f);
    }

    [Fact]
    public void Falling_into_the_pit_carries_the_player_back_and_walking_works_after()
    {
        using var ground = new PlayerGround();
        ground.FaceYaw(90);
        ground.Hold(Key.W, 2.75);
        ground.Run(2.5);

        Assert.True(
            Vector3.Distance(ground.Position, Vector3.Zero) < 0.2f,
            $"at {ground.Position}"
        );
        // The fall leaves the player dead though back at the start, so RestorePlayer is sent
        // before walking again; 0.5 s at 8 gives about 4, above the 3.5 asked.
        Assert.True(ground.Health._isDead);
        ground.Player.Send("RestorePlayer");
        ground.FaceYaw(0);
        ground.Hold(Key.W, 0.5);
        Assert.True(ground.Position.Z > 3.5f);
    }
}
