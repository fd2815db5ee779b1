/*
 * Turns reward requests into calls on the weapon and currency ports. Weapons travel as one list,
 * and a failure there reaches whoever awaits the task. Currencies go one by one through AddEach,
 * which both currency methods share and which logs a failed add instead of throwing.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Serializer;
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.Services.Reward;

/// <summary>Hands out weapons through the weapon port and currencies through the currency port.</summary>
public sealed class RewardService(
    ICurrencyDataAccess currencyDataAccess,
    IWeaponDataAccess weaponDataAccess,
    ISerializer serializer,
    IDebugService debugService
) : IRewardService
{
    private readonly ISerializer _serializer = serializer;

    public async Task RewardWeapon(string[] weaponId)
    {
        var grants = weaponId
            .Select(id => new WeaponToAdd(
                id,
                WeaponToAdd.InitialExtraPurchase,
                new WeaponState(1, new WeaponModifier())
            ))
            .ToList();
        await weaponDataAccess.AddWeaponsToUser(grants);
    }

    public async Task RemoveWeapon(string[] weaponId)
    {
        // ToList runs every lookup before the removal starts, so a lookup that throws leaves all
        // weapons in place.
        var owned = weaponId.Select(weaponDataAccess.GetUserWeapon).ToList();
        await weaponDataAccess.RemoveWeaponsToUser(owned);
    }

    /// <summary>
    /// The task is dropped, so the caller continues at the first add that has to wait and cannot
    /// tell when the rest finish.
    /// </summary>
    public void RewardCurrency((CurrencyName, int)[] currencyId) => _ = AddEach(currencyId);

    public Task RewardCurrencySaved((CurrencyName, int)[] currencyId) => AddEach(currencyId);

    private async Task AddEach((CurrencyName, int)[] currencies)
    {
        // Each add is awaited before the next begins, so one call's adds keep the array's order
        // and never overlap.
        foreach (var (currency, amount) in currencies)
        {
            try
            {
                await currencyDataAccess.AddCurrency(currency, amount);
            }
            catch (Exception e)
            {
                // One refused add must not cost the player the others.
                debugService.LogError(
                    Helpers.Red($"Adding {amount} {currency} failed: {e.Message}")
                );
            }
        }
    }
}
