/*
 * Registers what the arena lobby's scene needs, mostly as pairs of a view model and the presenter
 * or controller that works with it. The weapon store and the balances come from nested installers
 * that write into the same binder, so their bindings sit beside the lobby's own. The two weapon
 * templates are only passed through to the store.
 */
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Installers.Store;
using Quarvel.InterfacesAdapters.FastUpgrades;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.InterfacesAdapters.Shop;

namespace Quarvel.Installers;

/// <summary>
/// The arena lobby: its weapon store, the lobby's buttons and search, the hero models, the balances, the name
/// window, the hero cards, the spin wheel, the shop and the fast upgrades.
/// </summary>
public sealed class LobbyInstaller(Template _weaponBoxTemplate, Template _weaponSlotTemplate)
    : Installer
{
    public override void InstallBindings(Binder binder)
    {
        new WeaponStoreInstaller(_weaponBoxTemplate, _weaponSlotTemplate).InstallBindings(binder);
        binder.Bind<LobbyViewModel>().AsCached().NonLazy();
        // The contracts are listed by hand here, so LobbyController is reachable as itself and as
        // IDisposable only. An interface added to the class later must be added to this list too,
        // whereas the BindInterfacesAndSelfTo bindings below take theirs from the type.
        binder
            .Bind(typeof(LobbyController), typeof(IDisposable))
            .To<LobbyController>()
            .AsCached()
            .NonLazy();
        binder.Bind<HeroViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<HeroPresenter>().AsCached().NonLazy();
        // MainMenuInstaller runs this installer too, so a change to the balance bindings reaches
        // both scenes.
        new CurrencyInstaller().InstallBindings(binder);
        binder.Bind<FirstTimePlayerViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<FirstTimePlayerPresenter>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<FirstTimePlayerController>().AsCached().NonLazy();
        binder.Bind<CardHolderViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<CardHolderPresenter>().AsCached().NonLazy();
        binder.Bind<SpinViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<SpinWheelPresenter>().AsCached().NonLazy();
        binder.Bind<ShopViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<ShopPresenter>().AsCached().NonLazy();
        binder.Bind<FastUpgradesViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<FastUpgradesPresenter>().AsCached().NonLazy();
    }
}
