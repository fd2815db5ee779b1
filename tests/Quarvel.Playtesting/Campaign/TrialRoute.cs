using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.CubeDrops;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>Down both gunmen, then over to the cubes they burst into while the result is on its way.</summary>
public sealed class TrialRoute : IRoute
{
    public string Scene => "Trial";

    public void Play(CampaignPlayer player)
    {
        player.Tap(Key.Digit2);
        player.ClearEnemies(seconds: 120);
        var cube = player
            .World.Objects.FindAll<CubePickup>()
            .Where(c => c.Object.ActiveSelf)
            .MinBy(c => Vector3.Distance(c.position, player.Feet));
        if (cube is not null)
            player.WalkTo(cube.position with { Y = 0 }, within: 0.8f, seconds: 4, fight: false);
    }
}
