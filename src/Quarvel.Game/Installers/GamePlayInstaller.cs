using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.Injection;

namespace Quarvel.Installers;

/// <summary>What a level's scene adds to the app: the ticker that runs the power-up timers while the level lasts.</summary>
public sealed class GamePlayInstaller : Installer
{
    public override void InstallBindings(Binder binder) =>
        binder.BindInterfacesAndSelfTo<PowerUpsLevelTicker>().AsCached().NonLazy();
}
