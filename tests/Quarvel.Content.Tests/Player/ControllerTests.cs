/*
 * Drives a PlayerGround through its input devices and checks what the player controller lets
 * through while it waits, while it is off and under stored sensitivity settings.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Player;

public sealed class ControllerTests
{
    [Fact]
    public void A_trigger_pressed_while_waiting_fires_nothing_but_a_release_while_waiting_still_ends_fire()
    {
        using var ground = new PlayerGround();
        var heard = new List<bool>();
        ground.Controller.fireChangeEvent += (firing, _) => heard.Add(firing);

        ground.Devices.SetButton(MouseButton.Left, true);
        ground.World.Step(PlayerGround.Frame);
        // The button went down before the wait began, so its release still reports false; the next
        // press falls inside the wait and adds nothing to the list.
        ground.Controller.playerMode = PlayerController.PlayerMode.OnWait;
        ground.Devices.SetButton(MouseButton.Left, false);
        ground.World.Step(PlayerGround.Frame);
        ground.Devices.SetButton(MouseButton.Left, true);
        ground.World.Step(PlayerGround.Frame);

        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void Turning_the_controller_off_releases_what_is_held_and_leaves_the_player_still()
    {
        using var ground = new PlayerGround();
        ground.Devices.SetKey(Key.W, true);
        ground.Run(0.2);
        ground.Controller.Enabled = false;
        // W stays held from here on, so any movement left over would show.
        var at = ground.Position;
        ground.Run(0.5);

        Assert.True(
            System.Numerics.Vector3.Distance(at, ground.Position) < 1e-4f,
            $"moved to {ground.Position}"
        );
    }

    [Fact]
    public void The_views_added_at_run_time_read_the_players_sensitivity_settings()
    {
        // The fake writes each value into the call's first argument.
        var settings = Fake<ILocalDataAccess>.With(
            ("GetMovementSensitivity", a => a[0] = 100f),
            ("GetAimSensitivity", a => a[0] = 30f)
        );
        using var ground = new PlayerGround(settings: settings);
        ground.Devices.SetKey(Key.W, true);
        ground.Run(0.2);
        var from = ground.Position.Z;
        ground.Run(1);
        ground.Devices.SetKey(Key.W, false);
        ground.MoveMouse(new(-100, 0), 1);

        // The range is 16 within 5%, twice the walking speed of 8 that MovementTests expects
        // without these settings, while the mouse turns the view by half of pixels times
        // DegreesPerPixel.
        Assert.InRange(ground.Position.Z - from, 15.2f, 16.8f);
        Assert.Equal(-100 * PlayerGround.DegreesPerPixel / 2f, JoystickRight.rotX, 3);
    }
}
