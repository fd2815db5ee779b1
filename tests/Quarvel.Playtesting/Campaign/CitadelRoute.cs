using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Missions;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>Along the causeway into the bailey, then through the lifted portcullis to the throne.</summary>
public sealed class CitadelRoute : IRoute
{
    public string Scene => "Citadel";

    public void Play(CampaignPlayer player)
    {
        bool Won() => player.World.Objects.Find<MissionHandler>()?.IsComplete == true;

        player.Tap(Key.Digit2);
        player.WalkTo(new(0, 0, -10));
        player.ClearEnemies();
        if (Won())
            return;
        // The view goes to the open keep gate.
        player.Wait(4);
        player.WalkTo(new(0, 0, 20), within: 3f);
        player.ClearEnemies();
    }
}
