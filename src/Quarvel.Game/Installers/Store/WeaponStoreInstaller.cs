/*
 * Registers the parts the weapon store of one scene is built from: log port, tile templates,
 * containers, factory, view models, presenters, service and use case. The installer keeps no state
 * beyond its constructor arguments; InstallBindings passes the templates on to the binder and
 * reads the carousel flag to pick the store's controller. Bindings marked NonLazy are made at the
 * start instead of waiting for a first request.
 */
using Quarvel.App.Services.Debug;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.GenericContainers;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers.Store;

/// <summary>
/// The weapon store of one scene: its rules, tiles, window, pop-up and one variant's controller. The scene
/// hands in the two tile templates of its variant. What the store writes to its log port goes to the game's log.
/// </summary>
public sealed class WeaponStoreInstaller(
    Template tileTemplate,
    Template slotTemplate,
    bool carousel = false
) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<IDebugService>().To<EngineLogDebugService>().AsSingle();
        // Both templates have the same type, so the id alone tells them apart; swapping the two
        // ids would still compile and exchange the tiles.
        binder.BindInstance(tileTemplate).WithId(InjectionReferences.WeaponBoxPrefab);
        binder.BindInstance(slotTemplate).WithId(InjectionReferences.WeaponSlotPrefab);
        binder.Bind<Container<WeaponBoxPresenter>>().AsSingle();
        binder.Bind<Container<WeaponBoxController>>().AsSingle();
        binder.BindInterfacesAndSelfTo<WeaponBoxFactory>().AsSingle().NonLazy();
        binder.Bind<IWeaponBoxInstantiator>().To<WeaponInstantiator>().AsSingle().NonLazy();
        binder.Bind<WeaponStoreViewModel>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<WeaponStorePresenterStatExtension>().AsSingle().NonLazy();
        // One of the two controllers is bound, not both, so a single object drives the store. With
        // the default of false it is WeaponStoreKaldenController.
        if (carousel)
            binder.BindInterfacesAndSelfTo<WeaponStoreControllerVortel>().AsSingle().NonLazy();
        else
            binder.BindInterfacesAndSelfTo<WeaponStoreKaldenController>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<WeaponStorePresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<WeaponStoreService>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<WeaponStoreUpdater>().AsSingle().NonLazy();
        binder.Bind<WeaponPopUpViewModel>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<WeaponPopUpPresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<WeaponStoreUseCase>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<WeaponPopUpController>().AsSingle().NonLazy();
    }
}
