using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>
/// Lines up the active child rectangles one after another, each at its own size, with <see cref="Spacing"/>
/// between them. <see cref="FitContent"/> sizes the layout to its children along the line;
/// <see cref="StretchAcross"/> makes children as wide (or tall) as the layout across it;
/// <see cref="Share"/> gives every child an equal part of the line.
/// </summary>
public abstract class StackLayout : Widget
{
    private readonly bool _vertical;
    private readonly List<Rect> _children = [];

    protected StackLayout(bool vertical) => _vertical = vertical;

    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Where children sit across the line: start is left in a column and top in a row.</summary>
    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>Where the line of children sits along the layout when they do not fill it.</summary>
    public TextAlign Justify { get; set; } = TextAlign.Start;

    public bool FitContent { get; set; }

    public bool StretchAcross { get; set; }

    public bool Share { get; set; }

    protected override void Measure(UiSystem ui)
    {
        if (!FitContent || Share)
            return;
        var children = _children;
        UiSystem.ChildRects(Object, children);
        var length = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
            length += Along(child.SizeDelta);
        length += _vertical ? Padding.Vertical : Padding.Horizontal;
        var size = Rect.SizeDelta;
        Rect.SizeDelta = _vertical ? size with { Y = length } : size with { X = length };
    }

    protected override void Arrange(UiSystem ui)
    {
        var children = _children;
        UiSystem.ChildRects(Object, children);
        if (children.Count == 0)
            return;
        var size = Rect.Size;
        var along = _vertical ? size.Y - Padding.Vertical : size.X - Padding.Horizontal;
        var across = _vertical ? size.X - Padding.Horizontal : size.Y - Padding.Vertical;
        var gaps = Spacing * (children.Count - 1);
        var shared = Share ? Math.Max(0, (along - gaps) / children.Count) : 0;
        var total = gaps;
        if (Share)
            total = along;
        else
            foreach (var child in children)
                total += Along(child.SizeDelta);
        var cursor = Justify switch
        {
            TextAlign.Centre => (along - total) / 2,
            TextAlign.End => along - total,
            _ => 0f,
        };
        foreach (var child in children)
        {
            var length = Share ? shared : Along(child.SizeDelta);
            var breadth = StretchAcross ? across : Across(child.SizeDelta);
            var offset = Align switch
            {
                TextAlign.Centre => (across - breadth) / 2,
                TextAlign.End => across - breadth,
                _ => 0f,
            };
            // Columns run from the top down, rows from the left; both measured from the top-left corner.
            var x = _vertical ? Padding.Left + offset : Padding.Left + cursor;
            var y = _vertical ? Padding.Top + cursor : Padding.Top + offset;
            var w = _vertical ? breadth : length;
            var h = _vertical ? length : breadth;
            Place(child, x, y, new Vector2(w, h));
            cursor += length + Spacing;
        }
    }

    /// <summary>Puts a child's top-left corner <paramref name="x"/> right of and <paramref name="y"/> below this one's.</summary>
    internal static void Place(Rect child, float x, float y, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(
            x + child.Pivot.X * size.X,
            -(y + (1 - child.Pivot.Y) * size.Y)
        );
    }

    private float Along(Vector2 size) => _vertical ? size.Y : size.X;

    private float Across(Vector2 size) => _vertical ? size.X : size.Y;
}

/// <summary>Children one above the other, from the top.</summary>
public sealed class ColumnLayout() : StackLayout(vertical: true);

/// <summary>Children side by side, from the left.</summary>
public sealed class RowLayout() : StackLayout(vertical: false);
