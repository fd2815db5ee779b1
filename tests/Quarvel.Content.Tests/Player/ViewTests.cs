/*
 * Drives the player's view with mouse, pad and keys on a PlayerGround and checks the turning, the
 * aim assist, the switch between first and third person and the rebuild of the character. Input is
 * set on the ground's devices, stepping the world lets the controller act on it, and the result is
 * read from JoystickRight's angles, the player's transform or the cameras. Those angles are
 * static, and several tests compare them with zero or a fixed angle, so they count on a new ground
 * starting at zero.
 */
using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Physics;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Player;

public sealed class ViewTests
{
    [Theory]
    [InlineData(1280, 720, 60)]
    [InlineData(2560, 1440, 30)]
    [InlineData(800, 600, 144)]
    public void The_mouse_turns_the_view_by_the_same_angle_per_pixel_at_any_window_size_and_frame_rate(
        int width,
        int height,
        int framesPerSecond
    )
    {
        // The integer division below gives 15, 7 and 36 frames, so each frame carries 20, about 43
        // or about 8 pixels, yet the sum is 300 in each case.
        using var ground = new PlayerGround(new Vector2(width, height));
        // To the left, away from the target, so the aim assist does not slow the turn.
        ground.MoveMouse(new(-300, 0), framesPerSecond / 4, 1f / framesPerSecond);
        ground.World.Step(1f / framesPerSecond);

        var expected = -300 * PlayerGround.DegreesPerPixel;
        // The expected angle is negative, so the larger multiple is the lower bound: -100 would
        // allow -101 to -99.
        Assert.InRange(JoystickRight.rotX, expected * 1.01f, expected * 0.99f);
        // The player's yaw is read as 0 to 360 degrees, so a turn of -100 shows up as 260.
        Assert.InRange(
            ground.Player.Transform.EulerAngles.Y,
            360 + expected - 0.3f,
            360 + expected + 0.3f
        );
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void A_pad_stick_turns_the_view_at_a_rate_whatever_the_frame_rate(int framesPerSecond)
    {
        using var ground = new PlayerGround();
        ground.Devices.GamepadConnected = true;
        ground.Devices.SetAxis(GamepadAxis.RightX, -1f);
        ground.Run(0.5, 1f / framesPerSecond);
        // The stick is released before the last step so that step adds no turn. At 30 frames a
        // second one more frame of input would add a fifteenth, about 6.7%, which is outside the
        // 3% allowed.
        ground.Devices.SetAxis(GamepadAxis.RightX, 0f);
        ground.World.Step(1f / framesPerSecond);

        var expected = -0.5f * JoystickRight.StickPixelsPerSecond * PlayerGround.DegreesPerPixel;
        Assert.InRange(JoystickRight.rotX, expected * 1.03f, expected * 0.97f);
    }

    [Fact]
    public void Moving_the_mouse_up_looks_up_and_the_pitch_stops_at_forty_five_degrees()
    {
        using var ground = new PlayerGround();
        ground.MoveMouse(new(0, -50), 1);
        Assert.True(JoystickRight.rotY < 0f);

        // 400 pixels a frame, far more than the limit needs, so the pitch must come to rest on
        // exactly -45.
        ground.MoveMouse(new(0, -4000), 10);
        Assert.Equal(-45f, JoystickRight.rotY);
        // A small move down must leave the limit at once, which shows that the upward travel
        // beyond it was not stored.
        ground.MoveMouse(new(0, 50), 1);
        Assert.True(JoystickRight.rotY > -45f);
    }

    [Fact]
    public void A_free_pointer_does_not_turn_the_view()
    {
        using var ground = new PlayerGround();
        // Without the pointer lock the mouse is free for other uses, and its movement must not
        // reach the view.
        ground.World.Input.PointerLockRequested = false;
        ground.MoveMouse(new(300, 0), 5);

        Assert.Equal(0f, JoystickRight.rotX);
    }

    [Fact]
    public void The_aim_assist_reports_an_enemy_under_the_crosshair()
    {
        using var ground = new PlayerGround();
        var reports = new List<bool>();
        ground.Controller.aimAssistEvent += (onRange, _) => reports.Add(onRange);
        ground.Run(0.1);
        Assert.DoesNotContain(true, reports);

        var eye = ground.World.Objects.WithTag("FPVCam")!.Transform.Position;
        var to = PlayerGround.Target - eye;
        // Yaw 0 faces +z and grows toward +x, hence X before Z in Atan2. Seen from the origin the
        // target at (4, 20) lies about 11.3 degrees to the right.
        ground.FaceYaw(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI);
        // Drops what was reported during the turn, so only a report made while facing the target
        // counts.
        reports.Clear();
        ground.Run(0.1);
        Assert.Contains(true, reports);
    }

    [Fact]
    public void The_mouse_turns_at_one_speed_across_an_enemy_under_the_crosshair()
    {
        using var ground = new PlayerGround();
        var inRange = false;
        ground.Controller.aimAssistEvent += (onRange, _) => inRange = onRange;
        var eye = ground.World.Objects.WithTag("FPVCam")!.Transform.Position;
        var to = PlayerGround.Target - eye;
        // One degree left of the target's centre, so the move to the right below starts with the
        // assist already in range and heads across the enemy.
        ground.FaceYaw(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI - 1f);
        ground.Run(0.1);
        Assert.True(inRange);

        var before = JoystickRight.rotX;
        ground.MoveMouse(new(40, 0), 4);
        // Measured as a difference, since the view has already turned to the target; the last
        // argument compares to two decimals.
        Assert.Equal(40 * PlayerGround.DegreesPerPixel, JoystickRight.rotX - before, 2);
    }

    [Fact]
    public void Switching_view_twice_gives_the_first_person_camera_the_view_again_and_leaves_one_set_of_parts()
    {
        using var ground = new PlayerGround();
        // Kept so that the end of the test can ask for the very same camera object, not merely
        // another with the same tag.
        var firstPerson = ground.LiveCamera;
        Assert.Equal("FPVCam", firstPerson?.Object.Tag);

        ground.Press(Key.V);
        ground.Run(0.2);
        Assert.Equal("TPVCam", ground.LiveCamera?.Object.Tag);
        Assert.Equal(PlayerController.CharacterType.ThirdPerson, ground.Controller.characterType);

        ground.Press(Key.V);
        ground.Run(0.2);
        Assert.Same(firstPerson, ground.LiveCamera);
        Assert.True(ground.Player.Get<FirstPersonCamera>()!.PlayerHaveCameraControl);
        // Each switch changes the movement components on the player, so a part added twice or not
        // removed shows up in these counts.
        Assert.Single(ground.Player.GetAll<FirstPersonMovement>());
        Assert.Single(ground.Player.GetAll<FirstPersonCamera>());
        Assert.Empty(ground.Player.GetAll<ThirdPersonMovement>());

        // Walking and turning are tried last because the right components could be present and
        // still not receive input.
        ground.Hold(Key.W, 0.5);
        Assert.True(ground.Position.Z > 3.5f);
        ground.MoveMouse(new(100, 0), 1);
        Assert.True(JoystickRight.rotX > 0f);
    }

    [Fact]
    public void In_the_third_person_view_the_mouse_swings_the_camera_round_and_walking_follows_it()
    {
        using var ground = new PlayerGround();
        ground.Press(Key.V);
        ground.Run(0.5);
        var camera = ground.LiveCamera!;
        Assert.Equal("TPVCam", camera.Object.Tag);
        // It starts behind the player, who faces +z.
        Assert.True(camera.Transform.Position.Z < ground.Position.Z - 2f);

        // A quarter turn to the right puts the camera on the player's left, looking along +x.
        ground.MoveMouse(new(90 / PlayerGround.DegreesPerPixel, 0), 10);
        // Gives the camera a second to swing round behind the new heading before its position is
        // read.
        ground.Run(1);
        Assert.True(
            camera.Transform.Position.X < ground.Position.X - 2f,
            $"{camera.Transform.Position}"
        );

        // The walk is measured from here, along x alone, because forward now means the camera's
        // +x.
        var start = ground.Position;
        ground.Hold(Key.W, 0.5);
        Assert.True(ground.Position.X - start.X > 1.5f, $"walked to {ground.Position}");
    }

    [Fact]
    public void The_third_person_camera_stays_on_the_player_s_side_of_a_wall_behind()
    {
        using var ground = new PlayerGround();
        var wall = ground.World.CreateObject("Wall behind");
        // The wall is 0.4 thick around z = -2.5, so its face toward the player is at -2.3, the
        // lower bound checked below.
        wall.Transform.Position = new(0, 1.5f, -2.5f);
        wall.Add(new BoxCollider { Size = new(6, 3, 0.4f) });
        ground.Press(Key.V);
        ground.Run(0.5);

        Assert.Equal("TPVCam", ground.LiveCamera?.Object.Tag);
        // Reads the view the camera system ends up with, not the live camera's own transform.
        Assert.InRange(ground.World.Cameras.View.Position.Z, -2.3f, 0f);
    }

    [Fact]
    public void In_the_third_person_view_the_player_walks_toward_the_input()
    {
        using var ground = new PlayerGround();
        ground.Press(Key.V);
        ground.Hold(Key.D, 0.5);

        Assert.True(ground.Position.X > 2f, $"at {ground.Position}");
        // Leaves room for the curve walked while the body turns from +z toward +x.
        Assert.True(MathF.Abs(ground.Position.Z) < ground.Position.X / 2f, $"at {ground.Position}");
        Assert.InRange(ground.Player.Transform.EulerAngles.Y, 70f, 110f);
    }

    [Fact]
    public void With_the_fixed_camera_sideways_input_turns_on_the_spot_and_forward_drives()
    {
        using var ground = new PlayerGround();
        // Set before V is pressed, so the third-person view begins with the fixed camera.
        ground.Controller.cameraMode = PlayerController.ThirdPersonCameraMode.Fixed;
        ground.Press(Key.V);
        ground.Hold(Key.D, 0.5);

        // About 50 degrees in half a second, a turn rate near 100 degrees a second.
        Assert.InRange(ground.Player.Transform.EulerAngles.Y, 47f, 53f);
        Assert.True(ground.Position.Length() < 0.05f, $"at {ground.Position}");
        ground.Hold(Key.W, 0.5);
        // The player had stayed at the origin, so the distance from it is the drive itself: about
        // 5 units in half a second along the 50 degree heading.
        Assert.InRange(ground.Position.Length(), 4.7f, 5.3f);
    }

    [Fact]
    public void Rebuilding_the_character_leaves_one_live_input_wrapper()
    {
        using var ground = new PlayerGround();
        // Taken before the rebuild: one wrapper disposed and one created must leave the count
        // unchanged.
        var assets = ground.World.Input.Assets.Count;
        var old = ground.Controller.PlayerInput!;
        // The rebuild is a developer's key: it answers only when those keys are on.
        ground.Devices.Tap(Key.X);
        ground.Run(0.1);
        Assert.Same(old, ground.Controller.PlayerInput);
        ground.World.Input.DeveloperKeys = true;
        ground.Devices.Tap(Key.X);
        // The start sequence binds input about a second in, so the new wrapper needs this long
        // before W can work.
        ground.Run(1.3);

        Assert.True(old.asset.IsDisposed);
        Assert.Equal(assets, ground.World.Input.Assets.Count);
        Assert.NotSame(old, ground.Controller.PlayerInput);
        ground.Hold(Key.W, 0.5);
        Assert.True(ground.Position.Z > 3.5f);
    }
}
