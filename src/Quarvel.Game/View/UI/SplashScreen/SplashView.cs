using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.SplashScreen;

namespace Quarvel.View.UI.SplashScreen;

/// <summary>The splash: shown until start-up hides it; <see cref="SplashViewModel.ComponentAlpha"/> dims it.</summary>
public sealed class SplashView : View
{
    public required AlphaGroup Dimmer;

    [Inject]
    public void Configure(SplashViewModel viewModel)
    {
        FollowVisible(viewModel.Visible);
        Follow(viewModel.ComponentAlpha, alpha => Dimmer.Alpha = alpha);
        FollowDestroy(viewModel.Destroy);
    }
}
