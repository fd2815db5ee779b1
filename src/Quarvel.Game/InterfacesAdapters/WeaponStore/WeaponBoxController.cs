/*
 * Translates the two tap commands of a tile's view model into store actions. Either tap dispatches
 * an OpenWeaponPopUp signal with the tile's weapon id, which tile presenters compare with their
 * own to update the selection; the pop-up tap also opens the window.
 */
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.WeaponStore;
using R3;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>Turns taps on one tile into the store's selection, and for one kind of tap opens the pop-up.</summary>
public sealed class WeaponBoxController : IDisposable
{
    private readonly WeaponBoxViewModel _viewModel;
    private readonly IWindowService _windowService;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly List<IDisposable> _disposables = [];

    public WeaponBoxController(
        WeaponBoxViewModel viewModel,
        IWindowService windowService,
        IEventDispatcherService eventDispatcherService
    )
    {
        _viewModel = viewModel;
        _windowService = windowService;
        _eventDispatcherService = eventDispatcherService;
        _disposables.Add(_viewModel.ClickAndOpenPopUp.Subscribe(_ => OnClickedPopUp()));
        _disposables.Add(_viewModel.ClickAndSelect.Subscribe(_ => OnClickedSelect()));
    }

    public void OnClickedPopUp()
    {
        // The selection is dispatched before the window is requested, so the pop-up is not opened
        // ahead of the signal that names its weapon.
        OnClickedSelect();
        _windowService.ShowWindow(typeof(WeaponPopUpPresenter));
    }

    /// <summary>
    /// The id is read at the tap, so a tile whose weapon was replaced sends the new one.
    /// </summary>
    public void OnClickedSelect() =>
        _eventDispatcherService.Dispatch(new OpenWeaponPopUp(_viewModel.WeaponID.Value ?? ""));

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }
}
