using Quarvel.Domain.UseCases.Multiplayer;
using Quarvel.Domain.UseCases.Multiplayer.InGameScore;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Multiplayer.GameplayScore;
using Quarvel.InterfacesAdapters.Multiplayer.Respawn;
using Quarvel.InterfacesAdapters.Multiplayer.ResultScore;

namespace Quarvel.Installers;

/// <summary>
/// An arena match: the kill table and the clock, the score display, the result and the respawn screens, and the
/// power-up timers, so the hero's power runs out with the match rather than in the next level.
/// </summary>
public sealed class GameplayMultiplayerInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.BindInterfacesTo<KillUseCase>().AsCached().NonLazy();
        binder.BindInterfacesTo<InGameScoreUseCase>().AsCached().NonLazy();
        binder.Bind<InGameScoreViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<InGameScorePresenter>().AsCached().NonLazy();
        binder.Bind<ResultScoreViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<ResultScorePresenter>().AsCached().NonLazy();
        binder.Bind<RespawnViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<RespawnPresenter>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<PowerUpsLevelTicker>().AsCached().NonLazy();
    }
}
