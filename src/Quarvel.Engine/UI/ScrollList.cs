using System.Numerics;

namespace Quarvel.Engine.UI;

/// <summary>
/// A window onto a taller (or wider) content rectangle, its first child unless <see cref="Content"/> says
/// otherwise. It clips what lies outside, and the wheel or a drag scrolls it, never past either end. The
/// content's anchored position is the scroll: a vertical list's content hangs from the top, and its anchored
/// y is how far it is scrolled down; code may set it directly.
/// </summary>
public sealed class ScrollList : Widget
{
    private readonly List<Rect> _children = [];

    public ScrollList() => RaycastTarget = true;

    public Rect? Content { get; set; }

    public bool Horizontal { get; set; }

    /// <summary>Reference units one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>How far the content is scrolled from its start, in reference units.</summary>
    public float Offset
    {
        get =>
            ContentRect is not { } content ? 0
            : Horizontal ? -content.AnchoredPosition.X
            : content.AnchoredPosition.Y;
        set
        {
            if (ContentRect is not { } content)
                return;
            var offset = float.IsFinite(value) ? Math.Max(0, value) : 0;
            content.AnchoredPosition = Horizontal
                ? new Vector2(-offset, 0)
                : new Vector2(0, offset);
        }
    }

    /// <summary>The furthest the content can scroll: how much longer it is than the window.</summary>
    public float MaxOffset { get; private set; }

    protected override bool ClipsChildren => true;

    public Rect? ContentRect
    {
        get
        {
            if (Content is not null)
                return Content;
            UiSystem.ChildRects(Object, _children);
            return _children.Count > 0 ? _children[0] : null;
        }
    }

    /// <summary>Scrolls so that <paramref name="item"/>, a rectangle in the content, is fully in view.</summary>
    public void ScrollTo(Rect item)
    {
        if (ContentRect is not { } content)
            return;
        if (Horizontal)
        {
            var start = item.Min.X - content.Min.X;
            if (start < Offset)
                Offset = start;
            else if (start + item.Width > Offset + Rect.Width)
                Offset = start + item.Width - Rect.Width;
        }
        else
        {
            var fromTop = content.Min.Y + content.Height - (item.Min.Y + item.Height);
            if (fromTop < Offset)
                Offset = fromTop;
            else if (fromTop + item.Height > Offset + Rect.Height)
                Offset = fromTop + item.Height - Rect.Height;
        }
    }

    protected override bool Handles(PointerCall call) =>
        call is PointerCall.Scroll or PointerCall.Drag or PointerCall.DragBegin;

    protected override void OnPointer(PointerCall call, PointerEvent pointer)
    {
        var scale = MathF.Max(1e-4f, MathF.Abs(Rect.Frame.Scale.Y));
        if (call == PointerCall.Scroll)
            Offset -= pointer.Wheel * WheelStep;
        else if (call == PointerCall.Drag)
            Offset += Horizontal ? -pointer.Delta.X / scale : pointer.Delta.Y / scale;
        Offset = Math.Min(Offset, MaxOffset);
    }

    protected override void Arrange(UiSystem ui)
    {
        if (ContentRect is not { } content)
            return;
        if (Horizontal)
        {
            content.AnchorMin = new(0, 0);
            content.AnchorMax = new(0, 1);
            content.Pivot = new(0, 0.5f);
            MaxOffset = Math.Max(0, content.SizeDelta.X - Rect.Width);
            content.SizeDelta = content.SizeDelta with { Y = 0 };
            Offset = Math.Clamp(Offset, 0, MaxOffset);
        }
        else
        {
            content.AnchorMin = new(0, 1);
            content.AnchorMax = new(1, 1);
            content.Pivot = new(0.5f, 1);
            MaxOffset = Math.Max(0, content.SizeDelta.Y - Rect.Height);
            content.SizeDelta = content.SizeDelta with { X = 0 };
            Offset = Math.Clamp(Offset, 0, MaxOffset);
        }
    }
}
