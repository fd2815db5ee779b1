/*
 * Checks the scrolling that brings a row into view and the copying of one rectangle's place to
 * another. The fixture builds a canvas, a list window and ten rows, and runs one frame so that the
 * rectangles are laid out before a test reads them. Offset counts how far the content has scrolled
 * from its top, so the window shows Offset to Offset + 300. Screen rectangles change only with a
 * layout, so the tests call Layout after moving something and before measuring.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.SystemUtilities;

public sealed class ScrollHelperTests : IDisposable
{
    private const float Padding = 10f;

    private readonly World _world = World.Headless();
    private readonly ScrollList _list;
    private readonly List<Rect> _rows = [];

    /// <summary>A list 300 high of rows 90 high, 100 apart: row i's top lies i × 100 below the content's top.</summary>
    public ScrollHelperTests()
    {
        GraphicsSystem.Of(_world).ScreenSize = (1920, 1080);
        _world.Input.Devices.WindowSize = new Vector2(1920, 1080);
        var canvas = _world.CreateObject("Canvas");
        canvas.Add(new Canvas());
        var viewport = Child(canvas, "List", new Rect().Anchor(new(0.5f, 0.5f), new(600, 300)));
        _list = viewport.Add(new ScrollList());
        var content = Child(viewport, "Content", new Rect());
        // With FitContent the content is as tall as its rows: 10 × 90 plus 9 gaps of 10 makes 990,
        // which leaves 690 to scroll in the window of 300.
        content.Add(
            new ColumnLayout
            {
                FitContent = true,
                StretchAcross = true,
                Spacing = 10,
            }
        );
        for (var i = 0; i < 10; i++)
            _rows.Add(
                Child(content, $"Row {i}", new Rect { SizeDelta = new Vector2(0, 90) }).Get<Rect>()!
            );
        _world.Step(1.0 / 60.0);
    }

    public void Dispose() => _world.Dispose();

    private SceneObject Child(SceneObject parent, string name, Rect rect)
    {
        var child = _world.CreateObject(name, parent);
        child.Add(rect);
        return child;
    }

    private float GapAboveRow(int row)
    {
        _world.Ui.Layout();
        // Screen Y grows upwards, so the result is positive when the row starts below the list's
        // top edge.
        return _list.Rect.ScreenRect.Top - _rows[row].ScreenRect.Top;
    }

    [Fact]
    public void A_row_in_view_with_room_to_spare_leaves_the_list_where_it_is()
    {
        // Row 1 covers 100 to 190 of the visible 0 to 300. That leaves 100 above and 110 below,
        // both more than the padding of 10.
        AssetReferenceExtension.EnsureVisibility(_list, _rows[1], Padding);

        Assert.Equal(0, _list.Offset);
    }

    [Fact]
    public void A_row_below_the_window_is_brought_up_to_end_the_padding_above_the_bottom()
    {
        AssetReferenceExtension.EnsureVisibility(_list, _rows[5], Padding);

        // Row 5 covers 500 to 590. Its end plus the padding is 600, and taking off the window
        // height of 300 gives an offset of 300.
        Assert.Equal(590 + Padding - 300, _list.Offset);
        _world.Ui.Layout();
        // Y is the lower edge, so this measures the gap between the row's bottom and the list's
        // bottom.
        Assert.Equal(Padding, _rows[5].ScreenRect.Y - _list.Rect.ScreenRect.Y, 0.01f);
    }

    [Fact]
    public void A_row_partly_above_the_top_ends_the_padding_below_it()
    {
        // The window now shows 150 to 450 and cuts off the upper part of row 1, which covers 100
        // to 190.
        _list.Offset = 150;
        _world.Ui.Layout();

        AssetReferenceExtension.EnsureVisibility(_list, _rows[1], Padding);

        // The row's top at 100 less the padding of 10.
        Assert.Equal(90, _list.Offset);
        Assert.Equal(Padding, GapAboveRow(1), 0.01f);
    }

    [Fact]
    public void A_rectangle_takes_the_place_of_another()
    {
        var canvas = _list.Object.Parent!;
        // Badge and target differ in anchor corner, size and offset, so a match cannot come from
        // copying just one of them.
        var badge = Child(canvas, "Badge", new Rect().Anchor(new(0, 0), new(40, 40))).Get<Rect>()!;
        var target = Child(
                canvas,
                "Target",
                new Rect().Anchor(new(1, 1), new(200, 120), new(-150, -90))
            )
            .Get<Rect>()!;
        // The scale makes the 200 × 120 target count as 300 × 180, so the match must use its size
        // on screen and not its own size.
        target.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        _world.Ui.Layout();

        AssetReferenceExtension.MatchOther(badge, target);
        _world.Ui.Layout();

        Assert.Equal(target.ScreenRect, badge.ScreenRect);
    }
}
