using System.Numerics;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.HomeScreen;

/// <summary>The home screen with one middle menu, which slides in from the left and back out.</summary>
public sealed class HomeScreenViewSimple : HomeScreenSlide
{
    public required Rect Menu;

    private Vector2 _home;

    protected override void Remember() => _home = Menu.AnchoredPosition;

    protected override Task SlideIn()
    {
        _ = FadeIn.Execute(Menu, Away, _home, Seconds);
        return Task.CompletedTask;
    }

    protected override Task SlideOut() => FadeOut.Execute(Menu, _home, Away, Seconds);

    private Vector2 Away => _home - new Vector2(Offscreen, 0);
}
