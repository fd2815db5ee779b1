/*
 * Checks how dragging the right stick turns the view: scaling, aim slowdown, pitch limit, yaw wrap
 * and sensitivity. The look angles are static fields on the stick's type, while a fresh pad and
 * world are built for each test. A drag goes through pointer down, start of moving, a first move
 * that sets the reference point, and further moves that turn. Begin covers the first two of these,
 * and the tests that call Drag skip the sequence and feed a movement in directly.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Archer;
using Quarvel.Root.Player.Lanes;

namespace Quarvel.Game.Tests.Root.Player;

public sealed class JoystickRightTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly JoystickRight _pad;

    public JoystickRightTests()
    {
        // With stickMovement at 100, a drag of 100 is one unit, which keeps the expected angles
        // easy to follow.
        _pad = _world.CreateObject("Pad").Add(new JoystickRight { stickMovement = 100 });
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_first_move_of_a_drag_only_records_and_later_moves_turn_ten_degrees_a_unit()
    {
        Begin();
        // This move only stores its position. Turning on it would make the view jump by the
        // distance between the press and the first move.
        _pad.Move(new(50, 0));
        Assert.Equal(0f, JoystickRight.rotX);

        // From 50 to 150 is 100, one unit, and turns 14.4 degrees at the default sensitivity.
        // Releasing the stick afterwards keeps the angle.
        _pad.Move(new(150, 0));
        Assert.Equal(14.4f, JoystickRight.rotX, 3);

        _pad.OnStickyPointerUp();
        Assert.Equal(14.4f, JoystickRight.rotX, 3);
    }

    [Theory]
    [InlineData(true, 0.0144f)]
    [InlineData(false, 0.0432f)]
    public void Aiming_with_an_enemy_in_range_slows_the_turn(bool scope, float factor)
    {
        // Slowdown needs both aiming and an enemy in range. One unit then turns 0.144 degrees with
        // the scope and 0.432 without, against 14.4 normally.
        _pad.AimChange(true, scope);
        _pad.OnAimAssist(true, false);
        _pad.Drag(new(100, 0));

        Assert.Equal(factor * 10f, JoystickRight.rotX, 4);
    }

    [Theory]
    [InlineData(-40f, -100f, -45f)]
    [InlineData(40f, 100f, 45f)]
    public void The_pitch_holds_at_its_limit(float start, float drag, float held)
    {
        JoystickRight.rotY = start;
        // The sign is flipped because a positive vertical drag lowers the pitch. From 40, a full
        // unit would overshoot 45 and is held there; the other row mirrors it at -45.
        _pad.Drag(new(0, -drag));

        Assert.Equal(held, JoystickRight.rotY);
    }

    /// <summary>
    /// Half a unit turns 7.2 degrees. 355 becomes 362.2 and wraps to 2.2, 352.8 lands on 360 and
    /// stays, and -358 becomes -365.2 and wraps to -5.2.
    /// </summary>
    [Theory]
    [InlineData(355f, 50f, 2.2f)]
    [InlineData(352.8f, 50f, 360f)]
    [InlineData(-358f, -50f, -5.2f)]
    public void The_yaw_wraps_once_past_a_full_turn(float start, float drag, float expected)
    {
        JoystickRight.rotX = start;
        _pad.Drag(new(drag, 0));

        Assert.Equal(expected, JoystickRight.rotX, 3);
    }

    [Fact]
    public void A_sensitivity_of_zero_turns_nothing()
    {
        _pad.userSensitivity = 0f;
        _pad.Drag(new(100, 100));

        Assert.Equal(Vector2.Zero, new Vector2(JoystickRight.rotX, JoystickRight.rotY));
    }

    [Fact]
    public void Each_kind_of_stick_keeps_its_own_look_values()
    {
        // The 90 is a marker: if the archer stick wrote to the shared base values, it would
        // change.
        JoystickRight.rotX = 90f;
        var aim = _world.CreateObject("Aim").Add(new JoystickRightArcher { stickMovement = 100 });
        var pointer = new PointerEvent(Vector2.Zero, Vector2.Zero, Vector2.Zero, default, 0f);

        aim.OnStickyPointerDown(pointer);
        aim.OnStartMoving(pointer);
        aim.Move(pointer with { Position = new(100, 0) });
        // Two moves are needed, since the first one only records.
        aim.Move(pointer with { Position = new(200, 0) });

        Assert.NotEqual(0f, JoystickRightArcher.rotX);
        Assert.Equal(90f, JoystickRight.rotX);
        Assert.Equal(0f, JoystickRightLaner.rotX);
    }

    private void Begin()
    {
        _pad.OnStickyPointerDown(Vector2.Zero);
        _pad.OnStartMoving();
    }
}
