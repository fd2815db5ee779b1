/*
 * Keeps the splash up until its animation's task completes and then hides the view injected for
 * the splash; the hiding is a use case of its own, so it can also be called without the animation.
 */
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.SplashScreen;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.SplashScreen;

/// <summary>Shows the splash for its time, then hides it.</summary>
public interface ISplashScreen
{
    Task Hide();
}

public interface IHideSplash
{
    void HideSplash();
}

public sealed class HideSplashUseCase([Inject(InjectionReferences.Splash)] IHideView hideLoading)
    : IHideSplash
{
    public void HideSplash() => hideLoading.Hide();
}

public sealed class SplashScreenUseCase(IHideSplash hideSplash, ISplashService splashService)
    : ISplashScreen
{
    public async Task Hide()
    {
        await splashService.PlayAnimation();
        hideSplash.HideSplash();
    }
}
