/*
 * Checks how NavAgent follows a baked surface: walking, stopping, snapping, partial paths, keeping
 * apart and being switched off. WorldOn bakes a level and AgentAt places an agent on it; a test
 * then sets a destination, lets simulated time run and compares the transform. Expected positions
 * follow from the sizes in Levels and from the surface ending 0.5 m short of edges and walls, so a
 * change to either moves these numbers.
 */
using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// Bakes before handing the world out, so that agents added later find a surface at once. The
    /// caller owns the world and disposes it.
    /// </summary>
    private static World WorldOn(NavBakeSource level)
    {
        var world = World.Headless();
        world.Navigation.Bake(level);
        return world;
    }

    /// <summary>
    /// The position is written before the component is added, so the agent starts from there and
    /// not from the origin. Without an agent passed in, one with default settings is used.
    /// </summary>
    private static NavAgent AgentAt(World world, Vector3 position, NavAgent? agent = null)
    {
        var body = world.CreateObject("Agent");
        body.Transform.Position = position;
        return body.Add(agent ?? new NavAgent());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void An_agent_walks_to_its_destination_and_stops_within_its_stopping_distance(
        float stopping
    )
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(world, new(-8, 0, 0), new NavAgent { StoppingDistance = stopping });

        Assert.True(agent.SetDestination(new(6, 0, 0)));
        // The full 14 m from -8 to 6 can be read before any step, and the stopping distance is not
        // taken off it.
        Assert.Equal(14f, agent.RemainingDistance, 0.01f);
        world.Run(8);

        // With a stopping distance of 2 the agent rests near x = 4 and still reports about 2 m to
        // go.
        Assert.Equal(6 - stopping, agent.Transform.Position.X, 0.15f);
        Assert.Equal(stopping, agent.RemainingDistance, 0.15f);
        Assert.True(agent.Velocity.Length() < 0.01f);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void A_paused_game_holds_agents_still()
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(world, new(-8, 0, 0));
        agent.SetDestination(new(6, 0, 0));

        world.Time.Scale = 0;
        world.Run(2);
        Assert.Equal(new Vector3(-8, 0, 0), agent.Transform.Position);

        // The path outlives the pause, so the agent sets off without a new destination.
        world.Time.Scale = 1;
        world.Run(1);
        Assert.True(agent.Transform.Position.X > -6);
    }

    [Fact]
    public void An_agent_placed_before_the_surface_is_baked_stands_on_it_once_it_is()
    {
        using var world = World.Headless();
        var agent = AgentAt(world, new(2, 0.5f, 2));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(new(5, 0, 0)));

        world.Navigation.Bake(Levels.Floor());
        // This step gives the waiting agent its place on the new surface, lowering it from 0.5 to
        // 0.
        world.Step(Frame);

        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(2, 0, 2), agent.Transform.Position);
        Assert.True(agent.SetDestination(new(5, 0, 0)));
    }

    [Fact]
    public void The_destination_reads_back_on_the_surface_not_as_it_was_set()
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(world, new(-8, 0, 0));
        var waypoint = new Vector3(5, 0.1f, 0);

        agent.SetDestination(waypoint);

        Assert.Equal(new Vector3(5, 0, 0), agent.Destination);
        // Code that waits for Destination to equal the waypoint it set would wait forever here, as
        // the height of 0.1 is lost.
        Assert.NotEqual(waypoint, agent.Destination);
    }

    [Fact]
    public void A_destination_far_from_the_surface_is_refused_and_the_agent_stays()
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(world, new(-8, 0, 0));

        // The floor ends at x = 10, so this goal lies 30 m away from it.
        Assert.False(agent.SetDestination(new(40, 0, 0)));
        world.Run(1);

        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(-8, 0, 0), agent.Transform.Position);
        // Without a path, Destination reads as the agent's own position.
        Assert.Equal(agent.Transform.Position, agent.Destination);
    }

    [Fact]
    public void An_agent_walks_around_a_wall_and_never_through_it()
    {
        using var world = WorldOn(Levels.WallWithGap());
        var agent = AgentAt(world, new(-5, 0, -8));
        agent.SetDestination(new(5, 0, -8));

        // NaN means not crossed yet, so only the first crossing is kept. If the agent never
        // crosses, the comparison with 6.2 is false and the test fails.
        var crossedAt = float.NaN;
        world.RunUntil(
            () =>
            {
                var p = agent.Transform.Position;
                if (float.IsNaN(crossedAt) && p.X > 0)
                    crossedAt = p.Z;
                return agent.RemainingDistance < 0.01f;
            },
            maxSeconds: 20
        );

        Assert.Equal(5f, agent.Transform.Position.X, 0.05f);
        // The wall ends at z = 6 and the surface keeps 0.5 m from it, so the crossing is due near
        // 6.5; 6.2 leaves some slack.
        Assert.True(crossedAt > 6.2f, $"crossed x = 0 at z = {crossedAt}");
    }

    [Fact]
    public void An_agent_climbs_the_ramp_to_the_floor_above()
    {
        using var world = WorldOn(Levels.StackedFloors());
        var agent = AgentAt(world, new(7, 0, -8));

        // The ground floor also runs below this point, so the height of 3 is what selects the
        // deck.
        agent.SetDestination(new(-5, 3, -8));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(world.RunUntil(() => agent.RemainingDistance < 0.01f, maxSeconds: 30));

        Assert.Equal(3f, agent.Transform.Position.Y, 0.1f);
        Assert.Equal(-5f, agent.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_partial_path_takes_the_agent_as_near_as_it_can_get()
    {
        using var world = WorldOn(Levels.WallWithoutGap());
        var agent = AgentAt(world, new(-5, 0, 0));

        // A goal that can only be approached is still accepted; PathStatus tells the difference.
        Assert.True(agent.SetDestination(new(5, 0, 0)));
        world.Run(5);

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The near face of the wall is at -0.25, and the surface ends 0.5 m before it.
        Assert.Equal(-0.75f, agent.Transform.Position.X, 0.3f);
        Assert.Equal(agent.PathEndPosition.X, agent.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_goal_out_of_reach_that_moves_is_followed_along_the_near_side()
    {
        using var world = WorldOn(Levels.WallWithoutGap());
        var agent = AgentAt(world, new(-5, 0, 0));

        agent.SetDestination(new(5, 0, 0));
        // Both goals are out of reach, but the nearest reachable point moves with them, from z = 0
        // to z = 4.
        agent.SetDestination(new(5, 0, 4));
        world.Run(5);

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.Equal(4f, agent.Transform.Position.Z, 0.05f);
        Assert.Equal(-0.75f, agent.Transform.Position.X, 0.3f);
    }

    [Fact]
    public void A_position_written_off_the_surface_is_snapped_back_onto_it()
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(world, new(9, 0, 0));

        // The surface ends at 9.5, half a metre inside the floor's edge at 10, so the agent is
        // pulled back 0.4 m and down 0.3 m.
        agent.Transform.Position = new(9.9f, 0.3f, 0);
        world.Step(Frame);

        Assert.Equal(new Vector3(9.5f, 0, 0), agent.Transform.Position);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void An_agent_moved_far_from_the_surface_ignores_calls_until_it_is_warped_back()
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(world, new(0, 0, 0));

        // This is too far for snapping, so the object stays where it was put and the agent counts
        // as off the surface.
        agent.Transform.Position = new(40, 0, 0);
        world.Step(Frame);

        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(new(5, 0, 0)));
        Assert.Equal(new Vector3(40, 0, 0), agent.Transform.Position);

        // Warp takes effect at once, without a step, and drops the height of 0.5 to the floor.
        Assert.True(agent.Warp(new(2, 0.5f, 2)));
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(2, 0, 2), agent.Transform.Position);
        Assert.True(agent.SetDestination(new(5, 0, 0)));
    }

    [Fact]
    public void A_disabled_agent_ignores_calls_and_stands_on_the_surface_again_when_enabled()
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(world, new(0, 0, 0));
        agent.SetDestination(new(5, 0, 0));

        agent.Enabled = false;
        // Disabling drops the path immediately, not on the next step.
        Assert.False(agent.HasPath);
        Assert.False(agent.SetDestination(new(5, 0, 0)));
        world.Run(1);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        agent.Transform.Position = new(3, 1, 3);
        agent.Enabled = true;
        // Enabling places the agent at once too, so no step is needed before this check.
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(3, 0, 3), agent.Transform.Position);
    }

    /// <summary>
    /// Stands in for movement by animation: it adds a fixed step to the position each frame,
    /// outside the agent's own steering.
    /// </summary>
    private sealed class RootMotion : Script
    {
        public Vector3 Step;

        protected override void OnFrame() => Transform.Position += Step;
    }

    [Fact]
    public void Root_motion_moves_an_agent_that_only_steers_and_the_walls_still_hold()
    {
        using var world = WorldOn(Levels.WallWithoutGap());
        // A speed of 0 keeps the agent from moving itself, so whatever movement follows comes from
        // RootMotion.
        var agent = AgentAt(
            world,
            new(-5, 0, 0),
            new NavAgent { Speed = 0, UpdateRotation = false }
        );
        agent.Object.Add(new RootMotion { Step = new(0.05f, 0, 0) });
        agent.SetDestination(new(-1, 0, 0));

        world.Run(1);
        // Sixty frames of 0.05 carry it 3 m, from -5 to -2, which leaves 1 m to the goal at -1.
        Assert.Equal(-2f, agent.Transform.Position.X, 0.1f);
        Assert.Equal(1f, agent.RemainingDistance, 0.1f);

        world.Run(3);
        // Unhindered, three more seconds would end at x = 7, beyond the goal and the wall; the
        // surface's edge holds the agent at -0.75.
        Assert.Equal(-0.75f, agent.Transform.Position.X, 0.3f);
    }

    [Fact]
    public void Agents_sent_to_one_point_keep_apart()
    {
        using var world = WorldOn(Levels.Floor());
        // The agents start at z = -3, -1, 1 and 3, so they are 2 m apart before they converge.
        var agents = Enumerable
            .Range(0, 4)
            .Select(i => AgentAt(world, new(-8, 0, i * 2 - 3)))
            .ToList();
        foreach (var agent in agents)
            agent.SetDestination(new(5, 0, 0));

        world.Run(10);

        for (var i = 0; i < agents.Count; i++)
        for (var j = i + 1; j < agents.Count; j++)
            Assert.True(
                Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position) > 0.8f,
                $"agents {i} and {j} crowd each other"
            );
    }

    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(0f, 0.3f)]
    [InlineData(0f, -0.3f)]
    [InlineData(0.2f, 0.2f)]
    [InlineData(-0.2f, 0.2f)]
    public void Idle_agents_standing_on_either_side_of_a_line_through_the_origin_move_apart(
        float x,
        float z
    )
    {
        // The pair is mirrored about the origin, so its coordinates have opposite signs; (0.3, 0)
        // puts the two 0.6 m apart. Neither has a destination, so only their avoidance of each
        // other can move them.
        using var world = WorldOn(Levels.Floor());
        var a = AgentAt(world, new(-x, 0, -z));
        var b = AgentAt(world, new(x, 0, z));
        // A far, wide agent makes the crowd's reach larger without coming near the pair.
        AgentAt(world, new(8, 0, 8), new NavAgent { Radius = 1.5f });

        world.Run(2);

        Assert.True(
            Vector3.Distance(a.Transform.Position, b.Transform.Position) > 0.9f,
            $"still at {a.Transform.Position} and {b.Transform.Position}"
        );
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_comes_to_rest()
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(world, new(-8, 0, 0), new NavAgent { Speed = 4, Acceleration = 20 });
        agent.SetDestination(new(8, 0, 0));
        // Reaching speed 4 at an acceleration of 20 takes 0.2 s, so a second is ample for both
        // starting and stopping.
        world.Run(1);
        Assert.Equal(4f, agent.DesiredVelocity.X, 0.01f);
        Assert.Equal(4f, agent.Velocity.Length(), 0.01f);

        agent.IsStopped = true;
        world.Run(1);
        var x = agent.Transform.Position.X;
        world.Run(1);

        Assert.True(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The position was read after a second of braking and must then match exactly, so even a
        // slow drift fails.
        Assert.Equal(x, agent.Transform.Position.X);
        Assert.Equal(8 - x, agent.RemainingDistance, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_turns_to_face_where_it_goes_only_when_it_rotates_its_object(bool rotate)
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(
            world,
            new(0, 0, 0),
            new NavAgent { UpdateRotation = rotate, AngularSpeed = 360 }
        );

        agent.SetDestination(new(8, 0, 0));
        // The goal is a quarter turn from the initial +z heading, which takes 0.25 s at 360
        // degrees a second.
        world.Run(1);

        var expected = rotate ? Vector3.UnitX : Vector3.UnitZ;
        Assert.True(
            Vector3.Distance(expected, agent.Transform.Forward) < 0.01f,
            $"faces {agent.Transform.Forward}"
        );
    }

    [Fact]
    public void The_object_is_held_its_base_offset_above_the_surface()
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(world, new(0, 0, 0), new NavAgent { BaseOffset = 1 });

        agent.SetDestination(new(2, 0, 0));
        world.Run(2);

        // The surface is at height 0, so the offset alone accounts for y = 1, and it must not
        // disturb the arrival in x and z.
        Assert.Equal(new Vector3(2, 1, 0), agent.Transform.Position);
    }

    [Fact]
    public void A_goal_that_barely_moved_keeps_the_path_and_one_that_moved_follows_it()
    {
        using var world = WorldOn(Levels.Floor());
        var agent = AgentAt(world, new(-8, 0, 0));

        agent.SetDestination(new(5, 0, 0));
        // A shift of 0.02 m is too small to count, so the earlier destination stays in place.
        agent.SetDestination(new(5.02f, 0, 0));
        Assert.Equal(new Vector3(5, 0, 0), agent.Destination);

        agent.SetDestination(new(5, 0, 3));
        Assert.Equal(new Vector3(5, 0, 3), agent.Destination);
        // The new path can be read straight after the call, with no step in between.
        Assert.Equal(new Vector3(5, 0, 3), agent.Path.End);
    }
}
