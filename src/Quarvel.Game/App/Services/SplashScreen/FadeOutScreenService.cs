using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.SplashScreen;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.SplashScreen;

/// <summary>Keeps the splash up for a fixed time, counted on the real clock.</summary>
public sealed class FadeOutScreenService(
    World world,
    [Inject(InjectionReferences.Splash)] IFadeCanvasGroup fadeCanvasGroup
) : ISplashService
{
    public const float FadeOutDuration = 3.5f;

    private readonly IFadeCanvasGroup _fadeCanvasGroup = fadeCanvasGroup;

    public Task PlayAnimation() => world.Delay(FadeOutDuration, world.Real);
}
