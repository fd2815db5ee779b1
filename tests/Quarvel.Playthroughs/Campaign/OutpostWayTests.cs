using System.Numerics;
using Quarvel.Content;
using Quarvel.Engine.Physics;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>A new player in the outpost meets the scout, who has the gate key, before the gate that needs it.</summary>
public sealed class OutpostWayTests
{
    [Fact]
    public void Heading_for_the_gate_from_the_start_walks_into_the_scout()
    {
        using var game = Enter();
        var player = new CampaignPlayer(game);
        var gate = game.World.Objects.FindAll<DoorMissionDispatcher>().Single().Transform.Position;

        // The walk stops where someone starts talking.
        player.WalkTo(gate - new Vector3(0, 0, 2), within: 1.5f, fight: false);

        Assert.True(player.InDialogue, $"reached {player.Feet} without meeting the scout");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_hedge_across_the_valley_cannot_be_jumped_beside_the_scout()
    {
        using var game = Enter();
        var player = new CampaignPlayer(game);
        var devices = game.World.Input.Devices;
        var gap = game.World.Objects.Named("Gateway")!.Transform.Position;
        // Well to the side of her gap, come straight up to the hedge, so that pushing on does not slide along it.
        player.WalkTo(gap + new Vector3(26, 0, -6), within: 0.8f, fight: false);

        for (var i = 0; i < 10 && !player.InDialogue; i++)
        {
            devices.SetKey(Key.W, true);
            player.Tap(Key.Space);
            player.Wait(0.5);
        }
        devices.SetKey(Key.W, false);

        Assert.False(player.InDialogue, "the jumps slid along the hedge to the scout's gap");
        Assert.True(player.Feet.Z < gap.Z, $"the player got over, to {player.Feet}");
    }

    [Fact]
    public void Once_she_has_spoken_the_scout_leaves_the_way_straight_through_her_gap_clear()
    {
        using var game = Enter();
        var gap = game.World.Objects.Named("Gateway")!.Transform.Position;
        var feet = gap - new Vector3(0, 0, 2);

        // A player-wide sweep from the lane, through the gap and on into the field.
        var held = game.World.Physics.CapsuleCast(
            feet + new Vector3(0, PlayerRadius + 0.1f, 0),
            feet + new Vector3(0, 1.8f - PlayerRadius, 0),
            PlayerRadius,
            Vector3.UnitZ,
            out var hit,
            6f,
            triggers: TriggerQuery.Ignore
        );

        Assert.False(held, held ? $"the way is held up by {hit.Object.Name} at {hit.Point}" : "");
    }

    private const float PlayerRadius = 0.45f;

    private static Playtest Enter()
    {
        var game = Playtest.Start();
        game.ReachMenu();
        _ = GameContent.EnterAfterStartUp(game.World, "Outpost");
        game.WaitForScene("Outpost");
        var weapons = game.World.Objects.Find<WeaponManager>()!;
        game.WaitUntil(() => weapons.setupDone, "the player's weapons");
        game.World.Run(1);
        return game;
    }
}
