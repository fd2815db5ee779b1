/*
 * Fills one binder with the bindings of the whole app: nested installers add their share first, in
 * the order written, then the app's own windows, settings and start-up services follow. The setup
 * goes whole to the platform, services, icon and goals installers, while the level and arena
 * installers receive only their own part of it. Nested factories such as the arena's resolve their
 * dependencies when an object is made, not while these calls run.
 */
using Quarvel.App.Services.Preloader;
using Quarvel.App.Services.RateUs;
using Quarvel.Domain.Services.InternetChecker;
using Quarvel.Domain.Services.RateUs;
using Quarvel.Domain.UseCases.AppInitialization;
using Quarvel.Domain.UseCases.PreLoader;
using Quarvel.Domain.UseCases.Settings;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Cheats;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.InterfacesAdapters.NoInternet;
using Quarvel.InterfacesAdapters.NoLivesPlay;
using Quarvel.InterfacesAdapters.PrivacyPolicy;
using Quarvel.InterfacesAdapters.SaveTrouble;
using Quarvel.InterfacesAdapters.Settings;

namespace Quarvel.Installers;

/// <summary>
/// The composition root of the whole run: the services that outlive every scene, the app-wide windows, and
/// the start-up sequence, which the context starts once it is built.
/// </summary>
public sealed class AppInstaller(GameSetup setup) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        // The nested installers are plain objects called directly with the same binder, so their
        // bindings land in this one context and can be resolved by the classes bound below.
        new PlatformInstaller(setup).InstallBindings(binder);
        new ServicesInstaller(setup).InstallBindings(binder);
        new IconInstaller(setup).InstallBindings(binder);
        new UserInstaller().InstallBindings(binder);
        new GoalsInstaller(setup).InstallBindings(binder);
        new LevelInstaller(setup.Levels).InstallBindings(binder);
        new LoadingInstaller().InstallBindings(binder);
        new SplashInstaller().InstallBindings(binder);
        new TransitionInstaller().InstallBindings(binder);
        // Without an arena in the setup the pattern does not match, and neither
        // MultiPlayerRepository nor its two bindings under the multiplayer id are added here.
        if (setup.Arena is { } arena)
            new ArenaInstaller(arena).InstallBindings(binder);

        binder.Bind<IRateUsService>().To<RateUsService>().AsSingle().NonLazy();
        binder.Bind<NoLivesPlayViewModel>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<NoLivesPlayPresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<NoLivesPlayController>().AsSingle().NonLazy();
        binder.Bind<PrivacyViewModel>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<PrivacyController>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<PrivacyPresenter>().AsSingle().NonLazy();
        binder.Bind<ISaveSettings>().To<SaveSettingsUseCase>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<GraphicsSettings>().AsSingle().NonLazy();
        binder.Bind<SettingsViewModel>().AsSingle().NonLazy();
        // This presenter and its controller are bound under their own types only, unlike the
        // presenters bound with BindInterfacesAndSelfTo, so a request for an interface they
        // implement would not reach them.
        binder.Bind<SettingsPresenter>().AsSingle().NonLazy();
        binder.Bind<SettingsController>().AsSingle().NonLazy();
        binder.Bind<NoInternetViewModel>().AsSingle().NonLazy();
        binder.Bind<NoInternetPresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<NoInternetController>().AsSingle().NonLazy();

        binder.Bind<SaveTroubleViewModel>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<SaveTroubleReporter>().AsSingle().NonLazy();

        binder.Bind<ExitLevelViewModel>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<ExitLevelPresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<ExitLevelController>().AsSingle().NonLazy();
        // Bound by its interfaces alone: the class itself cannot be asked for by type.
        binder.BindInterfacesTo<InterfacesAdapters.Input.BackKeyListener>().AsSingle().NonLazy();
        binder.Bind<CheatCode>().AsSingle().NonLazy();
        binder.Bind<IPreLoader>().To<PreLoaderUseCase>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<AppInitializer>().AsSingle().NonLazy();
    }
}
