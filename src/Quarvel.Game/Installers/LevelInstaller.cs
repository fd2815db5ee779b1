using Quarvel.App.DataAccess;
using Quarvel.App.Services.Level;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>The campaign's levels and the player's progress through them.</summary>
public sealed class LevelInstaller(LevelSelectorScriptable levels) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.BindInstance(levels);
        binder
            .Bind(typeof(ILevelDataAccess), typeof(LevelRepository))
            .FromMethod(c => new LevelRepository(
                c.Resolve<UserGateway>(),
                c.Resolve<ITitleDataAccess>(),
                levels,
                c.Resolve<World>()
            ))
            .AsSingle()
            .NonLazy();
        // The level's own scripts ask for the levels by their id, the menus without one.
        binder
            .Bind(typeof(IPreLoaderService), typeof(ILevelDataAccess))
            .FromMethod(c => c.Resolve<LevelRepository>())
            .WithId(InjectionReferences.LevelDataService);
    }
}
