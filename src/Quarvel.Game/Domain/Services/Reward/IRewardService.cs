using Quarvel.Shared;

namespace Quarvel.Domain.Services.Reward;

/// <summary>The one place that hands out weapons and currencies, and takes weapons back.</summary>
public interface IRewardService
{
    /// <summary>Grants every weapon at level 1.</summary>
    Task RewardWeapon(string[] weaponId);

    /// <summary>Takes every weapon back; fails before anything is revoked when one is not owned.</summary>
    Task RemoveWeapon(string[] weaponId);

    /// <summary>
    /// Adds each amount in turn; a failed add does not stop the rest. Ends once every add is stored, and faults
    /// with the first failure, so a caller shows the reward as paid only when it was.
    /// </summary>
    Task RewardCurrency((CurrencyName, int)[] currencyId);
}
