/*
 * Checks input that is read without an action map: named axes driven by keys or a pad stick, and
 * touches made from the mouse. The tests write device state straight into Input.Devices. The axes
 * are read back at once, while touches are read after World.Step, since their phases move on with
 * the steps.
 */
using System.Numerics;
using Quarvel.Engine.Input;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.Tests.Input;

public sealed class NamedAxisAndTouchTests
{
    private const double Frame = 1 / 60.0;

    [Theory]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.Down, 0f, -1f)]
    public void Keys_drive_the_movement_axes(Key key, float horizontal, float vertical)
    {
        using var world = World.Headless();
        world.Input.Devices.SetKey(key, true);

        Assert.Equal(horizontal, world.Input.GetAxis("Horizontal"));
        Assert.Equal(vertical, world.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void A_pad_stick_pushed_as_far_as_the_keys_wins_and_reads_up_as_positive()
    {
        using var world = World.Headless();
        var devices = world.Input.Devices;
        devices.GamepadConnected = true;
        // The device reports stick up as -1, so the axis has to flip it. With S pulling down as
        // hard, a positive result shows that the stick wins.
        devices.SetAxis(GamepadAxis.LeftY, -1f);
        devices.SetKey(Key.S, true);

        Assert.True(world.Input.GetAxis("Vertical") > 0.9f);
        Assert.Throws<ArgumentException>(() => world.Input.GetAxis("Jump"));
    }

    [Fact]
    public void With_simulation_the_mouse_is_the_first_finger_through_its_phases()
    {
        using var world = World.Headless();
        var input = world.Input;
        var devices = input.Devices;
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        // The button stays down from here, so the first step with simulation on still reports
        // Began.
        Assert.Equal(0, input.TouchCount);

        input.TouchSimulation = true;
        var phases = new List<TouchPhase>();
        var deltas = new List<Vector2>();
        foreach (var move in new[] { Vector2.Zero, new Vector2(10, 4), Vector2.Zero })
        {
            devices.PointerDelta = move;
            world.Step(Frame);
            phases.Add(input.GetTouch(0).Phase);
            deltas.Add(input.GetTouch(0).DeltaPosition);
        }
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        phases.Add(input.GetTouch(0).Phase);
        // An ended touch can be read for one step; this one removes it.
        world.Step(Frame);

        Assert.Equal(
            [TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended],
            phases
        );
        // Pointer y grows downwards and touch y upwards, so (10, 4) becomes (10, -4).
        Assert.Equal(new Vector2(10, -4), deltas[1]);
        Assert.Equal(0, input.TouchCount);
    }
}
