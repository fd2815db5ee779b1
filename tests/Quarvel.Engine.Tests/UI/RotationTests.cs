/*
 * Checks that a rectangle's rotation about Z carries through to hit testing, drawing and its
 * children, and that the angle reads back as written. Hit tests and draw commands reflect the last
 * step, so each test steps after setting the rotation and before reading the screen.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class RotationTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void A_bar_turned_a_quarter_about_z_is_clicked_and_drawn_where_it_now_stands()
    {
        using var world = Window(1920, 1080);
        var bar = Panel(Canvas(world), "Bar", At(0.5f, 0.5f, 600, 40), Colour.White);
        bar.Get<Rect>()!.Rotation = 90f;
        var tip = Panel(
            bar,
            "Tip",
            new Rect().Anchor(new Vector2(1, 0.5f), new(40, 40)),
            Colour.FromHex(0xD1503C)
        );

        world.Step(Frame);

        var middle = new Vector2(960, 540);
        // The bar is 600 by 40, so after the quarter turn it reaches 300 pixels up from the middle
        // but only 20 sideways. The first point is now inside it and the second, which would have
        // hit it unturned, is outside.
        Assert.Equal(bar, world.Ui.HitTest(middle + new Vector2(0, 250)));
        Assert.Null(world.Ui.HitTest(middle + new Vector2(250, 0)));
        // The tip, laid out at the bar's right end, now sits at its top, and its own square is turned too.
        Assert.Equal(tip, world.Ui.HitTest(middle + new Vector2(0, 295)));
        var drawn = GraphicsSystem.Of(world).DrawList.Ui.ToArray();
        var square = drawn.Single(c => c.Colour == Colour.FromHex(0xD1503C));
        // The tip has no rotation of its own; the 90 degrees come from its parent.
        Assert.Equal(90f, square.Rotation, 3);
        Assert.Equal(middle + new Vector2(0, 300), square.Pivot, new Vector2Comparer(0.01f));
        // It is drawn laid out as before, moved with its pivot, and turned about that pivot.
        Assert.Equal(
            square.Pivot - new Vector2(20, 0),
            square.Rect.Centre,
            new Vector2Comparer(0.01f)
        );
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-135f)]
    public void A_turn_written_to_the_rectangle_reads_back_from_its_transform(float degrees)
    {
        using var world = Window(1280, 720);
        var rect = Panel(Canvas(world), "Arrow", At(0.5f, 0.5f)).Get<Rect>()!;

        rect.Rotation = degrees;

        // The angle can be read back before any frame, and -135 must not return as 225.
        // ScreenRotation is read after a step and matches because no parent is turned.
        Assert.Equal(degrees, rect.Rotation, 3);
        world.Step(Frame);
        Assert.Equal(degrees, rect.ScreenRotation, 3);
    }

    /// <summary>
    /// Treats two points as equal when they lie within the tolerance of each other, since turned
    /// positions carry rounding errors.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Close points can have different bits, so a constant hash is what keeps the rule that
        /// equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
