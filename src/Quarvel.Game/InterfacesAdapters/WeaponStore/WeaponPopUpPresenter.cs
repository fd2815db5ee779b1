/*
 * Translates the store's answer about a selected weapon into the values the pop-up displays. Each
 * SendProcessedDataWeaponPopUp signal runs SetWeaponData, which reads the cube and shard balances,
 * decides whether the upgrade is affordable and scales the stats against the GameStats limits. It
 * overwrites the view model's reactive properties in one pass, so nothing of the previously shown
 * weapon remains. The balances are read only at that moment, so a later change in currency appears
 * with the next signal.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Engine.Injection;
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>Fills the weapon pop-up from the store's answer to a selection.</summary>
public sealed class WeaponPopUpPresenter : WindowPresenter<WeaponPopUpPresenter>, IDisposable
{
    private readonly WeaponPopUpViewModel _viewModel;
    private readonly IEventDispatcherService _eventDispatcherService;
    /// <summary>
    /// Optional: without an icon source the pop-up's icon is set to null and the rest is filled as
    /// usual.
    /// </summary>
    private readonly IIconDataAccess? _iconDataAccess;
    private readonly ICurrencyDataAccess _currencyDataAccess;
    private UserWeapon? _userWeapon;

    public WeaponPopUpPresenter(
        WeaponPopUpViewModel viewModel,
        IWindowService windowService,
        IEventDispatcherService eventDispatcherService,
        ICurrencyDataAccess currencyDataAccess,
        [Inject(InjectionReferences.Icon, Optional = true)] IIconDataAccess? iconDataAccess = null
    )
        : base(viewModel, windowService)
    {
        _viewModel = viewModel;
        _eventDispatcherService = eventDispatcherService;
        _iconDataAccess = iconDataAccess;
        _currencyDataAccess = currencyDataAccess;
        // Subscribed last, when the fields SetWeaponData reads are already assigned.
        _eventDispatcherService.Subscribe<SendProcessedDataWeaponPopUp>(SetWeaponData);
    }

    public UserWeapon? Weapon => _userWeapon;

    public void SetWeaponData(ISignal signal)
    {
        if (signal is not SendProcessedDataWeaponPopUp data)
            return;
        var weapon = data.UserWeapon;
        _userWeapon = weapon;
        _viewModel.Equipped.Value = data.IsEquipped;
        _viewModel.IsLocked.Value = data.isLocked;
        _viewModel.Icon.Value = _iconDataAccess?.GetIcon(weapon.WeaponId);
        _viewModel.Name.Value = weapon.WeaponId;
        _viewModel.Level.Value = weapon.GetLevel();

        // A currency with no record counts as zero, so an upgrade that costs any of it is not
        // allowed.
        var cubes = _currencyDataAccess.GetCurrency(CurrencyName.Cube)?.Amount ?? 0;
        // The shard currency depends on the weapon's rarity, so weapons of different rarity can
        // draw on different balances.
        var shardName = CurrencyUtilities.GetCurrency(weapon.GetRarity());
        var shards = _currencyDataAccess.GetCurrency(shardName)?.Amount ?? 0;
        _viewModel.Cost.Value = (weapon.GetCostCube(), cubes);
        _viewModel.ShardCost.Value = (weapon.GetCostShard(), shards);
        // Both balances must cover their cost, and an exact match is enough. Costs of 300 cubes
        // and 20 shards pass with 300 and 20, but fail with 300 and 19.
        _viewModel.AllowUpgrade.Value =
            weapon.GetCostCube() <= cubes && weapon.GetCostShard() <= shards;

        // Current, next and maximum values of a stat share one divisor, which keeps the three
        // comparable on the same bar. Changing the divisor for one of them would misplace it
        // against the others.
        _viewModel.Damage.Value = weapon.GetDamage() / GameStats.MaxDamage;
        _viewModel.NextDamage.Value = weapon.GetNextDamage() / GameStats.MaxDamage;
        _viewModel.MaxDamage.Value = weapon.GetMaxDamage() / GameStats.MaxDamage;
        // Accuracy and fire rate are multiplied by 100 before the division, unlike damage, reload
        // and range. With a limit of 100, a raw accuracy of 0.5 would come out as 0.5.
        _viewModel.Accuracy.Value = weapon.GetAccuracy() * 100 / GameStats.MaxAccuracy;
        _viewModel.NextAccuracy.Value = weapon.GetNextAccuracy() * 100 / GameStats.MaxAccuracy;
        _viewModel.MaxAccuracy.Value = weapon.GetMaxAccuracy() * 100 / GameStats.MaxAccuracy;
        _viewModel.Reload.Value = weapon.GetReloadSpeed() / GameStats.MaxReloadSpeed;
        _viewModel.NextReload.Value = weapon.GetNextReloadSpeed() / GameStats.MaxReloadSpeed;
        _viewModel.MaxReload.Value = weapon.GetMaxReloadSpeed() / GameStats.MaxReloadSpeed;
        _viewModel.Range.Value = weapon.GetRange() / GameStats.MaxRange;
        _viewModel.NextRange.Value = weapon.GetNextRange() / GameStats.MaxRange;
        _viewModel.MaxRange.Value = weapon.GetMaxRange() / GameStats.MaxRange;
        _viewModel.FireRate.Value = weapon.GetRateOfFire() * 100 / GameStats.MaxFireRate;
        _viewModel.NextFireRate.Value = weapon.GetNextRateOfFire() * 100 / GameStats.MaxFireRate;
        _viewModel.MaxFireRate.Value = weapon.GetMaxRateOfFire() * 100 / GameStats.MaxFireRate;

        _viewModel.Rarity.Value = weapon.GetRarity();
        // The id is lowered with the invariant culture, so it comes out the same whatever the
        // device language; Name above keeps the original casing.
        _viewModel.Price.Value = (weapon.GetPrice(), weapon.WeaponId.ToLowerInvariant());
        _viewModel.PriceUpgrade1.Value = weapon.GetPriceM1();
        _viewModel.PriceUpgrade2.Value = weapon.GetPriceM2();
        _viewModel.PriceUpgrade3.Value = weapon.GetPriceM3();
    }

    public void Dispose()
    {
        _eventDispatcherService.Unsubscribe<SendProcessedDataWeaponPopUp>(SetWeaponData);
        Unregister();
    }
}
