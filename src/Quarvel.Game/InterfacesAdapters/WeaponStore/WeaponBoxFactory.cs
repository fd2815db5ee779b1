/*
 * Builds weapon tiles for the store and the loadout. Create instantiates one of two templates,
 * finds the IWeaponBox view in it and joins a new view model, presenter and controller around that
 * view. The view model is the state the three share: the presenter and controller are constructed
 * on it, the factory fills in the rest, and Configure hands it to the view. Presenter and
 * controller are then stored under the view's instance id, and LateDispose disposes both
 * containers.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.AddressableFactory;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.GenericContainers;
using Quarvel.SystemUtilities;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>
/// Makes the store's tiles from their two templates, each with its view model, presenter and controller, and
/// keeps the presenter and controller of each by the tile's instance id until the scene ends.
/// </summary>
public sealed class WeaponBoxFactory
    : IAddressableFactory<IWeaponBox, WeaponBoxConfigurator>,
        ILateDisposable
{
    private readonly World _world;
    private readonly Template _weaponBoxTemplate;
    private readonly Template _weaponBoxInventoryTemplate;
    private readonly Container<WeaponBoxPresenter> _weaponPresenterContainer;
    private readonly Container<WeaponBoxController> _weaponControllerContainer;
    /// <summary>
    /// Optional: without an icon source, tiles are still created and their icon is null.
    /// </summary>
    private readonly IIconDataAccess? _iconDataAccess;
    private readonly IWeaponDataAccess _weaponDataAccess;
    private readonly IWindowService _windowService;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IDebugService _debugService;

    public WeaponBoxFactory(
        World world,
        [Inject(InjectionReferences.WeaponBoxPrefab)] Template weaponBoxTemplate,
        [Inject(InjectionReferences.WeaponSlotPrefab)] Template weaponBoxInventoryTemplate,
        Container<WeaponBoxPresenter> weaponPresenterContainer,
        Container<WeaponBoxController> weaponControllerContainer,
        [Inject(InjectionReferences.Weapon)] IWeaponDataAccess weaponDataAccess,
        IWindowService windowService,
        IEventDispatcherService eventDispatcherService,
        IDebugService debugService,
        [Inject(InjectionReferences.Icon, Optional = true)] IIconDataAccess? iconDataAccess = null
    )
    {
        _world = world;
        _weaponBoxTemplate = weaponBoxTemplate;
        _weaponBoxInventoryTemplate = weaponBoxInventoryTemplate;
        _weaponPresenterContainer = weaponPresenterContainer;
        _weaponControllerContainer = weaponControllerContainer;
        _iconDataAccess = iconDataAccess;
        _weaponDataAccess = weaponDataAccess;
        _windowService = windowService;
        _eventDispatcherService = eventDispatcherService;
        _debugService = debugService;
    }

    /// <summary>
    /// Runs synchronously and returns a completed task. As the method is not async, a failure such
    /// as a template without a tile view is thrown from the call itself, not through the task.
    /// </summary>
    public Task<IWeaponBox> Create(WeaponBoxConfigurator configuration)
    {
        // Any slot type other than 0 takes the inventory template, not just 1.
        var template =
            configuration.slotType != WeaponBoxConfigurator.StoreTile
                ? _weaponBoxInventoryTemplate
                : _weaponBoxTemplate;
        var tile =
            _world
                .Instantiate(template, Vector3.Zero, Quaternion.Identity)
                .GetInChildren<IWeaponBox>()
            ?? throw new InvalidOperationException($"The template {template} has no tile view.");

        var viewModel = new WeaponBoxViewModel();
        // The id must be set before the presenter is constructed, because its constructor reads it
        // to decide whether the price is shown. Set later, an owned weapon would still show its
        // price.
        viewModel.WeaponID.Value = configuration.WeaponID;
        var presenter = new WeaponBoxPresenter(
            viewModel,
            _weaponDataAccess,
            _eventDispatcherService,
            _debugService
        );
        var controller = new WeaponBoxController(
            viewModel,
            _windowService,
            _eventDispatcherService
        );

        // An empty slot carries a marker in place of a weapon id. It gets the empty-slot icon and
        // skips the price lookup below, since the marker names no weapon in the catalogue.
        var empty = EmptySlot.IsMarker(configuration.WeaponID);
        viewModel.Icon.Value = _iconDataAccess?.GetIcon(
            empty ? StoreIcons.EmptySlot : configuration.WeaponID
        );
        viewModel.Rarity.Value = configuration.Rarity;
        viewModel.IsLocked.Value = configuration.Locked;
        viewModel.AmmoType.Value = configuration.Ammo;
        viewModel.Level.Value = configuration.Level;
        if (!empty)
            viewModel.Price.Value = _weaponDataAccess.GetWeapon(configuration.WeaponID).GetPrice();

        // The view is configured once the properties above are filled, so it starts from complete
        // values rather than defaults.
        tile.Configure(viewModel);
        // Both containers use the same id, so the presenter and controller of one tile can be
        // found from its view.
        _weaponControllerContainer.Add(tile.GetInstanceID(), controller);
        _weaponPresenterContainer.Add(tile.GetInstanceID(), presenter);
        return Task.FromResult(tile);
    }

    public void LateDispose()
    {
        _weaponPresenterContainer.Dispose();
        _weaponControllerContainer.Dispose();
    }
}
