using Quarvel.App.Services.Connectivity;
using Quarvel.Domain.Services.InternetChecker;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Reachability;
using Quarvel.Platform.Region;
using Quarvel.Platform.Review;

namespace Quarvel.Installers.Services;

/// <summary>
/// The device's network as the offline game sees it: always a local network, every site test a success with no
/// request sent; no answer to the region look-up; a review request that does nothing.
/// </summary>
public sealed class ConnectivityInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<IReachability>().To<LocalReachability>().AsSingle().NonLazy();
        binder.Bind<IInternetProbe>().To<CheckInternet>().AsSingle().NonLazy();
        binder.Bind<IRegionLookup>().To<NoRegionLookup>().AsSingle().NonLazy();
        binder.Bind<IRegionDetect>().To<RegionDetectUseCase>().AsSingle().NonLazy();
        binder.Bind<IReviewClient>().To<NoReviewClient>().AsSingle().NonLazy();
    }
}
