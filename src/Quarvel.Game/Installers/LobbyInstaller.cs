using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Installers.Store;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.InterfacesAdapters.Multiplayer.Main;

namespace Quarvel.Installers;

/// <summary>The arena lobby: its weapon store, the lobby's buttons and search, the hero models, the balances.</summary>
public sealed class LobbyInstaller(Template _weaponBoxTemplate, Template _weaponSlotTemplate)
    : Installer
{
    public override void InstallBindings(Binder binder)
    {
        new WeaponStoreInstaller(_weaponBoxTemplate, _weaponSlotTemplate).InstallBindings(binder);
        binder.Bind<LobbyViewModel>().AsCached().NonLazy();
        binder
            .Bind(typeof(LobbyController), typeof(IDisposable))
            .To<LobbyController>()
            .AsCached()
            .NonLazy();
        binder.Bind<HeroViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<HeroPresenter>().AsCached().NonLazy();
        new CurrencyInstaller().InstallBindings(binder);
    }
}
