/*
 * Registers the ad stack and the save-me popup that leads the player to a rewarded ad. The stack
 * goes from the local client through the watchdog, strategy and service to the use case that
 * initialises it, with the configuration object bound first as an instance. The popup's presenter
 * is published under the SaveMeAd id through three view ports.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Ads;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Ads;
using Quarvel.Platform.Ads;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers.Services;

/// <summary>
/// Ads over the local network, which shows none and grants each reward on the next frame; the guarded rewarded-ad
/// use case; and the save-me popup, whose view sits in each level.
/// </summary>
public sealed class AdsInstaller(AdConfigurationObject configuration) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.BindInstance(configuration).AsSingle().NonLazy();
        // The client receives World.Post as a delegate, so it can hand callbacks to the world
        // without depending on the rest of it.
        binder
            .Bind<IAdsClient>()
            .FromMethod(c => new LocalAdsClient(c.Resolve<World>().Post))
            .AsSingle()
            .NonLazy();
        binder.Bind<IAdWatchdog>().To<NoAdWatchdog>().AsSingle().NonLazy();
        binder.Bind<IAdStrategy>().To<AdNetworkStrategy>().AsSingle().NonLazy();
        binder.Bind<IAdService>().To<AdService>().AsSingle().NonLazy();
        binder
            .Bind<IAdConfigurationDataAccess>()
            .To<AdConfigurationProvider>()
            .AsSingle()
            .NonLazy();
        binder.BindInterfacesAndSelfTo<InitAdServiceUseCase>().AsSingle().NonLazy();

        binder.Bind<SaveMeViewModel>().AsSingle().NonLazy();
        binder.Bind<SaveMePresenter>().AsSingle().NonLazy();
        // IShowView and IHideView are also bound for the loading screens and the power-up popup,
        // so the id is what leads a request to this popup. All three ports forward to the one
        // SaveMePresenter binding.
        binder
            .Bind<IShowView>()
            .FromMethod(c => c.Resolve<SaveMePresenter>())
            .AsSingle()
            .WithId(InjectionReferences.SaveMeAd);
        binder
            .Bind<IHideView>()
            .FromMethod(c => c.Resolve<SaveMePresenter>())
            .AsSingle()
            .WithId(InjectionReferences.SaveMeAd);
        binder
            .Bind<IShowAdView>()
            .FromMethod(c => c.Resolve<SaveMePresenter>())
            .AsSingle()
            .WithId(InjectionReferences.SaveMeAd);
        binder.BindInterfacesAndSelfTo<ShowRewardedAdUseCase>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<SaveMeController>().AsSingle().NonLazy();
    }
}
