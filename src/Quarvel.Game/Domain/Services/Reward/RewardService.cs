using System.Runtime.ExceptionServices;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Serializer;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Domain.Services.Reward;

/// <summary>Hands out weapons through the weapon port and currencies through the currency port.</summary>
public sealed class RewardService(
    ICurrencyDataAccess currencyDataAccess,
    IWeaponDataAccess weaponDataAccess,
    ISerializer serializer,
    World world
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
        var owned = weaponId.Select(weaponDataAccess.GetUserWeapon).ToList();
        await weaponDataAccess.RemoveWeaponsToUser(owned);
    }

    public async Task RewardCurrency((CurrencyName, int)[] currencyId)
    {
        Exception? first = null;
        foreach (var (currency, amount) in currencyId)
        {
            try
            {
                await currencyDataAccess.AddCurrency(currency, amount);
            }
            catch (Exception e)
            {
                // One refused add must not cost the player the others.
                // The game's log hears of it whatever the debug port does: it is the player's progress.
                world.Log.Error($"Adding {amount} {currency} failed: {e.Message}");
                first ??= e;
            }
        }
        if (first is not null)
            ExceptionDispatchInfo.Throw(first);
    }
}
