using Quarvel.Shared;

namespace Quarvel.Domain.Services.Reward;

/// <summary>The one place that hands out weapons and currencies, and takes weapons back.</summary>
public interface IRewardService
{
    /// <summary>Grants every weapon at level 1.</summary>
    Task RewardWeapon(string[] weaponId);

    /// <summary>Takes every weapon back; fails before anything is revoked when one is not owned.</summary>
    Task RemoveWeapon(string[] weaponId);

    /// <summary>Adds each amount in turn, in the background; a failed add is logged and the rest still go.</summary>
    void RewardCurrency((CurrencyName, int)[] currencyId);

    /// <summary>Adds each amount in turn, as <see cref="RewardCurrency"/> does; ends once every add is saved or refused.</summary>
    Task RewardCurrencySaved((CurrencyName, int)[] currencyId);
}
