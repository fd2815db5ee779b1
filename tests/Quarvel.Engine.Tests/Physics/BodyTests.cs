/*
 * Checks rigid bodies, colliders and the queries on them by stepping a small level and reading
 * back poses and velocities. A test places boxes and crates through Level, sets velocities or
 * forces, calls Steps to let the simulation act, and compares the outcome with simple mechanics. A
 * step lasts 0.02 seconds, so 50 steps make one second; the expected numbers below rest on that.
 * Each test has its own Level and disposes of it, so no bodies are shared.
 */
using System.Numerics;
using Quarvel.Engine.Physics;

namespace Quarvel.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Fact]
    public void A_body_falls_under_gravity_and_writes_its_transform()
    {
        using var level = new Level();
        var crate = level.Crate("Crate", new Vector3(0, 10, 0), Vector3.One);

        level.Steps(50);

        // One second of free fall: about 4.9 units.
        Assert.InRange(crate.Transform.Position.Y, 4.8f, 5.3f);
        Assert.InRange(crate.Velocity.Y, -10.2f, -9.4f);
    }

    [Fact]
    public void A_body_switched_off_and_on_again_keeps_its_speed_and_falls_on()
    {
        using var level = new Level();
        var crate = level.Crate("Crate", new Vector3(0, 10, 0), Vector3.One);
        level.Steps(10);
        // After 10 steps the fall speed is near 2; it must be kept through the switch and grow
        // during the next 10.
        var speed = crate.Velocity;

        crate.Object.SetActive(false);
        crate.Object.SetActive(true);
        // Adding to the velocity right after switching on, with no step between, checks that the
        // restored body can be read and written at once.
        crate.Velocity += new Vector3(1, 0, 0);
        level.Steps(10);

        Assert.Equal(1f, crate.Velocity.X, 2);
        Assert.True(crate.Velocity.Y < speed.Y);
    }

    [Fact]
    public void Without_gravity_a_body_keeps_its_velocity_and_drag_slows_it()
    {
        using var level = new Level();
        var free = level.Crate("Free", Vector3.Zero, Vector3.One);
        // The crates start 10 apart so that they cannot touch and disturb each other's speed.
        var dragged = level.Crate("Dragged", new Vector3(0, 10, 0), Vector3.One);
        foreach (var body in new[] { free, dragged })
        {
            body.UseGravity = false;
            body.Velocity = new Vector3(4, 0, 0);
        }
        dragged.Drag = 2f;

        level.Steps(50);

        Assert.Equal(4f, free.Transform.Position.X, 1);
        // A drag of 2 over one second leaves roughly 4 * e^-2, or 0.54; the range allows for the
        // way the solver applies it step by step.
        Assert.InRange(dragged.Velocity.X, 0.3f, 1f);
    }

    [Fact]
    public void An_explosion_pushes_bodies_away_the_nearer_the_harder_and_not_beyond_its_radius()
    {
        using var level = new Level();
        // Distances from the blast are 1.5 and 3.5 within the radius of 5, and 8 outside it. Near
        // and far lie on opposite sides, so the signs of their speeds show the direction of the
        // push.
        var near = level.Crate("Near", new Vector3(1.5f, 0, 0), Vector3.One);
        var far = level.Crate("Far", new Vector3(-3.5f, 0, 0), Vector3.One);
        var outside = level.Crate("Outside", new Vector3(0, 0, 8), Vector3.One);
        foreach (var body in new[] { near, far, outside })
            body.UseGravity = false;
        level.Steps(1);

        foreach (var body in new[] { near, far, outside })
            body.AddExplosionForce(10f, Vector3.Zero, 5f, upwardsModifier: 0f, ForceMode.Impulse);
        level.Steps(1);

        Assert.True(near.Velocity.X > 0f);
        Assert.True(far.Velocity.X < 0f);
        Assert.True(near.Velocity.Length() > far.Velocity.Length());
        // Exact zero is expected: a body out of range must get no push at all, not merely a weak
        // one.
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void An_upward_modifier_throws_things_up_as_well_as_out()
    {
        using var level = new Level();
        var crate = level.Crate("Crate", new Vector3(2, 0, 0), Vector3.One);
        crate.UseGravity = false;
        level.Steps(1);

        // The crate is level with the centre of the blast, so a plain push would be sideways alone
        // and the rise comes from the modifier.
        crate.AddExplosionForce(10f, Vector3.Zero, 5f, upwardsModifier: 3f, ForceMode.Impulse);
        level.Steps(1);

        Assert.True(crate.Velocity.Y > 0f && crate.Velocity.X > 0f);
    }

    /// <summary>
    /// With mass 2, push 2 and a step of 0.02: Impulse gives 2 / 2 = 1, VelocityChange 2, Force 2 *
    /// 0.02 / 2 = 0.02 and Acceleration 2 * 0.02 = 0.04.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 2f, 0.02f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.04f)]
    public void Force_modes_change_the_velocity_of_a_two_kilogram_body_as_named(
        ForceMode mode,
        float push,
        float expectedSpeed
    )
    {
        using var level = new Level();
        var crate = level.Crate("Crate", Vector3.Zero, Vector3.One, mass: 2f);
        crate.UseGravity = false;
        level.Steps(1);

        crate.AddForce(new Vector3(push, 0, 0), mode);
        // Two steps show that a push acts for one step and is then cleared; a Force that stayed
        // would reach 0.04.
        level.Steps(2);

        Assert.Equal(expectedSpeed, crate.Velocity.X, 3);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_pushes_a_dynamic_one_aside()
    {
        using var level = new Level();
        var pusher = level.Crate("Pusher", Vector3.Zero, Vector3.One);
        pusher.IsKinematic = true;
        var crate = level.Crate("Crate", new Vector3(1.2f, 0, 0), Vector3.One);
        crate.UseGravity = false;
        level.Steps(1);

        pusher.AddForce(new Vector3(100, 0, 0), ForceMode.Impulse);
        for (var i = 0; i < 20; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            level.Steps(1);
        }

        // Twenty moves of 0.05 make exactly 1, so the impulse of 100 had no effect.
        Assert.Equal(1f, pusher.Transform.Position.X, 3);
        // Unit crates touch with centres 1 apart, so the pushed one belongs at 2 or beyond; 1.95
        // leaves room for slight overlap in the solver.
        Assert.True(crate.Transform.Position.X > 1.95f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void A_trigger_floor_made_solid_catches_a_crate_that_fell_through_it_before()
    {
        using var level = new Level();
        var floor = level.Box(
            "Floor",
            new Vector3(0, -0.5f, 0),
            new Vector3(10, 1, 10),
            trigger: true
        );
        var first = level.Crate("First", new Vector3(0, 2, 0), Vector3.One);
        level.Steps(50);
        // Checked before the switch, so that the later catch is known to come from the change. In
        // one second the crate falls about 4.9, from 2 to near -2.9.
        Assert.True(first.Transform.Position.Y < -1f, $"first at {first.Transform.Position}");

        floor.IsTrigger = false;
        // Placed 3 to the side of the first crate. It should come to rest with its centre at 0.5,
        // half its height above the floor's top at 0.
        var second = level.Crate("Second", new Vector3(3, 2, 0), Vector3.One);
        level.Steps(100);

        Assert.InRange(second.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void A_kinematic_crate_let_go_above_the_floor_lands_on_it()
    {
        using var level = new Level();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        // The crate's underside hangs 0.1 above the floor, so it is in place before contact
        // begins.
        var crate = level.Crate("Crate", new Vector3(0, 0.6f, 0), Vector3.One);
        crate.IsKinematic = true;
        // While kinematic it has to stay put; the steps let the simulation treat it as such before
        // it is let go.
        level.Steps(20);

        crate.IsKinematic = false;
        // Two seconds of falling would take it far below 0.4 if the floor did not stop it.
        level.Steps(100);

        Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_body_upright_when_pushed_off_centre()
    {
        using var level = new Level();
        var crate = level.Crate("Crate", Vector3.Zero, Vector3.One);
        crate.UseGravity = false;
        crate.Constraints = Freeze.Rotation;
        level.Steps(1);

        // The push along z acts at (0.5, 0.5, 0) from the centre, giving a torque of (2.5, -2.5,
        // 0) that would tumble a free crate.
        crate.AddForceAtPosition(
            new Vector3(0, 0, 5),
            new Vector3(0.5f, 0.5f, 0),
            ForceMode.Impulse
        );
        level.Steps(10);

        // Exact equality: frozen axes must gain no turn at all, while the push still moves the
        // body along.
        Assert.Equal(Quaternion.Identity, crate.Transform.Rotation);
        Assert.True(crate.Velocity.Z > 1f);
    }

    [Fact]
    public void A_body_at_rest_sleeps_and_a_push_wakes_it()
    {
        using var level = new Level();
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        // Placed touching the floor, so there is no landing to wait out; the 150 steps give it
        // three seconds to come to rest and fall asleep.
        var crate = level.Crate("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        level.Steps(150);
        Assert.True(crate.IsSleeping);

        crate.AddForce(new Vector3(0, 5, 0), ForceMode.VelocityChange);
        level.Steps(1);

        Assert.False(crate.IsSleeping);
        // A speed of 5 lifts it by about 0.1 in one step, from 0.5 to near 0.6.
        Assert.True(crate.Transform.Position.Y > 0.55f);
    }

    [Fact]
    public void The_previous_and_current_poses_let_drawing_blend_between_steps()
    {
        using var level = new Level();
        var crate = level.Crate("Crate", Vector3.Zero, Vector3.One);
        crate.UseGravity = false;
        crate.Velocity = new Vector3(1, 0, 0);
        level.Steps(3);

        var (halfway, _) = crate.PoseAt(0.5f);

        // At speed 1 a step covers 0.02, so halfway between the poses is 0.01 past the previous
        // one.
        Assert.Equal(crate.PreviousPosition.X + 0.01f, halfway.X, 4);
        Assert.Equal(crate.Transform.Position, crate.Position);
        // The correction goes on the right, after the world matrix, because row vectors apply from
        // left to right. It carries the current pose to the blended one, so drawing need not touch
        // the transform.
        var drawn = Vector3.Transform(
            Vector3.Zero,
            crate.Transform.LocalToWorld * crate.DrawCorrection(0.5f)
        );
        Assert.Equal(halfway.X, drawn.X, 4);
    }

    [Fact]
    public void The_same_seed_and_scene_give_the_same_pile_every_time()
    {
        // Builds a whole level anew for each call, so the two runs share no state and any
        // difference must come from the simulation itself.
        static Vector3[] Pile()
        {
            using var level = new Level(seed: 7);
            level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            var crates = Enumerable
                .Range(0, 20)
                .Select(i =>
                    level.Crate(
                        $"Crate{i}",
                        new Vector3(i % 3 * 0.4f, 1 + i * 1.1f, i % 2 * 0.3f),
                        Vector3.One
                    )
                )
                .ToArray();
            level.Steps(200);
            return crates.Select(c => c.Transform.Position).ToArray();
        }

        // The positions are compared element by element with no tolerance.
        Assert.Equal(Pile(), Pile());
    }

    [Fact]
    public void The_static_boxes_of_a_level_are_listed_for_the_navigation_baker()
    {
        using var level = new Level();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), turn);
        level.Box("Trigger", Vector3.Zero, Vector3.One, trigger: true);
        level.Crate("Crate", new Vector3(0, 3, 0), Vector3.One);

        // The trigger does not block and the crate has a body that moves, so the floor alone is
        // left as ground for navigation.
        var box = Assert.Single(level.Physics.StaticBoxes());

        Assert.Equal("Floor", box.Object.Name);
        // Half extents, so the size of (20, 1, 20) comes back as (10, 0.5, 10).
        Assert.Equal(new Vector3(10, 0.5f, 10), box.HalfExtents);
        Assert.Equal(turn, box.Rotation);
    }

    [Fact]
    public void A_fast_continuous_ball_stops_at_a_thin_wall_instead_of_passing_it()
    {
        using var level = new Level();
        level.Box("Wall", new Vector3(0, 0, 10), new Vector3(6, 6, 0.1f));
        var ball = level.World.CreateObject("Ball");
        ball.Add(new SphereCollider { Radius = 0.1f });
        var body = ball.Add(new Body { UseGravity = false, Continuous = true });
        level.Steps(1);

        // At 300 the ball covers 6 per step and would go from 6 to 12, never touching the 0.1
        // thick wall at 10 if just the end poses were tested.
        body.Velocity = new Vector3(0, 0, 300);
        level.Steps(10);

        Assert.True(ball.Transform.Position.Z < 10f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void A_capsule_collider_stands_upright_and_a_sphere_is_round()
    {
        using var level = new Level();
        var post = level.World.CreateObject("Post");
        post.Transform.Position = new Vector3(0, 0, 5);
        post.Add(new CapsuleCollider { Radius = 0.5f, Height = 4f });
        var ball = level.World.CreateObject("Ball");
        ball.Transform.Position = new Vector3(5, 0, 0);
        ball.Add(new SphereCollider { Radius = 1f });
        var physics = level.Physics;

        // No step runs before the rays, so queries must see colliders as soon as they are added. A
        // capsule lying on its side would reach up just 0.5, and this ray at height 1.5 would pass
        // over it.
        Assert.True(physics.Raycast(new Vector3(0, 1.5f, 0), Vector3.UnitZ, out var side));
        Assert.Equal(4.5f, side.Distance, 2);
        Assert.True(physics.Raycast(new Vector3(0, 10, 5), -Vector3.UnitY, out var top));
        // Height counts the round caps: 4 in all puts the top at 2, which is 8 below the ray's
        // start.
        Assert.Equal(8f, top.Distance, 2);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out var round));
        Assert.Equal(4f, round.Distance, 2);
    }

    [Fact]
    public void A_body_added_this_frame_takes_a_push_at_once()
    {
        using var level = new Level();
        var thing = level.Box("Debris", Vector3.Zero, Vector3.One);
        level.Steps(1);

        // The box has already been stepped as a static one. The push given before the next step
        // must not be lost while the new body takes its place.
        var body = thing.Object.Add(new Body { UseGravity = false });
        body.AddForce(new Vector3(3, 0, 0), ForceMode.VelocityChange);
        level.Steps(1);

        Assert.Equal(3f, body.Velocity.X, 3);
    }

    [Fact]
    public void A_kinematic_lift_moved_by_its_transform_carries_a_crate_up()
    {
        using var level = new Level();
        var lift = level.Crate("Lift", Vector3.Zero, new Vector3(4, 0.5f, 4));
        lift.IsKinematic = true;
        // The lift's top is at 0.25, so a unit crate centred at 0.75 starts resting on it.
        var crate = level.Crate("Crate", new Vector3(0, 0.75f, 0), Vector3.One);
        level.Steps(20);

        for (var i = 0; i < 50; i++)
        {
            // Moving the transform by 0.04 per step has to count as a speed of 0.04 / 0.02 = 2, or
            // the lift would jump into the crate instead of carrying it.
            lift.Transform.Position += new Vector3(0, 0.04f, 0);
            level.Steps(1);
        }

        Assert.Equal(2f, lift.Transform.Position.Y, 3);
        // The lift rises by 50 * 0.04 = 2, which puts a crate that stays on it near 2.75.
        Assert.InRange(crate.Transform.Position.Y, 2.7f, 2.85f);
        Assert.InRange(crate.Velocity.Y, 1.5f, 2.5f);
    }
}
