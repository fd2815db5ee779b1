/*
 * Gives placed agents standing orders through AgentOrders and watches where they go. Patrol,
 * flight and listening are each judged by distance, since the agents walk under the world's own
 * stepping. Two of the tests cut the guard's detection radius to 4 m, which keeps the distant
 * player from setting it off by nearness.
 */
using System.Numerics;
using Quarvel.Content.Scenes.Range;
using Quarvel.Content.Templates.Agents;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Agents;

public sealed class AgentOrdersTests
{
    // A walking agent turns for its next waypoint once it is within its stopping distance of this one.
    private const float Reached = 2.5f;

    [Fact]
    public void A_guard_walks_its_round_waypoint_after_waypoint_and_round_again()
    {
        using var ground = new AgentGround();
        // No corner or leg of this triangle comes nearer than 15 m to the player at the origin,
        // far outside the 4 m radius set below.
        Vector3[] round = [new(-15, 0, 15), new(-5, 0, 20), new(5, 0, 15)];
        var guard = ground.Place(EnemyIDs.Pistol, round[0]);
        guard.Object.Get<VantorDetection>()!.DetectionRadius = 4;
        AgentOrders.Patrol(guard.Object, WaypointTypes.Loop, round);

        var visits = new List<int>();
        // Up to 900 steps of 0.1 s, 90 s in all, ending early at the seventh visit.
        for (var t = 0; t < 90 * 10 && visits.Count < 7; t++)
        {
            ground.Run(0.1);
            // A waypoint is noted only when it differs from the last one noted, so lingering near
            // a corner counts once. The guard starts on waypoint 0, which gives the leading 0.
            for (var i = 0; i < round.Length; i++)
                if (
                    Vector3.Distance(guard.Transform.Position, round[i]) < Reached
                    && (visits.Count == 0 || visits[^1] != i)
                )
                    visits.Add(i);
        }

        Assert.Equal([0, 1, 2, 0, 1, 2, 0], visits);
        Assert.Equal(BehaviorStates.NonCombat, guard.BehaviorsComponent.BehaviorState);
    }

    [Fact]
    public void A_coward_that_spots_the_player_runs_away_instead_of_fighting()
    {
        using var ground = new AgentGround();
        // About 9 m from the player and, at -30 degrees, turned almost straight at them, so it can
        // spot them at once.
        var archer = ground.Place(EnemyIDs.Ranged, new Vector3(4, 0, -8), yaw: -30f);
        AgentOrders.Flee(archer.Object);
        var before = ground.Health.health;

        Assert.True(
            ground.RunUntil(() => archer.Transform.Position.Length() > 16f, 20),
            $"the coward stayed at {archer.Transform.Position}"
        );
        Assert.Equal(BehaviorStates.Flee, archer.BehaviorsComponent.BehaviorState);
        Assert.Equal(before, ground.Health.health);
    }

    [Fact]
    public void Rattling_the_trip_line_draws_a_listening_guard_out_of_its_post_to_look()
    {
        var post = new Vector3(-16, 0, 18);
        var line = new Vector3(-6, 0, 8);
        // The line goes in while the level is being built, through the furnish callback.
        using var ground = new AgentGround(furnish: level => RangeAgents.TripLine(level, line, 3f));
        var guard = ground.Place(EnemyIDs.Pistol, post, yaw: 0f);
        guard.Object.Get<VantorDetection>()!.DetectionRadius = 4;
        AgentOrders.Listen(guard.Object);
        ground.Run(3);
        // Shows that the guard keeps its post while the line is quiet, so the later walk is owed
        // to the rattle.
        Assert.True(Vector3.Distance(guard.Transform.Position, post) < 1f);

        // Puts the player on the line, about 14 m from the post and so well beyond the detection
        // radius.
        ground.Player.Transform.Position = line;

        Assert.True(
            ground.RunUntil(() => Vector3.Distance(guard.Transform.Position, line) < 4f, 30),
            $"the guard stayed at {guard.Transform.Position}"
        );
        Assert.Empty(ground.World.Log.Errors);
    }
}
