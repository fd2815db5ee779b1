/*
 * Registers the splash screen's view model and presenter and the use cases that fade it out and
 * hide it. The presenter serves two ports under the Splash id, one for hiding and one for fading.
 */
using Quarvel.App.Services.SplashScreen;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.SplashScreen;
using Quarvel.Domain.UseCases.SplashScreen;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.SplashScreen;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

public sealed class SplashInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<SplashViewModel>().AsSingle().NonLazy();
        binder.Bind<SplashPresenter>().AsSingle().NonLazy();
        // The id is needed because other screens also bind IHideView; without it this splash could
        // not be singled out.
        binder
            .Bind<IHideView>()
            .FromMethod(c => c.Resolve<SplashPresenter>())
            .WithId(InjectionReferences.Splash);
        binder
            .Bind<IFadeCanvasGroup>()
            .FromMethod(c => c.Resolve<SplashPresenter>())
            .WithId(InjectionReferences.Splash);
        binder.Bind<IHideSplash>().To<HideSplashUseCase>().AsSingle().NonLazy();
        binder.Bind<ISplashService>().To<FadeOutScreenService>().AsSingle().NonLazy();
        binder.Bind<ISplashScreen>().To<SplashScreenUseCase>().AsSingle().NonLazy();
    }
}
