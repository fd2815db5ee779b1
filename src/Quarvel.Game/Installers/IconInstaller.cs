/*
 * Makes the icon library with the setup's factory, which needs the resolved World and gives an
 * empty library unless content replaces it, and builds the icon repository on top.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Icons;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>The icons of weapons, rewards and empty slots, loaded once at start-up.</summary>
public sealed class IconInstaller(GameSetup setup) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<IconLibrary>().FromMethod(c => setup.Icons(c.Resolve<World>())).AsSingle();
        // One repository answers for both interfaces, so what the preloader loads is what icon
        // readers get; both must be asked for with the icon id.
        binder
            .Bind(typeof(IIconDataAccess), typeof(IPreLoaderService))
            .FromMethod(c => new IconRepository(
                c.Resolve<IconLibrary>(),
                c.Resolve<IDebugService>()
            ))
            .AsSingle()
            .WithId(InjectionReferences.Icon);
    }
}
