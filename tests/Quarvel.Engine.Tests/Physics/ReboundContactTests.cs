/*
 * Covers a body that is switched off in the middle of a step's contact calls, and particle
 * emitters emptied through their parent. In the first, StopOnHit both causes the case and records
 * it: it switches its own object off at the solid contact, and the test then reads what it was
 * told.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Physics;

public sealed class ReboundContactTests
{
    /// <summary>Switches its object off at the first solid contact, and notes every contact it is told of.</summary>
    private sealed class StopOnHit : Script
    {
        public readonly List<string> Told = [];
        public Vector3 StruckWith;

        protected override void OnContactEnter(Contact contact)
        {
            Told.Add("solid " + contact.Object.Name);
            // Reads the speed from before the step, as the collision may already have changed
            // Velocity by now. The object must carry a Body.
            StruckWith = Object.Get<Body>()!.VelocityBeforeStep;
            Object.SetActive(false);
        }

        protected override void OnTriggerEnter(Collider other) =>
            Told.Add("trigger " + other.Object.Name);
    }

    [Fact]
    public void A_body_switched_off_by_its_solid_contact_still_hears_the_trigger_contact_of_that_step_and_knows_its_speed_before_it()
    {
        using var level = new Level();
        level.Box("Wall", new Vector3(0, 0, 3), new Vector3(4, 4, 0.5f));
        var sensor = level.World.CreateObject("Sensor", null);
        sensor.Transform.Position = new Vector3(0, 0, 2.75f);
        sensor.Add(new BoxCollider { Size = new Vector3(4, 4, 0.5f), IsTrigger = true });
        var arrow = level.World.CreateObject("Bolt", null);
        arrow.Add(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.2f) });
        // The bolt's front is at 2.45, the sensor begins at 2.5 and the wall at 2.75, so the bolt
        // enters the sensor on its way to the wall.
        arrow.Transform.Position = new Vector3(0, 0, 2.35f);
        var body = arrow.Add(
            new Body
            {
                Mass = 1f,
                UseGravity = false,
                Continuous = true,
            }
        );
        var script = arrow.Add(new StopOnHit());
        body.Velocity = new Vector3(0, 0, 15f);

        level.Steps(3);

        Assert.Contains("solid Wall", script.Told);
        Assert.Contains("trigger Sensor", script.Told);
        // As a float, the last argument is a tolerance of 1 and not a number of decimals.
        Assert.Equal(15f, script.StruckWith.Z, 1f);
    }

    [Fact]
    public void Rewinding_an_emitter_clears_its_particles_and_those_of_its_children()
    {
        using var level = new Level();
        var root = level.World.CreateObject("Blast", null);
        var own = root.Add(new ParticleEmitter());
        var child = level.World.CreateObject("Sparks", root).Add(new ParticleEmitter());
        own.Burst(10);
        child.Burst(5);

        // No step runs in between, so it is this call that must empty both emitters, not the
        // ageing of particles.
        ParticleEmitter.RewindAll(root);

        Assert.Equal(0, own.Count);
        Assert.Equal(0, child.Count);
    }
}
