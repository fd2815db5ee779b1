/*
 * Keeps the buy button's visibility in step with the selected weapon. Each OpenWeaponPopUp signal
 * triggers a fresh ownership lookup, and the result is written, inverted, to the view model.
 * Nothing is cached, but a weapon gained without a new signal does not update the button through
 * this class.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>Offers the buy button only while the selected weapon is not owned.</summary>
public sealed class WeaponStorePresenterStatExtension : IDisposable
{
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly WeaponStoreViewModel _viewModel;
    private readonly IWeaponDataAccess _weaponDataAccess;

    public WeaponStorePresenterStatExtension(
        IEventDispatcherService eventDispatcherService,
        WeaponStoreViewModel viewModel,
        [Inject(InjectionReferences.Weapon)] IWeaponDataAccess weaponDataAccess
    )
    {
        _eventDispatcherService = eventDispatcherService;
        _viewModel = viewModel;
        _weaponDataAccess = weaponDataAccess;
        _eventDispatcherService.Subscribe<OpenWeaponPopUp>(OnWeaponSelected);
    }

    public void OnWeaponSelected(ISignal signal)
    {
        // Subscribed for one signal type only, so another type means a wiring mistake and throws
        // instead of being ignored.
        if (signal is not OpenWeaponPopUp open)
            throw new ArgumentException("Invalid signal");
        _viewModel.ShowPurchaseWeaponButton.Value = !_weaponDataAccess.UserWeaponContains(
            open.WeaponID
        );
    }

    /// <summary>
    /// Passes the same method that was subscribed, so the dispatcher can match the handler it
    /// should drop.
    /// </summary>
    public void Dispose() => _eventDispatcherService.Unsubscribe<OpenWeaponPopUp>(OnWeaponSelected);
}
