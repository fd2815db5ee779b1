using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// Round the depot yard for its gems, coins and badges, fighting whoever comes to look, then every raider left:
/// on the dock, in the warehouse, by the rails and through the freight yard.
/// </summary>
public sealed class DepotRoute : IRoute
{
    /// <summary>The depot's north wall; the freight yard lies beyond it.</summary>
    private const float FreightYard = 42f;

    public string Scene => "Depot";

    public void Play(CampaignPlayer player)
    {
        player.Tap(Key.Digit2);
        // The last raider's fall wins the level, so the gathering stops should none be left.
        player.Gather(o =>
            o.Get<CollectiblePickup>() is not null
            && o.Transform.Position.Z < FreightYard
            && player.Enemies.Any()
        );
        player.ClearEnemies(seconds: 300);
    }
}
