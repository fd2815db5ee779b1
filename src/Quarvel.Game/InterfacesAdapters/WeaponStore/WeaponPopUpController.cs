/*
 * Handles the buttons of the weapon pop-up. A SendProcessedDataWeaponPopUp signal supplies the
 * weapon, and a later press on equip or upgrade passes that weapon to the store services and then
 * closes the window. Until a signal has arrived, both presses do nothing. Dispose ends the signal
 * and command subscriptions.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Entities;
using R3;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>Equips or upgrades the weapon the pop-up shows, and closes it when that worked.</summary>
public sealed class WeaponPopUpController : IDisposable
{
    private readonly WeaponPopUpViewModel _viewModel;
    private readonly IWeaponStoreServices _weaponStoreServices;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IWindowService _windowService;
    private readonly List<IDisposable> _disposables = [];
    /// <summary>
    /// The weapon of the latest signal; null before the first one and after Dispose, which both
    /// actions treat as nothing to do.
    /// </summary>
    private UserWeapon? _userWeapon;

    public WeaponPopUpController(
        WeaponPopUpViewModel viewModel,
        IWeaponStoreServices weaponStoreServices,
        IEventDispatcherService eventDispatcherService,
        IDebugService debugService,
        IWindowService windowService
    )
    {
        _viewModel = viewModel;
        _weaponStoreServices = weaponStoreServices;
        _eventDispatcherService = eventDispatcherService;
        _windowService = windowService;
        _disposables.Add(_viewModel.OnEquipWeapon.Subscribe(_ => LastAction = OnEquipWeapon()));
        _disposables.Add(_viewModel.OnUpgradeWeapon.Subscribe(_ => LastAction = OnUpgradeWeapon()));
        // Back names the pop-up's presenter type, while the two actions call CloseWindow without a
        // type.
        _disposables.Add(
            _viewModel.Back.Subscribe(_ => _windowService.CloseWindow(typeof(WeaponPopUpPresenter)))
        );
        _eventDispatcherService.Subscribe<SendProcessedDataWeaponPopUp>(SetWeaponData);
    }

    /// <summary>The equip or upgrade the last press started.</summary>
    public Task LastAction { get; private set; } = Task.CompletedTask;

    public void SetWeaponData(ISignal signal)
    {
        if (signal is SendProcessedDataWeaponPopUp data)
            _userWeapon = data.UserWeapon;
    }

    public async Task OnEquipWeapon()
    {
        if (_userWeapon is not { } weapon)
            return;
        // The ammo type's numeric value is the first half of the pair, so the enum's numbers
        // matter to the equip call. The window closes once the call completes; if it throws, the
        // pop-up stays open.
        await _weaponStoreServices.EquipWeapon(((int)weapon.GetAmmoType(), weapon.WeaponId));
        _windowService.CloseWindow();
    }

    public async Task OnUpgradeWeapon()
    {
        // A press while a payment is under way is dropped; the pop-up stays as it is.
        if (_userWeapon is not { } weapon || _weaponStoreServices.IsBusy)
            return;
        // A false result leaves the pop-up open with the weapon still held, so the player can
        // press again.
        if (await _weaponStoreServices.UpgradeWeapon(weapon.WeaponId))
            _windowService.CloseWindow();
    }

    public void Dispose()
    {
        // Cleared first, so an action called after disposal returns before it reaches the store
        // services.
        _userWeapon = null;
        _eventDispatcherService.Unsubscribe<SendProcessedDataWeaponPopUp>(SetWeaponData);
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }
}
