using System.Numerics;
using Quarvel.Content.Scenes.Quarry;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Triggers;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// Along the rim road through the camp, down the haul ramp into the pit, up the west terrace to the winch, through
/// the broken gate into the works yard and on into the crushing hall.
/// </summary>
public sealed class QuarryRoute : IRoute
{
    public string Scene => "Quarry";

    public void Play(CampaignPlayer player)
    {
        var world = player.World;
        player.Tap(Key.Digit2);
        player.WalkTo(QuarryScene.Start with { X = 8, Z = -31 });
        player.ClearEnemies();
        player.WalkTo(new(-19, 0, 2));
        player.ClearEnemies();

        player.WalkTo(new(-21, 2.5f, 21.5f), within: 0.8f);
        player.Game.WaitUntil(
            () => world.Objects.Named("Barricade planks") is null,
            "the rocks to bring the barricade down"
        );
        player.WalkTo(new(-13, 0, 32));
        player.ClearEnemies();
        // The yard taken, the last of the gang come out in the crushing hall.
        player.Wait(1);
        player.ClearEnemies();

        // Up on the catwalk to the console that shuts the furnace down.
        var console = world
            .Objects.FindAll<MissionObjectButtonTrigger>()
            .Single()
            .Transform.Parent!;
        player.WalkTo(console.Position + console.Forward * 1.2f, within: 0.8f);
        player.Game.WaitUntil(
            () => world.Objects.Named("Furnace fire") is null,
            "the furnace to go out"
        );
    }
}
