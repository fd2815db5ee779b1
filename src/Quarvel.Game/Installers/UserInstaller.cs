/*
 * Wires the player's account: the sign-in services, the gateways to the device's and the backend's
 * records, the repositories over them and the use cases that need them. InstallBindings runs one
 * private step per topic, and the steps share nothing but the binder. Most objects come from
 * lambdas that resolve their arguments from the Context when the object is made, so one step can
 * rely on a type bound in another. Where several bindings share an interface, such as
 * IPreLoaderService, ids keep them apart, and the short helpers at the end hold the repeated
 * lookups.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Server.Backend;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.User;
using Quarvel.App.Services.WeaponModifier;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.Serializer;
using Quarvel.Domain.Services.Server;
using Quarvel.Domain.UseCases.Login;
using Quarvel.Domain.UseCases.UserInitialization;
using Quarvel.Domain.UseCases.VersionChecker;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Backend;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>The player's account: sign-in, the device's and the backend's records, and their repositories.</summary>
public sealed class UserInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        // These calls only record bindings. The factories must not run before the title data is
        // bound: LocalRepository is non-lazy and needs DeviceDefaults, which in turn needs the
        // ITitleDataAccess that BindTitleData binds two steps later.
        BindSignIn(binder);
        BindDeviceRecords(binder);
        BindTitleData(binder);
        BindUserData(binder);
        BindCurrencies(binder);
        BindWeapons(binder);

        binder.BindInterfacesAndSelfTo<UserInitializationUseCase>().AsSingle().NonLazy();

        // Closing the window at any moment writes what the device's and the account's records hold.
        binder
            .Bind<SaveAtQuit>()
            .FromMethod(c => new SaveAtQuit(
                c.Resolve<World>(),
                [c.Resolve<LocalConfigurationGateway>(), c.Resolve<UserGateway>()]
            ))
            .AsSingle()
            .NonLazy();
    }

    /// <summary>The primary sign-in, and the one tried when it fails.</summary>
    private static void BindSignIn(Binder binder)
    {
        // Bound without an id, which makes it the service that Primary(c) resolves.
        binder
            .Bind<IAuthenticateService>()
            .FromMethod(c => new ServerDeviceLogin(Backend(c), Device(c), Log(c)))
            .AsSingle()
            .NonLazy();
        // Same interface as the binding above, so it needs the id; Fallback(c) asks for it with
        // that same id.
        binder
            .Bind<IAuthenticateService>()
            .FromMethod(c => new ServerPlatformLogin(Backend(c), Device(c), Log(c)))
            .AsSingle()
            .WithId(InjectionReferences.FallBackLogin)
            .NonLazy();
        // Both sign-in arguments have the same type, so the compiler would not notice if they
        // changed places; the primary goes first.
        binder
            .Bind<ILoginRequester>()
            .FromMethod(c => new LoginUseCase(Primary(c), Fallback(c), Log(c)))
            .AsSingle()
            .NonLazy();
    }

    /// <summary>The records kept on this device.</summary>
    private static void BindDeviceRecords(Binder binder)
    {
        // Not marked NonLazy, yet the gateway and the repository below both ask for it, so it is
        // made along with the first of them and shared by the two.
        binder
            .Bind<DeviceDefaults>()
            .FromMethod(c => new DeviceDefaults(
                c.Resolve<World>().Real,
                c.Resolve<ITitleDataAccess>()
            ))
            .AsSingle();
        BindGateway(
            binder,
            InjectionReferences.LocalConfig,
            c => new LocalConfigurationGateway(
                c.Resolve<ISerializer>(InjectionReferences.Newtson),
                Log(c),
                c.Resolve<IPreferences>(),
                c.Resolve<DeviceDefaults>()
            )
        );
        // One object answers to both types, so a caller holding the interface and a caller holding
        // the class work on the same state.
        binder
            .Bind(typeof(ILocalDataAccess), typeof(LocalRepository))
            .FromMethod(c => new LocalRepository(
                c.Resolve<LocalConfigurationGateway>(),
                c.Resolve<DeviceDefaults>(),
                Log(c)
            ))
            .AsSingle()
            .NonLazy();
    }

    /// <summary>The title data that the backend serves to every player.</summary>
    private static void BindTitleData(Binder binder)
    {
        // Reads and writes go through different ids here: title data is fetched by the TitleData
        // service but stored by the UserService one, the same setter that the user gateway gets.
        // The serializer is the one bound without an id.
        BindGateway(
            binder,
            InjectionReferences.TitleData,
            c => new TitleDataGateway(
                c.Resolve<ISerializer>(),
                c.Resolve<IGetDataService>(InjectionReferences.TitleData),
                c.Resolve<ISetDataService>(InjectionReferences.UserService),
                Log(c)
            )
        );
        binder
            .Bind<ITitleDataAccess>()
            .FromMethod(c => new TitleRepository(c.Resolve<TitleDataGateway>(), Log(c)))
            .AsSingle()
            .NonLazy();
    }

    /// <summary>The account's own records.</summary>
    private static void BindUserData(Binder binder)
    {
        // Unlike the title data, reading and writing both use the UserService id, and the
        // serializer is the Newtson one, as for the local configuration.
        BindGateway(
            binder,
            InjectionReferences.UserService,
            c => new UserGateway(
                c.Resolve<ISerializer>(InjectionReferences.Newtson),
                c.Resolve<IGetDataService>(InjectionReferences.UserService),
                c.Resolve<ISetDataService>(InjectionReferences.UserService),
                Log(c)
            )
        );
        // Receives the same two single sign-in objects as LoginUseCase, in the same order.
        binder
            .Bind(typeof(IUserDataAccess), typeof(UserRepository))
            .FromMethod(c => new UserRepository(
                c.Resolve<UserGateway>(),
                Primary(c),
                Fallback(c),
                Log(c)
            ))
            .AsSingle()
            .NonLazy();
    }

    /// <summary>The balances of the currencies.</summary>
    private static void BindCurrencies(Binder binder)
    {
        binder
            .Bind<ICurrencyGateway>()
            .FromMethod(c =>
            {
                // One service object fills all three constructor parameters, so it is resolved
                // once and passed three times.
                var service = c.Resolve<ServerCurrencyService>();
                return new ServerCurrencyGateway(service, service, service);
            })
            .AsSingle()
            .WithId(InjectionReferences.Currency);
        // Takes its gateway by the Currency id, which has to match the id given in the binding
        // above.
        binder
            .Bind(typeof(ICurrencyDataAccess), typeof(CurrencyRepository))
            .FromMethod(c => new CurrencyRepository(
                c.Resolve<ICurrencyGateway>(InjectionReferences.Currency),
                Log(c),
                c.Resolve<IUserDataAccess>(),
                c.Resolve<Domain.Services.EventDispatcher.IEventDispatcherService>(),
                c.Resolve<World>()
            ))
            .AsSingle()
            .NonLazy();
        // Hands out the repository bound above under the preloader interface. AsSingle is not
        // needed, since the factory makes nothing and returns that single. The Currency id can
        // serve again here because the bound type differs from the gateway's.
        binder
            .Bind<IPreLoaderService>()
            .FromMethod(c => c.Resolve<CurrencyRepository>())
            .WithId(InjectionReferences.Currency);
    }

    /// <summary>The catalogue, the inventory and the owned weapons, and what pays out in them.</summary>
    private static void BindWeapons(Binder binder)
    {
        // Made on demand; WeaponRepository below takes it as an argument and so brings it into
        // being.
        binder
            .Bind<VersionCheckUseCase>()
            .FromMethod(c => new VersionCheckUseCase(
                c.Resolve<ITitleDataAccess>(),
                c.Resolve<ILocalDataAccess>(),
                Log(c)
            ))
            .AsSingle();
        binder
            .Bind<ServerCatalog>()
            .FromMethod(c => new ServerCatalog(Backend(c), Log(c)))
            .AsSingle();
        // Both contracts lead to one gateway, so a call through the preload interface and a call
        // through the catalogue interface reach the same object.
        binder
            .Bind(typeof(ICatalogGateway), typeof(ICatalogPreloadService))
            .FromMethod(c => new CatalogGateWay(
                c.Resolve<ServerCatalog>(),
                c.Resolve<ItemMapper>()
            ))
            .AsSingle();
        binder
            .Bind<IInventoryGateway>()
            .FromMethod(c =>
            {
                // Made here instead of being bound, so the container cannot hand it to anyone
                // else; it lives inside the gateway and fills four of its parameters.
                var service = new ServerUserInventoryService(Backend(c), Log(c));
                return new ServerInventoryGateway(
                    service,
                    service,
                    service,
                    service,
                    c.Resolve<ItemMapper>(),
                    Log(c)
                );
            })
            .AsSingle();
        // The id covers both contracts, so the preloader finds this repository under Weapon
        // without a forwarding binding like the one for currencies. It has no NonLazy of its own,
        // but the non-lazy InventoryRepository and RewardService below resolve it, so it is made
        // at the start all the same.
        binder
            .Bind(typeof(IWeaponDataAccess), typeof(IPreLoaderService))
            .FromMethod(c => new WeaponRepository(
                c.Resolve<IUserDataAccess>(),
                c.Resolve<ICatalogGateway>(),
                c.Resolve<IInventoryGateway>(),
                c.Resolve<WeaponModifierLibrary>(),
                c.Resolve<VersionCheckUseCase>(),
                c.Resolve<ISerializer>(),
                c.Resolve<ITitleDataAccess>(),
                c.Resolve<ItemMapper>(),
                c.Resolve<HostSettings>().DataDirectory,
                Log(c),
                c.Resolve<World>()
            ))
            .AsSingle()
            .WithId(InjectionReferences.Weapon);
        binder
            .Bind<IInventoryDataAccess>()
            .FromMethod(c => new InventoryRepository(
                c.Resolve<ILocalDataAccess>(),
                c.Resolve<ITitleDataAccess>(),
                Weapons(c),
                c.Resolve<Domain.Services.EventDispatcher.IEventDispatcherService>(),
                Log(c)
            ))
            .AsSingle()
            .NonLazy();
        // Pays into the same weapon repository that InventoryRepository reads, because both go
        // through Weapons(c). Its serializer is the Motor one, not the Newtson or the id-less one
        // used elsewhere in this class.
        binder
            .Bind<IRewardService>()
            .FromMethod(c => new RewardService(
                c.Resolve<ICurrencyDataAccess>(),
                Weapons(c),
                c.Resolve<ISerializer>(InjectionReferences.Motor),
                c.Resolve<Engine.World>()
            ))
            .AsSingle()
            .NonLazy();
    }

    /// <summary>Makes the gateway once, at the start, and lets the preloader load it under <paramref name="id"/>.</summary>
    private static void BindGateway<T>(Binder binder, int id, Func<Context, T> make)
        where T : class, IPreLoaderService
    {
        binder.Bind(typeof(T)).FromMethod(make).AsSingle().NonLazy();
        // Resolves T instead of calling make again, which would build a second gateway with its
        // own state, apart from the one the repositories use. The id must differ from those of the
        // other preloaders: LocalConfig, TitleData and UserService come through here, Currency and
        // Weapon are bound directly.
        binder.Bind<IPreLoaderService>().FromMethod(c => c.Resolve<T>()).WithId(id);
    }

    private static IBackend Backend(Context c) => c.Resolve<IBackend>();

    private static IDeviceIdentity Device(Context c) => c.Resolve<IDeviceIdentity>();

    private static IDebugService Log(Context c) => c.Resolve<IDebugService>();

    /// <summary>
    /// The repository is bound under this id, so callers go through this helper instead of
    /// resolving the bare interface.
    /// </summary>
    private static IWeaponDataAccess Weapons(Context c) =>
        c.Resolve<IWeaponDataAccess>(InjectionReferences.Weapon);

    private static IAuthenticateService Primary(Context c) => c.Resolve<IAuthenticateService>();

    private static IAuthenticateService Fallback(Context c) =>
        c.Resolve<IAuthenticateService>(InjectionReferences.FallBackLogin);
}
