/*
 * Registers the result screen from its data access up to its controller. The view model, presenter
 * and controller are cached, while the data service and the use case are single; all are marked
 * NonLazy, so none waits for a first request.
 */
using Quarvel.App.DataAccess;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.RewardScreen;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.RewardScreen;

namespace Quarvel.Installers;

/// <summary>A level's result screen, for the life of the level's scene.</summary>
public sealed class RewardScreenInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<RewardScreenViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<RewardScreenPresenter>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<RewardScreenController>().AsCached().NonLazy();
        binder.Bind<IRewardScreenDataAccess>().To<RewardScreenService>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<RewardScreenUseCase>().AsSingle().NonLazy();
    }
}
