using Quarvel.Engine;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Arena;

/// <summary>What the scripted player needs of a match: who it fights, and whether it stands.</summary>
public static class ArenaFighting
{
    /// <summary>The opponents that stand: bots of the other side, up and with health left.</summary>
    public static IEnumerable<Foe> Opponents(World world)
    {
        var side = world
            .Objects.Find<PlayerController>()
            ?.Get<FactionManager>()
            ?.selectedFactionIndex;
        return world
            .Objects.FindAll<MenemyHealth>()
            .Where(h =>
                h.Object.ActiveInHierarchy
                && h.health > 0
                && h.Get<FactionManager>()?.selectedFactionIndex != side
            )
            .Select(h => new Foe(h.Object, () => h.health));
    }
}
