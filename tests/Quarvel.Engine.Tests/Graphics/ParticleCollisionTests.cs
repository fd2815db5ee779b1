/*
 * Checks particles flying from an emitter at a wall on layer 3. The emitter's layer mask decides
 * whether they end at the wall, notifying its script and the emitter's own event, or fly on.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Graphics;

public sealed class ParticleCollisionTests
{
    private sealed class Target : Script
    {
        public int Hits;

        public void OnParticleCollision(ParticleEmitter emitter) => Hits++;
    }

    /// <summary>
    /// The wall's near face is at 3 - 0.25 = 2.75, reached after about 0.28 seconds at speed 10.
    /// With no spread or gravity all particles fly straight, and their life of 2 seconds outlasts
    /// the run of 1.
    /// </summary>
    private static (World, ParticleEmitter, Target) Range(int collidesWith)
    {
        var world = World.Headless();
        var wall = world.CreateObject("Wall");
        wall.Layer = 3;
        wall.Transform.Position = new Vector3(0, 0, 3);
        wall.Add(new BoxCollider { Size = new Vector3(4, 4, 0.5f) });
        var target = wall.Add(new Target());
        var emitter = world
            .CreateObject("Nozzle")
            .Add(
                new ParticleEmitter
                {
                    Speed = 10f,
                    Spread = 0f,
                    Gravity = 0f,
                    Lifetime = 2f,
                    CollidesWith = collidesWith,
                }
            );
        return (world, emitter, target);
    }

    [Fact]
    public void A_particle_that_meets_a_collider_on_its_layers_ends_there_and_tells_both_sides()
    {
        // Layer is a number but CollidesWith is a bit mask, hence the shift.
        var (world, emitter, target) = Range(collidesWith: 1 << 3);
        using var _ = world;
        var met = new List<Collider>();
        emitter.Collided += met.Add;

        emitter.Burst(5);
        world.Run(1);

        Assert.Equal(5, target.Hits);
        Assert.Equal(5, met.Count);
        // With life left over, only the collision can have ended them.
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void Particles_pass_through_colliders_on_other_layers()
    {
        var (world, emitter, target) = Range(collidesWith: 1 << 4);
        using var _ = world;

        emitter.Burst(5);
        world.Run(1);

        Assert.Equal(0, target.Hits);
        Assert.Equal(5, emitter.Count);
    }
}
