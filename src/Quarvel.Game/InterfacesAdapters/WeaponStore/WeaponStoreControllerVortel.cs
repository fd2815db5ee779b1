/*
 * Runs the carousel store, turning view model commands and Swipe signals into scrolling, button
 * states and purchases paid in cubes. The constructor builds a list of weapons sorted by price,
 * and the current index picks the one a purchase applies to. OnWeaponSelected recomputes the
 * buttons for that weapon and dispatches OpenWeaponPopUp; a completed purchase whose box is found
 * calls it again, so the buttons follow the new balance and ownership. Both purchase paths share
 * _paying, so a weapon and a modifier cannot be paid for at once.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Input;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Engine.Injection;
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>
/// The carousel store's controller: pages by swipe, offers the purchase and modifier buttons by the cube
/// balance, and buys weapons and modifiers by itself. One purchase runs at a time, and cubes are given back when
/// the grant or the write after the payment fails.
/// </summary>
public sealed class WeaponStoreControllerVortel : IDisposable
{
    /// <summary>
    /// The lowest balance at which Buy is offered, even for a cheaper weapon; the charge is still
    /// the weapon's own price.
    /// </summary>
    public const int PurchaseThreshold = 200;
    public const int ModifierThreshold = 600;
    public const int AdCubes = 400;
    /// <summary>
    /// Used for modifier ids that the switch in PurchaseModifier has no price for.
    /// </summary>
    private const int DefaultModifierPrice = 600;

    private readonly WeaponStoreViewModel _viewModel;
    private readonly IRewardService _rewardService;
    private readonly IStoreAd? _showRewardedAd;
    private readonly ICurrencyDataAccess _currencyDataAccess;
    private readonly IWeaponDataAccess _weaponDataAccess;
    private readonly IWeaponStoreDataAccess _weaponStoreDataAccess;
    private readonly IInventoryDataAccess _inventoryDataAccess;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IDebugService _debugService;
    private readonly IWindowService _windowService;
    private readonly List<IDisposable> _disposables = [];
    /// <summary>
    /// Built once in the constructor and indexed by _currentWeaponIndex, so its order decides which
    /// weapon an index means.
    /// </summary>
    private readonly List<WeaponItem> _weapons;
    private int _currentWeaponIndex;
    /// <summary>
    /// True from just before the payment until the grant or write, and any refund, has ended.
    /// </summary>
    private bool _paying;

    public WeaponStoreControllerVortel(
        WeaponStoreViewModel viewModel,
        IRewardService rewardService,
        ICurrencyDataAccess currencyDataAccess,
        [Inject(InjectionReferences.Weapon)] IWeaponDataAccess weaponDataAccess,
        IWeaponStoreDataAccess weaponStoreDataAccess,
        IInventoryDataAccess inventoryDataAccess,
        IEventDispatcherService eventDispatcherService,
        IDebugService debugService,
        IWindowService windowService,
        [Inject(Optional = true)] IStoreAd? showRewardedAd = null
    )
    {
        _viewModel = viewModel;
        _rewardService = rewardService;
        _showRewardedAd = showRewardedAd;
        _currencyDataAccess = currencyDataAccess;
        _weaponDataAccess = weaponDataAccess;
        _weaponStoreDataAccess = weaponStoreDataAccess;
        _inventoryDataAccess = inventoryDataAccess;
        _eventDispatcherService = eventDispatcherService;
        _debugService = debugService;
        _windowService = windowService;
        _currentWeaponIndex = 2;
        var storeList = weaponDataAccess.GetStoreWeaponsId();
        // Dearest first, and the filter keeps that order. A weapon is left out when the store list
        // lacks its id or its Display is -1.
        _weapons = weaponDataAccess
            .GetAllWeapons()
            .OrderByDescending(w => w.Attributes.Pricew)
            .Where(w => storeList.Contains(w.Id) && w.Attributes.Display != -1)
            .ToList();
        _disposables.Add(_viewModel.OnAdCubeButtonClicked.Subscribe(_ => OnAdCubeButtonClicked()));
        _disposables.Add(
            _viewModel.OnPurchaseWeaponButtonClicked.Subscribe(_ => OnPurchaseWeaponButtonClicked())
        );
        _disposables.Add(
            _viewModel.ModifierButtonClicked.Subscribe(OnPurchaseWeaponModiefierClicked)
        );
        _disposables.Add(_viewModel.UpdateData.Subscribe(_ => OnWeaponSelected()));
        _viewModel.WeaponButtons.Value = [true, true, true, true];
        // Subscribed after _weapons is filled, because the handler reads that list and may receive
        // a value as soon as it subscribes.
        _disposables.Add(
            _viewModel.CurrentWeaponIndex.Subscribe(index =>
            {
                _currentWeaponIndex = index;
                OnWeaponSelected();
            })
        );
        _disposables.Add(
            _viewModel.OnCloseButtonClicked.Subscribe(_ => _windowService.CloseWindow())
        );
        _eventDispatcherService.Subscribe<Swipe>(OnSwipe);
    }

    /// <summary>The purchase the last press started.</summary>
    public Task LastAction { get; private set; } = Task.CompletedTask;

    public IReadOnlyList<WeaponItem> Weapons => _weapons;

    public void OnSwipe(ISignal signal)
    {
        if (signal is not Swipe swipe)
            return;
        // Other directions are ignored. The index does not change here; it arrives through
        // CurrentWeaponIndex.
        if (swipe.Direction == TouchDirection.Left)
            _viewModel.ScrollLeft.Execute(Unit.Default);
        else if (swipe.Direction == TouchDirection.Right)
            _viewModel.ScrollRight.Execute(Unit.Default);
    }

    public void OnWeaponSelected()
    {
        // An empty list or an index outside it leaves the buttons as they were.
        if (_currentWeaponIndex < 0 || _currentWeaponIndex >= _weapons.Count)
            return;
        var weapon = _weapons[_currentWeaponIndex];
        var box = _weaponStoreDataAccess
            .GetAllWeaponBoxes()
            .FirstOrDefault(b => b.WeaponID == weapon.Id);
        // Without a box the method stops before it changes a button or dispatches the signal.
        if (box is null)
        {
            _debugService.Log(Helpers.Red("Not Weapon Box Found"));
            return;
        }
        var owned = _weaponDataAccess
            .GetAllUserWeapons()
            .FirstOrDefault(w => w.WeaponId == weapon.Id);
        // A missing cube record counts as zero. With 450 cubes, a weapon priced 500 is not offered
        // because Max(200, 500) is 500, while one priced 150 needs 200 and is offered.
        var balance = _currencyDataAccess.GetCurrency(CurrencyName.Cube)?.Amount ?? 0;
        // Buy is offered only for a price the balance can pay: a press on it would otherwise do nothing.
        var purchase =
            owned is null && balance >= Math.Max(PurchaseThreshold, weapon.Attributes.Pricew);
        var modifiers = owned is not null && balance >= ModifierThreshold;
        _debugService.Log(string.Format("Locked : {0}", box.Locked));
        // Entry 0 is Buy and entries 1 to 3 are the modifiers. Buy needs the weapon not owned and
        // modifiers need it owned, so the two kinds are never on together.
        _viewModel.WeaponButtons.Value = [purchase, modifiers, modifiers, modifiers];
        // A weapon not owned has no modifiers to buy: its buttons would be the last owned weapon's.
        var modifierIds = _weaponDataAccess.GetModifiersId();
        // One flag per modifier id, in the order of GetModifiersId, true while the weapon lacks
        // it. With three ids and the second one held, the flags are true, false, true.
        _viewModel.ModifierButtonVisible.Value = owned is null
            ? new bool[modifierIds.Count]
            : [.. modifierIds.Select(id => !owned.GetModifier().Modifiers.Contains(id))];
        _eventDispatcherService.Dispatch(new OpenWeaponPopUp(weapon.Id));
    }

    public void OnPurchaseWeaponButtonClicked()
    {
        // PurchaseWeapon runs synchronously until its first await and sets _paying before that, so
        // no second press slips in between this check and the flag.
        if (!_paying)
            LastAction = PurchaseWeapon();
    }

    public void OnPurchaseWeaponModiefierClicked(int id)
    {
        if (!_paying)
            LastAction = PurchaseModifier(id);
    }

    /// <summary>
    /// Without an ad service the press does nothing.
    /// </summary>
    public void OnAdCubeButtonClicked() =>
        _showRewardedAd?.Show(OnAdCompleted, AdRewardType.FreeCubes);

    public void OnAdCompleted(RewardedAdStatus result)
    {
        if (result == RewardedAdStatus.Ok)
            _rewardService.RewardCurrency([(CurrencyName.Cube, AdCubes)]);
    }

    public void Dispose()
    {
        _debugService.Log("Store Disposed");
        _eventDispatcherService.Unsubscribe<Swipe>(OnSwipe);
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
        _debugService.Log("Store Disposed Complete");
    }

    /// <summary>
    /// Null when the index is outside the list, which makes both purchase paths stop before paying.
    /// </summary>
    private WeaponItem? Centred() =>
        _currentWeaponIndex >= 0 && _currentWeaponIndex < _weapons.Count
            ? _weapons[_currentWeaponIndex]
            : null;

    /// <summary>
    /// Charges first and grants second, giving the same price back when the grant fails. With 700
    /// cubes and a price of 500, the balance drops to 200 and returns to 700 if the weapon does not
    /// arrive.
    /// </summary>
    private async Task PurchaseWeapon()
    {
        if (
            Centred() is not { } weapon
            || _currencyDataAccess.GetCurrency(CurrencyName.Cube) is not { } cubes
        )
            return;
        var price = weapon.Attributes.Pricew;
        if (cubes.Amount < price)
            return;
        _paying = true;
        try
        {
            // The weapon was taken into a local before this await, so a swipe during the payment
            // does not change what is granted.
            if (!await _currencyDataAccess.RemoveCurrency(cubes, price))
                return;
            _debugService.Log("Weapon Purchased");
            _debugService.Log("Weapon Id: " + weapon.Id);
            if (!await Granted(weapon.Id))
            {
                await _currencyDataAccess.AddCurrency(CurrencyName.Cube, price);
                return;
            }
        }
        finally
        {
            // Also runs on the early returns and on exceptions; otherwise one failed payment would
            // block later presses.
            _paying = false;
        }
        var box = _weaponStoreDataAccess
            .GetAllWeaponBoxes()
            .FirstOrDefault(b => b.WeaponID == weapon.Id);
        var owned = _weaponDataAccess.GetUserWeapon(weapon.Id);
        if (box is null)
            return;
        _weaponStoreDataAccess.UpdateWeaponBoxData(box, owned);
        _inventoryDataAccess.SetUserWeaponNewInventorySlot(weapon.Id);
        OnWeaponSelected();
    }

    /// <summary>
    /// Ownership decides the result, not the absence of an exception: an error raised after the
    /// weapon was added still counts as granted, and a quiet call that added nothing counts as
    /// failed.
    /// </summary>
    private async Task<bool> Granted(string id)
    {
        try
        {
            await _rewardService.RewardWeapon([id]);
        }
        catch (Exception e)
        {
            _debugService.LogError(e.Message);
        }
        return _weaponDataAccess.UserWeaponContains(id);
    }

    private async Task PurchaseModifier(int id)
    {
        if (
            Centred() is not { } item
            || _currencyDataAccess.GetCurrency(CurrencyName.Cube) is not { } cubes
        )
            return;
        // Ids 0 to 2 take the weapon's own modifier prices. Id 3 would cost 600, provided there
        // are at least four modifiers.
        var price = id switch
        {
            0 => item.Attributes.Pricem1,
            1 => item.Attributes.Pricem2,
            2 => item.Attributes.Pricem3,
            _ => DefaultModifierPrice,
        };
        var weapon = _weaponDataAccess
            .GetAllUserWeapons()
            .FirstOrDefault(w => w.WeaponId == item.Id);
        var modifiers = _weaponDataAccess.GetModifiersId();
        // The range check is what makes modifiers[id] below valid; a negative id gets the default
        // price above but stops here.
        if (cubes.Amount < price || weapon is null || id < 0 || id >= modifiers.Count)
            return;
        _paying = true;
        // Copied, because the rollback clears the modifier list before refilling it from this one.
        var before = weapon.GetModifier().Modifiers.ToList();
        // Summed builds a new holder instead of changing this one, so it can be put back as it
        // was.
        var holder = weapon.GetModifierHolder();
        var stored = false;
        try
        {
            if (!await _currencyDataAccess.RemoveCurrency(cubes, price))
                return;
            var list = weapon.GetModifier();
            list.Modifiers.Add(modifiers[id]);
            weapon.SetModifier(list);
            weapon.SetModifierHolder(Summed(list));
            // An exception and a false result are treated alike: stored stays false and the
            // rollback runs.
            try
            {
                stored = await _weaponDataAccess.UpdateWeapon(weapon);
            }
            catch (Exception e)
            {
                _debugService.LogError(e.Message);
            }
            if (!stored)
            {
                // The weapon in memory is restored before the refund, so it does not keep a
                // modifier whose price is given back.
                list.Modifiers.Clear();
                list.Modifiers.AddRange(before);
                weapon.SetModifierHolder(holder);
                await _currencyDataAccess.AddCurrency(CurrencyName.Cube, price);
                return;
            }
        }
        finally
        {
            _paying = false;
        }
        var box = _weaponStoreDataAccess
            .GetAllWeaponBoxes()
            .FirstOrDefault(b => b.WeaponID == item.Id);
        if (box is null)
            return;
        _weaponStoreDataAccess.UpdateWeaponBoxData(box, weapon);
        _weaponStoreDataAccess.UpdateWeaponBox(box, weapon);
        OnWeaponSelected();
    }

    // The same rule as a weapon loaded from the backend: 1 plus every modifier's own value.
    private WeaponModifierHolder Summed(WeaponModifier list)
    {
        // Values add up rather than compound: damage values of 0.1 and 0.2 give 1.3, not 1.32.
        // With no modifiers each multiplier stays 1.
        var sum = new WeaponModifierHolder(1, 1, 1);
        foreach (var name in list.Modifiers)
        {
            var modifier = _weaponDataAccess.GetWeaponModifier(name);
            sum.DamageMultiplier += modifier.DamageMultiplier;
            sum.FireRateMultiplier += modifier.FireRateMultiplier;
            sum.RangeMultiplier += modifier.RangeMultiplier;
        }
        return sum;
    }
}
