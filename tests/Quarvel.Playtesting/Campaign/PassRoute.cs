using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Missions;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// Through the village, up the switchbacks past the checkpoint, across the bridge once the strike has hit. The
/// fights run on as each line brings the next enemies out, so each leg is walked only while the level is not won.
/// </summary>
public sealed class PassRoute : IRoute
{
    public string Scene => "Pass";

    public void Play(CampaignPlayer player)
    {
        bool Won() => player.World.Objects.Find<MissionHandler>()?.IsComplete == true;

        player.Tap(Key.Digit2);
        player.WalkTo(new(0, 0, -24));
        player.ClearEnemies();
        if (!Won())
        {
            player.WalkTo(new(12, 3, -3));
            player.ClearEnemies();
        }
        if (!Won())
        {
            // The strike's cut-in holds the controls while the missiles fly.
            player.Wait(9);
            player.WalkTo(new(0, 6, 44));
            player.ClearEnemies();
        }
    }
}
