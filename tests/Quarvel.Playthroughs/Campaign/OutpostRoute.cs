/*
 * Plays the Outpost as a fixed order of steps, with the scout first because she has the key to the
 * gate.
 */
using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>Up the road to the scout, through the gate, across the yard, into the storehouse yard.</summary>
internal sealed class OutpostRoute : IRoute
{
    public string Scene => "Outpost";

    public void Play(CampaignPlayer player)
    {
        var world = player.World;
        player.Tap(Key.Digit2);
        player.WalkTo(world.Objects.Named("Scout Mira")!.Transform.Position, within: 1.4f);
        player.TalkThrough();

        var gate = world.Objects.FindAll<DoorMissionDispatcher>().Single().Transform.Position;
        // Six units past the gate along Z, so the fight starts from inside the yard.
        player.WalkTo(gate + new Vector3(0, 0, 6));
        player.ClearEnemies();

        // Gather picks the supplies by name, so they must have appeared before it is called.
        player.Game.WaitUntil(
            () => world.Objects.Named("Supplies") is not null,
            "the supplies to appear"
        );
        player.Gather(o => o.Name == "Supplies");
        player.Wait(1);
        player.ClearEnemies();
    }
}
