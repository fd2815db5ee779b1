/*
 * Checks which colliders an agent keeps in LineOfSightTargets, and how distance, faction and the
 * ignore setting decide it. Apart from the test of ignored targets, the tests empty the list and
 * call the detection methods directly, so the outcome does not hang on when the agent would search
 * by itself. The list keeps its entries between passes, which is why a test clears it before
 * judging a new search.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class VantorDetectionTests
{
    [Fact]
    public void Targets_out_of_reach_leave_sight_and_the_one_after_each_is_checked_on_the_next_pass()
    {
        using var arena = new Arena();
        var agent = arena.Agent(Vector3.Zero);
        var detection = agent.DetectionComponent;
        detection.DetectionRadius = 10;
        var sight = detection.LineOfSightTargets;
        sight.Clear();
        foreach (
            var (name, distance) in new[]
            {
                ("A", 50f),
                ("B", 2f),
                ("C", 50f),
                ("D", 50f),
                ("E", 3f),
            }
        )
        {
            var target = arena.World.CreateObject(name);
            target.Transform.Position = new Vector3(distance, 0, 0);
            sight.Add(target.Add(new BoxCollider()));
        }

        // Matches a forward walk that removes in place: removing A moves B into its slot and the
        // walk steps on to C, and removing C likewise skips D. D is 50 away with a radius of 10,
        // yet it survives this pass.
        detection.LineOfSightTargetsDistanceCheck();
        Assert.Equal(["B", "D", "E"], sight.Select(c => c.Object.Name));

        // Now B is kept, D is reached and removed, and only E is skipped, which is in reach
        // anyway.
        detection.LineOfSightTargetsDistanceCheck();
        Assert.Equal(["B", "E"], sight.Select(c => c.Object.Name));
    }

    /// <summary>
    /// Runs the same search for an agent that is already fighting the listed enemy and for one that
    /// is unaware, and both must end with the same list.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_search_lists_each_enemy_not_yet_in_sight_after_those_that_are_in_the_order_it_meets_them(
        bool fighting
    )
    {
        using var arena = new Arena();
        var agent = arena.Agent(Vector3.Zero);
        arena.Run(0.2);
        var detection = agent.DetectionComponent;
        detection.DetectionRadius = 30;
        var listed = arena.Agent(new Vector3(4, 0, 0), Arena.BlueFaction);
        var friends = new[] { new Vector3(-3, 0, 2), new Vector3(0, 0, -6) }
            .Select(at => arena.Agent(at, Arena.RedFaction))
            .ToList();
        var newcomers = new[]
        {
            new Vector3(0, 0, 8),
            new Vector3(-12, 0, 3),
            new Vector3(6, 0, -9),
        }
            .Select(at => arena.Agent(at, Arena.BlueFaction))
            .ToList();
        // An enemy at 35 lies beyond the radius of 30 and must not turn up in the list.
        arena.Agent(new Vector3(0, 0, 35), Arena.BlueFaction);
        // Emptied and refilled by hand, so that exactly one enemy is known before the search and
        // must keep the first place.
        detection.LineOfSightTargets.Clear();
        detection.LineOfSightTargets.Add(listed.AIBoxCollider!);
        detection.CurrentDetectionState = fighting
            ? DetectionStates.Alert
            : DetectionStates.Unaware;
        agent.CombatTarget = fighting ? listed.Transform : null;
        agent.LookAtTarget = null;

        detection.UpdateAIDetection();

        var met = new List<Collider>();
        // Asking the physics with the same centre, radius and mask gives the order in which the
        // search meets the colliders. The expected list therefore does not assume an order of its
        // own.
        arena.World.Physics.OverlapSphere(Vector3.Zero, 30, met, detection.DetectionLayerMask);
        var expected = met.Where(c => newcomers.Any(n => n.AIBoxCollider == c)).ToList();
        // Makes sure that all three newcomers were met, or the comparison below could pass with
        // some of them missing on both sides.
        Assert.Equal(3, expected.Count);
        Assert.Equal([listed.AIBoxCollider!, .. expected], detection.LineOfSightTargets);
        Assert.Equal(DetectionStates.Alert, detection.CurrentDetectionState);
        Assert.DoesNotContain(
            friends,
            f => detection.LineOfSightTargets.Contains(f.AIBoxCollider!)
        );

        // A second pass must neither add the known enemies again nor reorder them.
        detection.UpdateAIDetection();
        Assert.Equal([listed.AIBoxCollider!, .. expected], detection.LineOfSightTargets);
    }

    /// <summary>
    /// The false case shows that the player is engaged in this setting, so the missing target in
    /// the true case can only come from the ignore mark.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_ignored_in_one_world_stays_so_whatever_another_world_clears(bool ignored)
    {
        using var arena = new Arena();
        using var other = new Arena();
        arena.Bake();
        var player = arena.Player(new Vector3(0, 0, 6));
        var agent = arena.Agent(Vector3.Zero);
        if (ignored)
            VantorAPI.Detection.SetIgnoredTarget(player.Transform);

        // Clears the marks of the other world only, so a mark set in this one has to outlast it.
        VantorAPI.Detection.ClearAllIgnoredTargets(other.World);
        arena.Run(3);

        Assert.Equal(ignored ? null : player.Transform, agent.CombatTarget);
    }

    [Fact]
    public void A_search_judges_a_target_by_the_faction_it_has_now_after_its_faction_part_is_replaced()
    {
        using var arena = new Arena();
        var agent = arena.Agent(Vector3.Zero);
        arena.Run(0.2);
        var detection = agent.DetectionComponent;
        var stranger = arena.World.CreateObject("Stranger");
        stranger.Layer = 1;
        stranger.Transform.Position = new Vector3(4, 0, 0);
        var body = stranger.Add(new BoxCollider());
        // Starts in the agent's own faction, so the first search must pass the stranger over.
        var badge = stranger.Add(new FactionExtension { CurrentFaction = Arena.RedFaction });
        arena.Run(0.05);
        detection.LineOfSightTargets.Clear();

        detection.UpdateAIDetection();
        Assert.DoesNotContain(body, detection.LineOfSightTargets);

        // The part is swapped with no run in between, so the search has to read the part that is
        // there now and not one it met earlier.
        badge.DestroyComponent();
        var turned = stranger.Add(new FactionExtension { CurrentFaction = Arena.BlueFaction });
        detection.UpdateAIDetection();
        Assert.Contains(body, detection.LineOfSightTargets);

        turned.CurrentFaction = Arena.RedFaction;
        // Without this the collider would still be listed from the last search, and the check
        // would say nothing about the new faction.
        detection.LineOfSightTargets.Clear();
        detection.UpdateAIDetection();
        Assert.DoesNotContain(body, detection.LineOfSightTargets);
    }
}
