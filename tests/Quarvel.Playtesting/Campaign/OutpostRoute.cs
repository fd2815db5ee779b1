using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Missions;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// Down the lane to the scout at the hedge gate, through the outpost's gate, across the yard, into the storehouse
/// yard for the looters, the supplies and the gunmen, and up the lookout hill.
/// </summary>
public sealed class OutpostRoute : IRoute
{
    public string Scene => "Outpost";

    public void Play(CampaignPlayer player)
    {
        var world = player.World;
        player.Tap(Key.Digit2);
        player.WalkTo(world.Objects.Named("Scout Mira")!.Transform.Position, within: 1.4f);
        player.TalkThrough();

        var gate = world.Objects.FindAll<DoorMissionDispatcher>().Single().Transform.Position;
        player.WalkTo(gate + new Vector3(0, 0, 6));
        // The raiders, then the looters the next step brings out, until the supplies are left lying.
        FightUntil(
            player,
            () => world.Objects.Named("Supplies") is not null,
            "the supplies to appear"
        );
        player.Gather(o => o.Name == "Supplies");
        // The gunmen, then the riflemen on the hill.
        FightUntil(
            player,
            () => world.Objects.Find<MissionHandler>()?.IsComplete == true,
            "the last step to be done"
        );
    }

    // Each step brings its enemies out as the one before it ends, a moment later or at once.
    private static void FightUntil(CampaignPlayer player, Func<bool> done, string what)
    {
        var until = player.World.Time.RealNow + 240;
        while (!done())
        {
            if (player.World.Time.RealNow > until)
                throw new TimeoutException($"Fought 240 s waiting for {what}.");
            if (player.Enemies.Any())
                player.ClearEnemies();
            else
                player.Wait(0.5);
        }
    }
}
