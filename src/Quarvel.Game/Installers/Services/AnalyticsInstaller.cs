/*
 * Registers analytics in layers: configuration object, local client, strategy, service,
 * configuration data access and the use case that initialises them. Every binding is single and
 * marked NonLazy, so the set is ready without anything asking for it first.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Analytic;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.UseCases.Analytics;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Analytic;
using Quarvel.Platform.Analytics;

namespace Quarvel.Installers.Services;

/// <summary>Analytics: the facade over the strategy that keeps the events on the device, started with the app.</summary>
public sealed class AnalyticsInstaller(AnalyticConfigurationObject configuration) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.BindInstance(configuration).AsSingle().NonLazy();
        // The factory ignores its context because the client takes nothing from the container;
        // replacing it with another IAnalyticsClient leaves the strategy and service bindings as
        // they are.
        binder
            .Bind<IAnalyticsClient>()
            .FromMethod(_ => new LocalAnalyticsClient())
            .AsSingle()
            .NonLazy();
        binder.Bind<IAnalyticStrategy>().To<AnalyticsStrategy>().AsSingle().NonLazy();
        binder.Bind<IAnalyticsService>().To<AnalyticService>().AsSingle().NonLazy();
        binder
            .Bind<IAnalyticConfigurationDataAccess>()
            .To<AnalyticConfigurationProvider>()
            .AsSingle()
            .NonLazy();
        binder.BindInterfacesAndSelfTo<InitAnalyticUseCase>().AsSingle().NonLazy();
    }
}
