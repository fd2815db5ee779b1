using Quarvel.App.Services.Scenes;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.UseCases.AppInitialization;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.LoadingScreen;

namespace Quarvel.Installers;

/// <summary>The two loading screens and the scene loader behind them.</summary>
public sealed class LoadingInstaller : Installer
{
    public const int MainLoading = 1;
    public const int LevelLoading = 2;

    public override void InstallBindings(Binder binder)
    {
        binder.Bind<LoadingViewModel>().AsSingle().NonLazy();
        binder.Bind<LevelLoadingViewModel>().AsSingle().NonLazy();
        binder.Bind<LoadingPresenter>().AsSingle().NonLazy();
        binder.Bind<LevelLoadingPresenter>().AsSingle().NonLazy();
        foreach (var port in new[] { typeof(IShowView), typeof(IHideView), typeof(ILoadProgress) })
        {
            binder.Bind(port).FromMethod(c => c.Resolve<LoadingPresenter>()).WithId(MainLoading);
            binder
                .Bind(port)
                .FromMethod(c => c.Resolve<LevelLoadingPresenter>())
                .WithId(LevelLoading);
        }
        binder.Bind<IShowLoading>().To<ShowLoadingUseCase>().AsSingle().WithId(MainLoading);
        binder.Bind<IHideLoading>().To<HideLoadingUseCase>().AsSingle().WithId(MainLoading);
        binder.Bind<ISceneLoadService>().To<EngineSceneLoaderService>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<LoadingController>().AsSingle().NonLazy();
        binder.Bind<ISceneLoader>().To<SceneLoaderUseCase>().AsSingle().NonLazy();
        binder.Bind<IShowStartupFailure>().To<StartupFailurePresenter>().AsSingle();
    }
}
