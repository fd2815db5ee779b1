using Quarvel.App.DataAccess;
using Quarvel.App.Services.PowerUps;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>
/// The power-ups for the whole run: their assets, loaded once at start-up, and the use case that keeps the active
/// ones and answers the damage factors. Each level counts the timers down with its own ticker.
/// </summary>
public sealed class PowerUpInstaller(IReadOnlyList<PowerUp> powerUps) : Installer
{
    public const string Folder = "PowerUps/";

    public override void InstallBindings(Binder binder)
    {
        binder
            .Bind<PowerUpsLibrary>()
            .FromMethod(c => new PowerUpsLibrary(
                LibraryAssets.Register(c.Resolve<World>(), Folder, powerUps, p => p.Name)
            ))
            .AsSingle();
        binder
            .Bind(typeof(IPowerUpDataAccess), typeof(IPreLoaderService))
            .To<PowerUpsRepository>()
            .AsSingle()
            .WithId(InjectionReferences.PowerUp);
        binder.BindInterfacesAndSelfTo<PowerUpUseCase>().AsSingle();
    }
}
