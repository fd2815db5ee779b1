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

        detection.LineOfSightTargetsDistanceCheck();
        Assert.Equal(["B", "D", "E"], sight.Select(c => c.Object.Name));

        detection.LineOfSightTargetsDistanceCheck();
        Assert.Equal(["B", "E"], sight.Select(c => c.Object.Name));
    }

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

        VantorAPI.Detection.ClearAllIgnoredTargets(other.World);
        arena.Run(3);

        Assert.Equal(ignored ? null : player.Transform, agent.CombatTarget);
    }
}
