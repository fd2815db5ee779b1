/*
 * Checks when `SunSquare.Aim` reports that the sun's square has moved, which is when its still
 * shadows need drawing again. A test aims a new square once to set its starting place, then aims
 * it again with another eye, view direction or sun and looks at the returned flag, at `View` and
 * at `Place`. The square remembers its last aim, so the order of the calls matters and each test
 * builds its own.
 */
using System.Numerics;
using Quarvel.Desktop.Rendering;

namespace Quarvel.Desktop.Tests;

/// <summary>The sun's square stays put while it covers the view, so the still shadows are not drawn again.</summary>
public sealed class SunSquareTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.4f, 1, 0.3f));
    private static readonly Vector3 North = Vector3.UnitZ;

    public static TheoryData<string, Vector3, Vector3, bool> Moves =>
        new()
        {
            { "a glance aside", Vector3.Zero, Turned(30), false },
            { "a few steps on", new(0, 0, 6), North, false },
            { "a half turn", Vector3.Zero, Turned(180), true },
            { "a run across the yard", new(0, 0, 30), North, true },
        };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_square_moves_only_once_the_view_leaves_it(
        string move,
        Vector3 eye,
        Vector3 forward,
        bool moves
    )
    {
        // The first aim has nothing to keep, so it must report a move; only the later ones test
        // the rule. The flag and the matrix are checked against each other, since a changed `View`
        // reported as unmoved would leave shadows drawn for the old one.
        var square = new SunSquare();
        Assert.True(square.Aim(Vector3.Zero, North, Sun), "the first aim draws");
        var before = square.View;

        Assert.Equal(moves, square.Aim(eye, forward, Sun));
        Assert.Equal(moves, square.View != before);
        Assert.False(square.Aim(eye, forward, Sun), $"after {move}, a still camera redraws");
    }

    [Fact]
    public void A_camera_swaying_across_a_steps_edge_keeps_the_square()
    {
        var square = new SunSquare();
        square.Aim(new Vector3(3.9f, 1.6f, 0), North, Sun);
        for (var frame = 0; frame < 60; frame++)
        {
            // The eye swings between x = 3.8 and 4.2 while the view turns 2 degrees either way, so
            // a square that simply snapped to the nearest step would flip on each frame.
            var sway = frame % 2 == 0 ? 0.2f : -0.2f;
            Assert.False(square.Aim(new Vector3(4 + sway, 1.6f, 0), Turned(sway * 10), Sun));
        }
    }

    [Fact]
    public void A_turned_sun_moves_the_square()
    {
        var square = new SunSquare();
        square.Aim(Vector3.Zero, North, Sun);

        Assert.True(square.Aim(Vector3.Zero, North, Vector3.Normalize(new Vector3(-0.6f, 1, 0))));
    }

    [Fact]
    public void A_walk_keeps_the_suns_depth_until_the_ground_falls_far_along_its_rays()
    {
        var square = new SunSquare();
        square.Aim(Vector3.Zero, North, Sun);
        var start = square.Place;
        var post = new Vector3(3, 2, 20);

        Assert.True(square.Aim(new Vector3(0, 0, 30), North, Sun));
        Assert.Equal(start.Along, square.Place.Along);
        // A view over a wider square about it puts every point at the depth this one does.
        var wider = square.ViewOver(square.Place.X + 24, square.Place.Y - 16, 112);
        Assert.Equal(
            Vector4.Transform(new Vector4(post, 1), square.View).Z,
            Vector4.Transform(new Vector4(post, 1), wider).Z,
            4
        );

        // Along `Sun`, whose z part is about 0.27, the walk of 30 comes to only 8 units and keeps
        // the depth, while 200 comes to about 54 and must change it.
        Assert.True(square.Aim(new Vector3(0, 0, 200), North, Sun));
        Assert.NotEqual(start.Along, square.Place.Along);
    }

    /// <summary>
    /// A level view direction: 0 degrees is `North` (+Z) and 90 degrees is +X.
    /// </summary>
    private static Vector3 Turned(float degrees)
    {
        var radians = degrees * MathF.PI / 180;
        return new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians));
    }
}
