using System.Numerics;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>Up to the left gunman, then down the other.</summary>
public sealed class TrialRoute : IRoute
{
    public string Scene => "Trial";

    public void Play(CampaignPlayer player)
    {
        player.Tap(Key.Digit2);
        // Close in on the left gunman first, so the cubes he bursts into are at hand.
        player.WalkTo(new Vector3(-8, 0, 8), within: 1.5f);
        player.ClearEnemies(seconds: 120);
    }
}
