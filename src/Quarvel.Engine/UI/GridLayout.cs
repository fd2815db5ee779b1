using System.Numerics;

namespace Quarvel.Engine.UI;

/// <summary>
/// Children in cells of one size, left to right and then down. <see cref="Columns"/> fixes the count across;
/// 0 fits as many as the width allows. <see cref="FitContent"/> makes the layout as tall as its rows.
/// </summary>
public sealed class GridLayout : Widget
{
    private readonly List<Rect> _children = [];

    public Vector2 CellSize { get; set; } = new(200, 200);

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    public int Columns { get; set; }

    public bool FitContent { get; set; }

    /// <summary>The columns laid out last; the width decides when <see cref="Columns"/> is 0.</summary>
    public int ColumnsFor(float width) =>
        Columns > 0
            ? Columns
            : Math.Max(
                1,
                (int)((width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X))
            );

    protected override void Measure(UiSystem ui)
    {
        if (!FitContent)
            return;
        UiSystem.ChildRects(Object, _children);
        var count = _children.Count;
        var width =
            Columns > 0
                ? Columns * (CellSize.X + Spacing.X) - Spacing.X + Padding.Horizontal
                : Rect.Width;
        var columns = ColumnsFor(width);
        var rows = (count + columns - 1) / columns;
        var height =
            rows * (CellSize.Y + Spacing.Y) - (rows > 0 ? Spacing.Y : 0) + Padding.Vertical;
        Rect.SizeDelta = Rect.SizeDelta with { Y = height };
    }

    protected override void Arrange(UiSystem ui)
    {
        var columns = ColumnsFor(Rect.Width);
        var i = 0;
        UiSystem.ChildRects(Object, _children);
        foreach (var child in _children)
        {
            var column = i % columns;
            var row = i / columns;
            StackLayout.Place(
                child,
                Padding.Left + column * (CellSize.X + Spacing.X),
                Padding.Top + row * (CellSize.Y + Spacing.Y),
                CellSize
            );
            i++;
        }
    }
}
