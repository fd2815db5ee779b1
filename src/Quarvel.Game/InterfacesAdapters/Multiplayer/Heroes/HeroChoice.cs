using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Entities;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes;

/// <summary>
/// Makes a hero the player's arena skin: chosen for this run, stored in the arena record and shown on the
/// player's lobby slot. Hero -1 is the player's own look. The hero cards and the shop both choose through it.
/// </summary>
public static class HeroChoice
{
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
