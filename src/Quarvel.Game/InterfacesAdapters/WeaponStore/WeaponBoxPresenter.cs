/*
 * Updates one tile's view model from three sides: selection signals, the player's owned weapons,
 * and direct calls that sort, filter, equip or replace the weapon. The constructor subscribes to
 * OpenWeaponPopUp and sets the price flag, so the view model must already hold its weapon id;
 * Dispose ends the subscription.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>Keeps one tile in line with the owned weapons and with the store's selection.</summary>
public sealed class WeaponBoxPresenter : IDisposable
{
    private readonly WeaponBoxViewModel _viewModel;
    private readonly IWeaponDataAccess _weaponDataAccess;
    private readonly IEventDispatcherService _eventDispatcherService;

    public WeaponBoxPresenter(
        WeaponBoxViewModel viewModel,
        IWeaponDataAccess weaponDataAccess,
        IEventDispatcherService eventDispatcherService,
        IDebugService debugService
    )
    {
        _viewModel = viewModel;
        _weaponDataAccess = weaponDataAccess;
        _eventDispatcherService = eventDispatcherService;
        _eventDispatcherService.Subscribe<OpenWeaponPopUp>(OnSelectionChanged);
        // The price is shown only for weapons the player does not own. A null id counts as not
        // owned.
        _viewModel.ShowPrice.Value = !Owned(_viewModel.WeaponID.Value);
        debugService.Log(
            string.Format(
                "WeaponBoxPresenter: {0} - {1}",
                _viewModel.WeaponID.Value,
                _viewModel.ShowPrice.Value
            )
        );
    }

    public void OnSelectionChanged(ISignal signal)
    {
        // Every signal sets the flag both ways: if "A" is selected and the signal names "B", tile
        // "A" is cleared and tile "B" is set. No tile needs to know which was selected before.
        if (signal is OpenWeaponPopUp open)
            _viewModel.Selected.Value = string.Equals(
                open.WeaponID,
                _viewModel.WeaponID.Value,
                StringComparison.Ordinal
            );
    }

    /// <summary>Moves the tile first among its siblings and selects its weapon.</summary>
    public void Sort()
    {
        _viewModel.SiblingIndex.Execute(0);
        _eventDispatcherService.Dispatch(new OpenWeaponPopUp(_viewModel.WeaponID.Value ?? ""));
    }

    public void SetVisible(bool visible) => _viewModel.Visible.Value = visible;

    public void SetEquipped(bool equipped) => _viewModel.Equipped.Value = equipped;

    /// <summary>
    /// Replaces the weapon on an existing tile, so the view and its subscriptions stay. Ownership
    /// is checked again because the price flag belonged to the previous weapon.
    /// </summary>
    public void UpdateWeapon(WeaponMasterData weapon)
    {
        _viewModel.WeaponID.Value = weapon.WeaponID;
        _viewModel.Icon.Value = weapon.Sprite;
        _viewModel.Rarity.Value = weapon.Rarity;
        _viewModel.Level.Value = weapon.Level;
        _viewModel.IsLocked.Value = weapon.IsLocked;
        _viewModel.ShowPrice.Value = !Owned(weapon.WeaponID);
    }

    public void Dispose() =>
        _eventDispatcherService.Unsubscribe<OpenWeaponPopUp>(OnSelectionChanged);

    private bool Owned(string? id) => id is not null && _weaponDataAccess.UserWeaponContains(id);
}
