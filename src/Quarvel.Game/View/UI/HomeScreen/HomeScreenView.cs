using System.Numerics;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.HomeScreen;

/// <summary>The home screen in two columns: the left one slides in from the left, the right one from the right.</summary>
public sealed class HomeScreenView : HomeScreenSlide
{
    public required Rect LeftColumn;
    public required Rect RightColumn;

    private Vector2 _left;
    private Vector2 _right;

    protected override void Remember()
    {
        _left = LeftColumn.AnchoredPosition;
        _right = RightColumn.AnchoredPosition;
    }

    protected override Task SlideIn()
    {
        _ = FadeIn.Execute(LeftColumn, _left - Aside, _left, Seconds);
        return FadeIn.Execute(RightColumn, _right + Aside, _right, Seconds);
    }

    protected override Task SlideOut()
    {
        _ = FadeOut.Execute(LeftColumn, _left, _left - Aside, Seconds);
        return FadeOut.Execute(RightColumn, _right, _right + Aside, Seconds);
    }

    private static Vector2 Aside => new(Offscreen, 0);
}
