/*
 * Registers the main menu's footer, home screen and tool bar as cached, non-lazy bindings, and
 * holds the installer for the balances. MainMenuInstaller runs CurrencyInstaller on its own
 * binder, as the lobby does, so each scene binds its own balance view model, presenter and use
 * case.
 */
using Quarvel.Domain.UseCases.Currency;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Footer;
using Quarvel.InterfacesAdapters.HomeScreen;
using Quarvel.InterfacesAdapters.ToolBars;

namespace Quarvel.Installers;

/// <summary>The main menu's screens; rebuilt, and disposed, with the scene.</summary>
public sealed class MainMenuInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<FooterViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<FooterController>().AsCached().NonLazy();
        // Bound under its own type only; an interface on FooterPresenter would not be resolvable
        // through this line.
        binder.Bind<FooterPresenter>().AsCached().NonLazy();
        binder.Bind<HomeScreenViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<HomeScreenPresenter>().AsCached().NonLazy();
        binder.Bind<HomeScreenController>().AsCached().NonLazy();
        new CurrencyInstaller().InstallBindings(binder);
        binder.Bind<ToolBarViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<ToolBarPresenter>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<ToolBarController>().AsCached().NonLazy();
    }
}

/// <summary>The balances shown in a scene, pushed by the currency use case while the scene lives.</summary>
public sealed class CurrencyInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<CurrencyViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<CurrencyPresenter>().AsCached().NonLazy();
        // The use case is bound next to its presenter, so an installer that includes this one must
        // not bind CurrencyUseCase again.
        binder.BindInterfacesAndSelfTo<CurrencyUseCase>().AsCached().NonLazy();
    }
}
