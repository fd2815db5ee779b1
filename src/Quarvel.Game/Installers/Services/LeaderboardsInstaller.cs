/*
 * Registers leaderboards in layers: configuration object, local client, strategy, service,
 * configuration data access and the use case that initialises them. All are single and marked
 * NonLazy, and the client is the one that depends on the device's identity.
 */
using Quarvel.App;
using Quarvel.App.Services;
using Quarvel.Domain;
using Quarvel.Domain.UseCases.Leaderboards;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Leaderboards;
using Quarvel.Platform.Leaderboards;
using Quarvel.Platform.Storage;

namespace Quarvel.Installers.Services;

/// <summary>Leaderboards: scores kept on the device under the device's id, configured with the app.</summary>
public sealed class LeaderboardsInstaller(LeaderboardsConfigurationObject configuration) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.BindInstance(configuration).AsSingle().NonLazy();
        // The device id is read once, when the client is built. IDeviceIdentity must therefore be
        // bound already; PlatformInstaller takes it from the save database, so building this
        // client also opens the save file.
        binder
            .Bind<ILeaderboardClient>()
            .FromMethod(c => new LocalLeaderboardClient(c.Resolve<IDeviceIdentity>().DeviceId))
            .AsSingle()
            .NonLazy();
        binder.Bind<ILeaderboardStrategy>().To<PlatformLeaderboardStrategy>().AsSingle().NonLazy();
        binder.Bind<ILeaderboardService>().To<LeaderboardService>().AsSingle().NonLazy();
        binder
            .Bind<ILeaderboardConfigurationDataAccess>()
            .To<LeaderboardConfigurationProvider>()
            .AsSingle()
            .NonLazy();
        binder.BindInterfacesAndSelfTo<InitLeaderboardUseCase>().AsSingle().NonLazy();
    }
}
