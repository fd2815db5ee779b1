using Quarvel.Engine.Input.Devices;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>Through the gatehouse yard and the stacks, then every raider left: on the dock, in the warehouse, by the rails.</summary>
internal sealed class DepotRoute : IRoute
{
    public string Scene => "Depot";

    public void Play(CampaignPlayer player)
    {
        player.Tap(Key.Digit2);
        player.ClearEnemies(seconds: 300);
    }
}
