using Quarvel.Engine.Input.Devices;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>Into the yard and down both gunmen.</summary>
public sealed class TrialRoute : IRoute
{
    public string Scene => "Trial";

    public void Play(CampaignPlayer player)
    {
        player.Tap(Key.Digit2);
        player.ClearEnemies(seconds: 120);
    }
}
