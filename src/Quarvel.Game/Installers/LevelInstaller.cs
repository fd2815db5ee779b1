using Quarvel.App.DataAccess;
using Quarvel.App.Services.Level;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;

namespace Quarvel.Installers;

/// <summary>The campaign's levels and the player's progress through them.</summary>
public sealed class LevelInstaller(LevelSelectorScriptable levels) : Installer
{
    public const int Levels = 24;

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
        binder
            .Bind<IPreLoaderService>()
            .FromMethod(c => c.Resolve<LevelRepository>())
            .WithId(Levels);
    }
}
