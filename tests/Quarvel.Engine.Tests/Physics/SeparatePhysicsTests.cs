/*
 * Checks physics beyond plain queries: a simulation scene kept apart from the running world, the
 * flight of a body without a collider, gravity fields, and what happens when objects or colliders
 * are switched on or off while bodies move. Each test sets bodies going, steps a fixed number of
 * times and then reads positions, speeds or recorded calls. Forces and event handlers are put in
 * place before the steps that should use them.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Physics;

public sealed class SeparatePhysicsTests
{
    [Fact]
    public void A_physics_scene_flies_a_copy_through_copies_of_the_obstacles_without_touching_the_world()
    {
        using var level = new Level();
        var wall = level.Box("Wall", new Vector3(0, 0, 5), new Vector3(10, 10, 1));
        // Declared after the level, so it is disposed before it.
        using var simulation = new PhysicsScene("Simulation", level.Physics.Gravity);
        simulation.Copy(wall.Object);
        var ball = simulation.Instantiate(
            new Template(
                "Ball",
                o =>
                {
                    o.Add(new SphereCollider { Radius = 0.2f });
                    o.Add(new Body { Mass = 1f, UseGravity = false });
                }
            ),
            Vector3.Zero,
            Quaternion.Identity
        );
        // An impulse of 10 on a mass of 1 gives a speed of 10. The wall's face is at 4.5 and the
        // ball's radius is 0.2, so its centre should stop near 4.3.
        ball.Get<Body>()!.AddForce(new Vector3(0, 0, 10), ForceMode.Impulse);
        var worldSteps = level.Physics.Steps;

        for (var i = 0; i < 100; i++)
            simulation.Step();

        // Stopped by the wall's copy, while the running world has not moved on.
        Assert.InRange(ball.Transform.Position.Z, 4f, 4.6f);
        Assert.Equal(worldSteps, level.Physics.Steps);
        Assert.Null(level.World.Objects.Named("Ball"));
    }

    [Fact]
    public void A_bare_body_among_still_shapes_flies_as_it_does_where_others_can_meet()
    {
        // The first world holds nothing that can meet, so it steps without looking for pairs; the second has a
        // crate far off that can, so its solver does the whole step. The bare body must not tell them apart.
        using var alone = new Level();
        using var beside = new Level();
        var flights = new[] { alone, beside }
            .Select(level =>
            {
                level.Box("Wall", new Vector3(0, -50, 0), new Vector3(10, 1, 10));
                var body = level
                    .World.CreateObject("Ghost")
                    .Add(new Body { Mass = 2f, Drag = 0.4f });
                body.AddForce(new Vector3(3, 8, 12), ForceMode.Impulse);
                body.AngularVelocity = new Vector3(1f, 0.5f, -0.3f);
                // Select is lazy, so ToArray is what runs this set-up, once for each level, and
                // keeps the same two bodies for the loop.
                return body;
            })
            .ToArray();
        beside.Crate("Far crate", new Vector3(500, 0, 0), Vector3.One).UseGravity = false;

        for (var step = 0; step < 150; step++)
        {
            // Both bodies get the same push before the same step, so the comparison also covers a
            // force that arrives in mid-flight.
            if (step == 40)
                foreach (var body in flights)
                    body.AddForce(new Vector3(0, 0, -30f));
            alone.Steps(1);
            beside.Steps(1);
            var (a, b) = (flights[0].Transform, flights[1].Transform);
            Assert.True(
                Vector3.Distance(a.Position, b.Position) < 1e-4f,
                $"step {step}: {a.Position} {b.Position}"
            );
            // A quaternion and its negative are the same rotation, hence the absolute value. The
            // limit allows a difference of about 0.16 degrees.
            Assert.True(
                MathF.Abs(Quaternion.Dot(a.Rotation, b.Rotation)) > 1f - 1e-6f,
                $"step {step}: {a.Rotation} {b.Rotation}"
            );
        }
        // Two bodies that had both stayed put would pass the checks above, so this shows that they
        // really moved.
        Assert.True(flights[0].Transform.Position.Y < -5f, "it fell");
    }

    [Fact]
    public void A_gravity_field_pulls_moving_bodies_but_its_own_and_tells_of_each()
    {
        using var level = new Level();
        var carrier = level.Crate("Carrier", Vector3.Zero, new Vector3(0.2f));
        carrier.UseGravity = false;
        var field = carrier.Object.Add(new GravityField { Strength = 20f, Size = 5f });
        // Gravity is off for all three bodies, so only the field can give them speed along X. At 3
        // the crate is within its reach; at 30 the far one is not.
        var crate = level.Crate("Crate", new Vector3(3, 0, 0), new Vector3(0.5f));
        crate.UseGravity = false;
        var far = level.Crate("Far", new Vector3(30, 0, 0), new Vector3(0.5f));
        far.UseGravity = false;
        var told = new List<string>();
        GravityField.Events(level.World).Applied += (f, body, collider) =>
            told.Add($"{f.Object.Name}:{body.Object.Name}:{collider.Object.Name}");

        level.Steps(10);

        Assert.True(crate.Velocity.X < -0.1f);
        Assert.Equal(0f, far.Velocity.X);
        Assert.Equal(0f, carrier.Velocity.X);
        Assert.All(told, t => Assert.Equal("Carrier:Crate:Crate", t));
        // Assert.All passes on an empty list, so this is needed to show that the event was raised
        // at all.
        Assert.NotEmpty(told);
        Assert.Same(field, carrier.Object.Get<GravityField>());
    }

    [Fact]
    public void Both_sides_of_a_contact_hear_it_when_the_first_one_switches_the_other_off()
    {
        using var level = new Level();
        var floor = level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        floor.Object.Add(new SwitchOffWhatTouches());
        // The crate's underside starts at 0.75 above the floor's top at 0, so it has to fall
        // before the contact happens within the 60 steps.
        var crate = level.Crate("Crate", new Vector3(0, 1, 0), new Vector3(0.5f));
        var log = crate.Object.Add(new ContactLog());

        level.Steps(60);

        Assert.False(crate.Object.ActiveSelf);
        // The floor's script switches the crate off from inside its own contact call, yet the
        // crate's log must still have the touch.
        Assert.Contains("touch Floor", log.Calls);
    }

    [Fact]
    public void A_moving_body_keeps_its_speed_when_a_collider_of_it_is_switched_on()
    {
        using var level = new Level();
        var dart = level.Crate("Dart", Vector3.Zero, new Vector3(0.1f));
        dart.UseGravity = false;
        var collider = dart.Object.Get<BoxCollider>()!;
        collider.Enabled = false;
        dart.AddForce(new Vector3(0, 0, 20), ForceMode.Impulse);
        level.Steps(5);

        // Switching the collider on in mid-flight must not reset the body's motion.
        collider.Enabled = true;
        level.Steps(5);

        Assert.Equal(20f, dart.Velocity.Z, 2);
        // Ten steps of 0.02 seconds at speed 20 cover 4. A body halted when its collider came on
        // would have stayed near 2.
        Assert.InRange(dart.Transform.Position.Z, 3.8f, 4.2f);
    }

    private sealed class SwitchOffWhatTouches : Script
    {
        protected override void OnContactEnter(Contact contact) => contact.Object.SetActive(false);
    }
}
