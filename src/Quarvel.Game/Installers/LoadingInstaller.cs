/*
 * Registers two loading screens, each a view model with its presenter, together with the scene
 * loading that works behind them. Both presenters answer to the same three view ports, so the id
 * in a request decides which screen is driven. The show and hide use cases are bound under the
 * LoadingScreen id alone.
 */
using Quarvel.App.Services.Scenes;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.UseCases.AppInitialization;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.LoadingScreen;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>The two loading screens and the scene loader behind them.</summary>
public sealed class LoadingInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<LoadingViewModel>().AsSingle().NonLazy();
        binder.Bind<LevelLoadingViewModel>().AsSingle().NonLazy();
        binder.Bind<LoadingPresenter>().AsSingle().NonLazy();
        binder.Bind<LevelLoadingPresenter>().AsSingle().NonLazy();
        // Each pass binds one port twice, giving six bindings in all: IShowView, for example,
        // leads to LoadingPresenter under LoadingScreen and to LevelLoadingPresenter under
        // InteractiveLoading.
        foreach (var port in new[] { typeof(IShowView), typeof(IHideView), typeof(ILoadProgress) })
        {
            // The factory asks the container for the presenter bound above instead of constructing
            // one, so the port and the concrete type lead to the same binding.
            binder
                .Bind(port)
                .FromMethod(c => c.Resolve<LoadingPresenter>())
                .WithId(InjectionReferences.LoadingScreen);
            binder
                .Bind(port)
                .FromMethod(c => c.Resolve<LevelLoadingPresenter>())
                .WithId(InjectionReferences.InteractiveLoading);
        }
        binder
            .Bind<IShowLoading>()
            .To<ShowLoadingUseCase>()
            .AsSingle()
            .WithId(InjectionReferences.LoadingScreen);
        binder
            .Bind<IHideLoading>()
            .To<HideLoadingUseCase>()
            .AsSingle()
            .WithId(InjectionReferences.LoadingScreen);
        binder.Bind<ISceneLoadService>().To<EngineSceneLoaderService>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<LoadingController>().AsSingle().NonLazy();
        binder.Bind<ISceneLoader>().To<SceneLoaderUseCase>().AsSingle().NonLazy();
        binder.Bind<IShowStartupFailure>().To<StartupFailurePresenter>().AsSingle();
    }
}
