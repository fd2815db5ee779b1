using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Engine.Injection;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>
/// The column store's controller: remembers the selected weapon, filters the columns, buys, pays cubes for an
/// ad, equips into a tapped slot and opens the pop-up to upgrade. A purchase runs one at a time.
/// </summary>
public sealed class WeaponStoreKaldenController : IDisposable
{
    public const int AdCubes = 400;

    private readonly WeaponStoreViewModel _viewModel;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IWeaponStoreServices _weaponStoreServices;
    private readonly IStoreAd? _showRewardedAd;
    private readonly IRewardService _rewardService;
    private readonly IWindowService _windowService;
    private readonly List<IDisposable> _disposables = [];
    private string _selectedWeaponID = "";

    public WeaponStoreKaldenController(
        WeaponStoreViewModel viewModel,
        IEventDispatcherService eventDispatcherService,
        IWeaponStoreServices weaponStoreServices,
        [Inject(InjectionReferences.Weapon)] IWeaponDataAccess weaponDataAccess,
        IRewardService rewardService,
        IWindowService windowService,
        [Inject(Optional = true)] IStoreAd? showRewardedAd = null
    )
    {
        _viewModel = viewModel;
        _eventDispatcherService = eventDispatcherService;
        _weaponStoreServices = weaponStoreServices;
        _showRewardedAd = showRewardedAd;
        _rewardService = rewardService;
        _windowService = windowService;
        _disposables.Add(_viewModel.OnFilterClicked.Subscribe(OnFilterClicked));
        _disposables.Add(
            _viewModel.OnPurchaseWeaponButtonClicked.Subscribe(_ => OnPurchaseWeaponButtonClicked())
        );
        _disposables.Add(
            _viewModel.OnCloseButtonClicked.Subscribe(_ => _windowService.CloseWindow())
        );
        _disposables.Add(_viewModel.OnAdCubeButtonClicked.Subscribe(_ => OnAdShow()));
        _disposables.Add(_viewModel.EquipOnSlot.Subscribe(OnEquipOnSlot));
        _disposables.Add(_viewModel.OpenUpgrade.Subscribe(_ => OnOpenUpgrade()));
        var byPrice = weaponDataAccess
            .GetAllWeapons()
            .OrderByDescending(w => w.Attributes.Pricew)
            .ToList();
        _eventDispatcherService.Subscribe<OpenWeaponPopUp>(OnWeaponSelected);
        if (byPrice.Count > 0)
            _eventDispatcherService.Dispatch(new OpenWeaponPopUp(byPrice[0].Id));
    }

    public string SelectedWeaponID => _selectedWeaponID;

    /// <summary>The purchase or equip the last press started.</summary>
    public Task LastAction { get; private set; } = Task.CompletedTask;

    public void OnWeaponSelected(ISignal signal)
    {
        if (signal is not OpenWeaponPopUp open)
            throw new ArgumentException("Invalid signal");
        _selectedWeaponID = open.WeaponID;
    }

    public void OnFilterClicked(FilterWeapon weaponType) =>
        _viewModel.FilterWeaponType.Value = weaponType;

    public void OnPurchaseWeaponButtonClicked()
    {
        // A second press while a purchase is under way is dropped, without the not-enough-cubes panel.
        if (_weaponStoreServices.IsBusy)
            return;
        LastAction = Purchase();
    }

    public void OnAdShow() => _showRewardedAd?.Show(OnAdCompleted, AdRewardType.FreeCubes);

    public void OnAdCompleted(RewardedAdStatus result)
    {
        if (result != RewardedAdStatus.Ok)
            return;
        _viewModel.SetNotEnoughMoney.Execute(false);
        _rewardService.RewardCurrency([(CurrencyName.Cube, AdCubes)]);
    }

    public void OnEquipOnSlot(int slot) => LastAction = Equip(slot, _selectedWeaponID);

    public void Dispose()
    {
        _eventDispatcherService.Unsubscribe<OpenWeaponPopUp>(OnWeaponSelected);
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }

    private async Task Purchase()
    {
        var id = _selectedWeaponID;
        if (await _weaponStoreServices.BuyWeapon(id, CurrencyName.Cube))
            Reselect(id);
        // A purchase that could not be saved has said so itself; the rest is a balance too short.
        else if (!_weaponStoreServices.LastFailedToSave)
            _viewModel.SetNotEnoughMoney.Execute(true);
    }

    private async Task Equip(int slot, string id)
    {
        await _weaponStoreServices.EquipWeaponUnlimited((slot, id));
        Reselect(id);
    }

    // The store's sort selects every tile in turn and leaves the last one selected; the player expects the
    // weapon they just bought or slotted to stay in the card.
    private void Reselect(string id)
    {
        if (_selectedWeaponID != id)
            _eventDispatcherService.Dispatch(new OpenWeaponPopUp(id));
    }

    private void OnOpenUpgrade()
    {
        _eventDispatcherService.Dispatch(new OpenWeaponPopUp(_selectedWeaponID));
        _windowService.ShowWindow(typeof(WeaponPopUpPresenter));
    }
}
