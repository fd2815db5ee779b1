using System.Numerics;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>Down the haul ramp into the pit, up the west terrace to the winch, through the broken gate into the works.</summary>
internal sealed class QuarryRoute : IRoute
{
    public string Scene => "Quarry";

    public void Play(CampaignPlayer player)
    {
        var world = player.World;
        player.Tap(Key.Digit2);
        player.WalkTo(new(-19, 0, 2));
        player.ClearEnemies();

        player.WalkTo(new(-21, 2.5f, 21.5f), within: 0.8f);
        player.Game.WaitUntil(
            () => world.Objects.Named("Barricade planks") is null,
            "the rocks to bring the barricade down"
        );
        player.WalkTo(new(-13, 0, 32));
        player.ClearEnemies();
    }
}
