/*
 * Registers one MultiPlayerRepository under its own type, then exposes it through two interfaces
 * under the multiplayer id, so the preloader fills the same object that the data's readers use.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Preferences;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>The arena's data for the whole run, under its id, loaded with the rest at start-up.</summary>
public sealed class ArenaInstaller(ArenaSetup setup) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        // The hero library is made inside the factory because setup.Heroes needs the World, which
        // is resolved from the context.
        binder
            .Bind(typeof(MultiPlayerRepository))
            .FromMethod(c => new MultiPlayerRepository(
                c.Resolve<UserGateway>(),
                setup.Heroes(c.Resolve<World>()),
                setup.FastUpgrades,
                c.Resolve<IDebugService>(),
                c.Resolve<IPreferences>(),
                setup.Names,
                c.Resolve<World>()
            ))
            .AsSingle()
            .NonLazy();
        // This only forwards to the single repository above; constructing a new one here would
        // leave its readers with data that was never preloaded.
        binder
            .Bind<IMultiplayerDataAccess>()
            .FromMethod(c => c.Resolve<MultiPlayerRepository>())
            .WithId(InjectionReferences.Multiplayer);
        binder
            .Bind<IPreLoaderService>()
            .FromMethod(c => c.Resolve<MultiPlayerRepository>())
            .WithId(InjectionReferences.Multiplayer);
    }
}
