using System.Numerics;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.HomeScreen;

namespace Quarvel.View.UI.HomeScreen;

/// <summary>The home screen: its middle menu slides in from the left when shown, and back out when hidden.</summary>
public sealed class HomeScreenViewSimple : View
{
    private const float Offscreen = 1500f;
    private const float Seconds = 0.5f;

    public required Rect Menu;

    private ITransition? _in;
    private ITransition? _out;
    private Vector2 _home;

    [Inject]
    public void Configure(
        HomeScreenViewModel viewModel,
        [Inject(27)] ITransition fadeIn,
        [Inject(28)] ITransition fadeOut
    )
    {
        _in = fadeIn;
        _out = fadeOut;
        _home = Menu.AnchoredPosition;
        Follow(viewModel.Visible, OnVisible);
        FollowDestroy(viewModel.Destroy);
    }

    private async void OnVisible(bool visible)
    {
        var away = _home - new Vector2(Offscreen, 0);
        if (visible)
        {
            Object.SetActive(true);
            await _in!.Execute(Menu, away, _home, Seconds);
            return;
        }
        if (!Object.ActiveSelf)
            return;
        await _out!.Execute(Menu, _home, away, Seconds);
        if (IsAlive)
            Object.SetActive(false);
    }
}
