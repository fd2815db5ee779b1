using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Domain.Services.Saves;
using Quarvel.Entities;
using Quarvel.Platform.Storage;
using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes;

/// <summary>
/// Makes a hero the player's arena skin: chosen for this run, stored in the arena record and shown on the
/// player's lobby slot. Hero -1 is the player's own look. The hero cards and the shop both choose and buy
/// through it.
/// </summary>
public static class HeroChoice
{
    /// <summary>
    /// Pays <paramref name="price"/> cubes for hero <paramref name="heroID"/> and adds it to the inventory as one
    /// save, then wears it. False, with nothing paid or given, when the cubes fall short or the payment is
    /// refused; a save that fails keeps neither the payment nor the hero, and throws.
    /// </summary>
    public static async Task<bool> Buy(
        IMultiplayerDataAccess dataAccess,
        ICurrencyDataAccess currencies,
        IEventDispatcherService signals,
        IAudioService? audio,
        int heroID,
        int price,
        ISaveBatches? saves = null
    )
    {
        if (currencies.GetCurrency(CurrencyName.Cube) is not { } cubes)
            return false;
        if (cubes.Amount < price)
            return false;
        var paid = false;
        await SaveTogether.Run(
            saves,
            currencies,
            async () =>
            {
                if (!await currencies.RemoveCurrency(cubes, price))
                    return;
                paid = true;
                await dataAccess.AddHeroToInventory(heroID);
            },
            undo: () => dataAccess.ForgetHero(heroID)
        );
        if (!paid)
            return false;
        audio?.PlaySFX(CardHolderPresenter.PurchaseSound);
        Choose(dataAccess, signals, heroID);
        return true;
    }

    public static void Choose(
        IMultiplayerDataAccess dataAccess,
        IEventDispatcherService signals,
        int heroID
    )
    {
        dataAccess.SetPlayerSelectedHero(heroID);
        dataAccess.GetPlayerData(
            out var name,
            out var experience,
            out var level,
            out _,
            out var levels
        );
        dataAccess.SetPlayerData(name, experience, level, heroID, levels);
        var hero =
            heroID == -1
                ? new HeroData { ID = -1, Name = HeroPresenter.Old }
                : dataAccess.GetHero(heroID) ?? new HeroData { ID = -1, Name = HeroPresenter.Old };
        signals.Dispatch(new SetHeroDataSlot(-1, hero));
    }
}
