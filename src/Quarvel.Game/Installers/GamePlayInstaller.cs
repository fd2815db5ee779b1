using Quarvel.App.DataAccess;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Domain.UseCases.RewardScreen;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.RewardScreen;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>
/// What a campaign level's scene adds to the app for its life: the currency display, the result screen, whose
/// presenter the level's end finds under its id, and the ticker that runs the power-up timers.
/// </summary>
public sealed class GamePlayInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        new CurrencyInstaller().InstallBindings(binder);
        binder.Bind<RewardScreenViewModel>().AsCached().NonLazy();
        // The controller drives the presenter itself; everything else reaches it by the id.
        binder.Bind<RewardScreenPresenter>().AsCached().NonLazy();
        binder
            .BindInterfacesTo<RewardScreenPresenter>()
            .FromMethod(c => c.Resolve<RewardScreenPresenter>())
            .AsCached()
            .WithId(InjectionReferences.RewardScreen)
            .NonLazy();
        binder.BindInterfacesAndSelfTo<RewardScreenController>().AsCached().NonLazy();
        binder.Bind<IRewardScreenDataAccess>().To<RewardScreenService>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<RewardScreenUseCase>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<PowerUpsLevelTicker>().AsCached().NonLazy();
    }
}
