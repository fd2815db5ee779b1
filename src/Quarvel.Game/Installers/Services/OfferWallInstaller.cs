/*
 * Registers the offer wall's configuration, strategy, service, configuration data access and
 * initialising use case, all single and marked NonLazy. Unlike the other outside services, it has
 * no client binding: behaviour is chosen entirely by the IOfferWallStrategy bound here.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Offerwalls;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.OfferWalls;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.OfferWalls;

namespace Quarvel.Installers.Services;

/// <summary>The offer wall's entry point, bound to the strategy that shows nothing and pays nothing.</summary>
public sealed class OfferWallInstaller(OfferwallConfigurationObject configuration) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.BindInstance(configuration).AsSingle().NonLazy();
        binder.Bind<IOfferWallStrategy>().To<NoOfferWallsStrategy>().AsSingle().NonLazy();
        binder.Bind<IOfferWallService>().To<OfferWallService>().AsSingle().NonLazy();
        binder
            .Bind<IOfferWallConfigurationDataAccess>()
            .To<OfferWallConfigurationProvider>()
            .AsSingle()
            .NonLazy();
        binder.BindInterfacesAndSelfTo<InitOfferWallServiceUseCase>().AsSingle().NonLazy();
    }
}
