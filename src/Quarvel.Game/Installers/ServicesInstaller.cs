/*
 * Registers the services the rest of the app leans on: logging, events, three serializers,
 * windows, and the data services that talk to the backend. Where one interface has several
 * implementations, the id selects among them. The factories resolve IBackend and World, so both
 * must be bound, the backend by PlatformInstaller, before these services are created.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Debug;
using Quarvel.App.Services.EventDispatcher;
using Quarvel.App.Services.Serializer;
using Quarvel.App.Services.Server.Backend;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.WeaponModifier;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Serializer;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Backend;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>The app-wide plumbing: log port, signals, serializers, windows and the backend's data services.</summary>
public sealed class ServicesInstaller(GameSetup setup) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<IDebugService>().To<DebugService>().AsSingle().NonLazy();
        binder.Bind<IEventDispatcherService>().To<EventDispatcher>().AsSingle().NonLazy();
        // Bound without an id, so this is the serializer a consumer gets when it names none; the
        // two below are reached only by their ids.
        binder.Bind<ISerializer>().To<PropertyJsonSerializer>().AsSingle();
        binder
            .Bind<ISerializer>()
            .To<MemberJsonSerializer>()
            .AsSingle()
            .WithId(InjectionReferences.Newtson);
        binder
            .Bind<ISerializer>()
            .To<FieldJsonSerializer>()
            .AsSingle()
            .WithId(InjectionReferences.Motor);
        binder.BindInterfacesAndSelfTo<WindowService>().AsSingle().NonLazy();
        // User data and title data share IGetDataService and differ only by id. Writing is bound
        // for user data alone, so a request for ISetDataService under TitleData finds no binding
        // here.
        binder
            .Bind<IGetDataService>()
            .FromMethod(c => new ServerGetUserDataService(c.Resolve<IBackend>(), Log(c)))
            .AsSingle()
            .WithId(InjectionReferences.UserService);
        binder
            .Bind<IGetDataService>()
            .FromMethod(c => new ServerGetTitleDataService(c.Resolve<IBackend>(), Log(c)))
            .AsSingle()
            .WithId(InjectionReferences.TitleData);
        binder
            .Bind<ISetDataService>()
            .FromMethod(c => new ServerSetUserDataService(c.Resolve<IBackend>(), Log(c)))
            .AsSingle()
            .WithId(InjectionReferences.UserService);
        binder
            .Bind<ServerCurrencyService>()
            .FromMethod(c => new ServerCurrencyService(c.Resolve<IBackend>()))
            .AsSingle();
        // The library comes from the game's setup, which needs the world to build it, hence a
        // factory and not an instance.
        binder
            .Bind<WeaponModifierLibrary>()
            .FromMethod(c => setup.Modifiers(c.Resolve<World>()))
            .AsSingle();
        // ItemMapper is built by hand because it needs the serializer under the Motor id;
        // resolving ISerializer without an id would hand it the property-based one.
        binder
            .Bind<ItemMapper>()
            .FromMethod(c => new ItemMapper(
                c.Resolve<ISerializer>(InjectionReferences.Motor),
                c.Resolve<WeaponModifierLibrary>(),
                Log(c)
            ))
            .AsSingle()
            .NonLazy();
    }

    /// <summary>
    /// Resolves the log through the context of the factory that calls it, so the factories share
    /// the bound IDebugService.
    /// </summary>
    private static IDebugService Log(Context context) => context.Resolve<IDebugService>();
}
