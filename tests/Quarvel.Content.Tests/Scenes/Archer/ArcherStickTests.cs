/*
 * Feeds pointer events straight to a JoystickRightArcher in a running duel and checks the aim, the
 * shot and the stick's static output values. The order of calls is that of a finger: down, start
 * of the move, moves, up. The test framework builds a new instance for each test, so each has its
 * own duel and stick.
 */
using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.UI;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Content.Tests.Scenes.Archer;

/// <summary>The touch aim stick on the duel's player: drags aim, letting go shoots.</summary>
public sealed class ArcherStickTests : IDisposable
{
    private readonly Duel _duel = Duel.At();
    private readonly JoystickRightArcher _stick;

    public ArcherStickTests()
    {
        _stick = _duel.World.CreateObject("Aim stick").Add(new JoystickRightArcher());
        // Lets the new stick start up before the first pointer event reaches it.
        _duel.World.Run(0.1);
    }

    public void Dispose() => _duel.Dispose();

    [Fact]
    public void Dragging_right_and_up_raises_the_force_and_the_bow()
    {
        var player = _duel.Player;
        var (force, height) = (player.forceApplied, player.aimObject.Position.Y);

        Drag(new(640, 200), new(120, 60), moves: 8);

        Assert.True(player.forceApplied > force, $"force {force} -> {player.forceApplied}");
        Assert.True(
            player.aimObject.Position.Y > height,
            $"aim {height} -> {player.aimObject.Position.Y}"
        );
        // The finger is still down, so the turn is not yet spent.
        Assert.True(player.isActive);
    }

    [Fact]
    public void Letting_go_looses_one_arrow_even_without_a_drag()
    {
        _stick.OnStickyPointerDown(At(new(640, 200)));
        _stick.OnStickyPointerUp(At(new(640, 200)));
        // A second release without a press must not shoot again.
        _stick.OnStickyPointerUp(At(new(640, 200)));

        Assert.False(_duel.Player.isActive);
        _duel.RunUntil(() => _duel.World.Objects.FindAll<ArrowController>().Any(Loosed), 5);
        // Time for a second arrow to appear, if the extra release had caused one.
        _duel.World.Run(2);
        Assert.Single(_duel.World.Objects.FindAll<ArrowController>(), Loosed);
    }

    [Fact]
    public void Each_move_sends_about_a_quarter_of_the_change_and_the_release_clears_it()
    {
        // With 100 here, the 100 pixel change below is one full unit, which makes the expected
        // 0.32 the bare factor.
        _stick.stickMovement = 100;
        _stick.OnStickyPointerDown(At(Vector2.Zero));
        _stick.OnStartMoving(At(Vector2.Zero));

        // The first move only records where the finger is; the next sends 10 × 1.2 / 45 × 1.2 of the change.
        _stick.Move(At(new(100, 0)));
        Assert.Equal(0f, JoystickRightArcher.rotX);
        _stick.Move(At(new(200, 0)));
        Assert.Equal(0.32f, JoystickRightArcher.rotX, 0.0001f);
        Assert.Equal(new Vector2(200, 0), _stick.knobPosition);

        _stick.OnStickyPointerUp(At(new(200, 0)));
        Assert.Equal(0f, JoystickRightArcher.positionX);
        // The release scales the last value by 1.2 / 45 to about 0.0085; it does not set it to
        // zero.
        Assert.Equal(0.32f * 1.2f / 45f, JoystickRightArcher.rotX, 0.0001f);
    }

    private void Drag(Vector2 from, Vector2 by, int moves)
    {
        _stick.OnStickyPointerDown(At(from));
        _stick.OnStartMoving(At(from));
        // Starts at 1 so the last move ends exactly at from + by; no release follows, so the drag
        // stays open.
        for (var i = 1; i <= moves; i++)
            _stick.Move(At(from + by * i / moves));
    }

    private static bool Loosed(ArrowController arrow) => arrow.isPlayerArrow;

    private static PointerEvent At(Vector2 position) =>
        new(position, Vector2.Zero, position, MouseButton.Left, 0f);
}
