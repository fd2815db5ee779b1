using System.Numerics;
using Quarvel.Content.Scenes.Tower;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// Up the road past the roadblock into the courtyard, the guard the alarm calls, the console by the well, the keep
/// floor by floor, the reinforcements that come after, the console upstairs, and back down to shut the rear gate.
/// </summary>
public sealed class TowerRoute : IRoute
{
    public string Scene => "Tower";

    public void Play(CampaignPlayer player)
    {
        var world = player.World;
        player.Tap(Key.Digit2);
        player.WalkTo(new Vector3(0, 0, -66));
        player.ClearEnemies();
        player.WalkTo(new Vector3(0, 0, -24));
        player.ClearEnemies();
        // The alarm's cut-in holds the controls for a few seconds; then its guard comes.
        player.Wait(8);
        player.ClearEnemies();

        player.WalkTo(Console(world, nearest: new Vector3(-8, 0, -14)), within: 0.8f);
        var door = world
            .Objects.FindAll<DoorMissionDispatcher>()
            .Single(d => d.doorID == TowerQuest.KeepDoor);
        player.WalkTo(door.Transform.Position + new Vector3(0, 0, 3), within: 1f);
        player.ClearEnemies();
        player.Wait(1);
        player.ClearEnemies();

        // The upper floor taken, their reinforcements come up the rear road and into the keep.
        player.Wait(1);
        player.ClearEnemies();

        player.WalkTo(Console(world, nearest: new Vector3(4, 3.2f, 5)), within: 0.8f);
        var gate = world
            .Objects.FindAll<DoorMissionDispatcher>()
            .Single(d => d.doorID == TowerQuest.RearGate);
        // Back into the courtyard, then into the gate, which shuts it behind the road.
        player.WalkTo(gate.Transform.Position + new Vector3(0, 0, -5), within: 1f);
        player.WalkTo(gate.Transform.Position + new Vector3(0, 0, -1), within: 1f);
        player.Wait(2);
    }

    /// <summary>Where to stand to use the console nearest <paramref name="nearest"/>: just in front of it.</summary>
    private static Vector3 Console(Engine.World world, Vector3 nearest)
    {
        var console = world
            .Objects.FindAll<Root.Triggers.MissionObjectButtonTrigger>()
            .MinBy(c => Vector3.Distance(c.Transform.Position, nearest))!;
        var stand = console.Transform.Parent!;
        return stand.Position + stand.Forward * 1.2f;
    }
}
