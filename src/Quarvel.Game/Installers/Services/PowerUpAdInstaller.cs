/*
 * Registers the popup's view model, presenter and controller, and publishes the presenter through
 * show, hide and power-up ports. Every port resolves the same presenter binding, so whichever one
 * a caller uses, it acts on the same popup.
 */
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Ads;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers.Services;

/// <summary>The popup that offers a power-up for an ad; its view sits in each level.</summary>
public sealed class PowerUpAdInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<PowerUpAdViewModel>().AsSingle().NonLazy();
        binder.Bind<PowerUpAdPresenter>().AsSingle().NonLazy();
        // The PowerUpAd id separates this IShowView from those of the loading screens and the
        // save-me popup, which use the same interface.
        binder
            .Bind<IShowView>()
            .FromMethod(c => c.Resolve<PowerUpAdPresenter>())
            .AsSingle()
            .WithId(InjectionReferences.PowerUpAd);
        binder
            .Bind<IHideView>()
            .FromMethod(c => c.Resolve<PowerUpAdPresenter>())
            .AsSingle()
            .WithId(InjectionReferences.PowerUpAd);
        binder
            .Bind<IPowerUpAd>()
            .FromMethod(c => c.Resolve<PowerUpAdPresenter>())
            .AsSingle()
            .WithId(InjectionReferences.PowerUpAd);
        // The pickups ask for the popup without the id.
        binder.Bind<IPowerUpAd>().FromMethod(c => c.Resolve<PowerUpAdPresenter>()).AsSingle();
        binder.BindInterfacesAndSelfTo<PowerUpAdController>().AsSingle().NonLazy();
    }
}
