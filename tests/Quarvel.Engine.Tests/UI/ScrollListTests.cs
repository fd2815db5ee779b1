/*
 * Checks that a scroll list clips its rows, moves with the mouse wheel and stops at both ends.
 * Rows builds a viewport 300 high whose content column grows with its buttons, and returns the
 * world for the caller to dispose. The tests place the pointer over the list before turning the
 * wheel.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class ScrollListTests
{
    private const double Frame = 1.0 / 60.0;

    private static (World World, ScrollList List) Rows(int count)
    {
        var world = Window(1920, 1080);
        var viewport = Panel(
            Canvas(world),
            "List",
            At(0.5f, 0.5f, 600, 300),
            Colour.FromHex(0x141A2B)
        );
        var list = viewport.Add(new ScrollList());
        var content = Panel(viewport, "Content", new Rect());
        content.Add(
            new ColumnLayout
            {
                FitContent = true,
                StretchAcross = true,
                Spacing = 10,
            }
        );
        // Each row is 90 high with a gap of 10, so row i starts 100 * i below the top. The width
        // of 0 is left to the column, which stretches its rows across.
        for (var i = 0; i < count; i++)
            Button(content, $"Row {i}", new Rect { SizeDelta = new Vector2(0, 90) });
        world.Step(Frame);
        return (world, list);
    }

    [Fact]
    public void Rows_below_the_window_are_clipped_until_the_wheel_brings_them_in()
    {
        var (world, list) = Rows(20);
        using var _ = world;
        Assert.True(world.Ui.CanClick("Row 0"));
        // Row 5 starts 500 down, below the 300 that the viewport shows.
        Assert.False(world.Ui.CanClick("Row 5"));

        world.Input.Devices.PointerPosition = new Vector2(960, 540);
        world.Input.Devices.Wheel = -5;
        world.Step(Frame);

        // Five notches move the list by 400, or 80 each. It now shows 400 to 700, which leaves Row
        // 0 above and Row 5, at 500 to 590, inside.
        Assert.Equal(400, list.Offset);
        Assert.False(world.Ui.CanClick("Row 0"));
        Assert.True(world.Ui.CanClick("Row 5"));
        var row = world.Objects.FindAll<Button>().Single(b => b.Text == "Row 5").Rect;
        Assert.NotNull(row.Clip);
        Assert.All(
            GraphicsSystem.Of(world).DrawList.Ui.ToArray().Where(c => c.Text == "Row 5"),
            c => Assert.Equal(row.Clip, c.Clip)
        );
    }

    [Fact]
    public void The_wheel_stops_at_either_end()
    {
        var (world, list) = Rows(20);
        using var _ = world;
        world.Input.Devices.PointerPosition = new Vector2(960, 540);

        world.Input.Devices.Wheel = 3;
        world.Step(Frame);
        Assert.Equal(0, list.Offset);
        world.Input.Devices.Wheel = -100;
        world.Step(Frame);

        // Twenty rows and nineteen gaps make 1990; less the viewport's 300, the furthest offset is
        // 1690, well short of what 100 notches would ask for.
        Assert.Equal(20 * 90 + 19 * 10 - 300, list.Offset);
        Assert.Equal(list.MaxOffset, list.Offset);
        Assert.True(world.Ui.CanClick("Row 19"));
    }

    [Fact]
    public void A_short_list_does_not_scroll()
    {
        var (world, list) = Rows(2);
        using var _ = world;
        world.Input.Devices.PointerPosition = new Vector2(960, 540);
        world.Input.Devices.Wheel = -3;

        world.Step(Frame);

        // Two rows and their gap take 190 of the 300, so there is nothing to scroll to.
        Assert.Equal(0, list.Offset);
    }
}
