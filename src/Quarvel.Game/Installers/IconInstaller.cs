using Quarvel.App.DataAccess;
using Quarvel.App.Services.Icons;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>The icons every screen asks for by name, loaded once at start-up.</summary>
public sealed class IconInstaller(IReadOnlyList<IconObject> icons) : Installer
{
    public const string Folder = "Icons/";

    public override void InstallBindings(Binder binder)
    {
        binder
            .Bind<IconLibrary>()
            .FromMethod(c => new IconLibrary(
                LibraryAssets.Register(c.Resolve<World>(), Folder, icons, i => i.Name)
            ))
            .AsSingle();
        binder
            .Bind(typeof(IIconDataAccess), typeof(IPreLoaderService))
            .To<IconRepository>()
            .AsSingle()
            .WithId(InjectionReferences.Icon)
            .NonLazy();
    }
}
