using System.Numerics;
using Quarvel.Engine.Physics;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// Little cubes thrown out from the object (sparks, dust, a death burst): each flies, falls, spins and shrinks
/// away over its life. <see cref="Rate"/> emits steadily; <see cref="Burst"/> throws many at once. Runs on game time.
/// With <see cref="CollidesWith"/> set, a particle that meets a collider on those layers ends there, and the collider's
/// object hears "OnParticleCollision" with this emitter.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    private const int MaxParticles = 2048;

    private readonly List<Particle> _particles = [];
    private double _owed;

    public Colour Colour { get; set; } = Colour.FromHex(0xFFC53D);

    /// <summary>A second colour each particle takes a random share of, for variety.</summary>
    public Colour? ColourVariation { get; set; }

    public Material Material { get; set; } = Material.Spark;

    /// <summary>Particles per second while enabled; 0 emits only on <see cref="Burst"/>.</summary>
    public float Rate { get; set; }

    public float Lifetime { get; set; } = 0.8f;

    public float Speed { get; set; } = 4f;

    /// <summary>How widely directions spread around the object's forward: 0 straight on, 1 every way.</summary>
    public float Spread { get; set; } = 1f;

    public float Size { get; set; } = 0.08f;

    public float Gravity { get; set; } = 9.81f;

    /// <summary>
    /// Half the size of the box, in the object's own axes, that particles start anywhere in: zero starts them
    /// all at the object, a wide flat box above the player lets rain or snow fall all around.
    /// </summary>
    public Vector3 Area { get; set; }

    /// <summary>The layers whose colliders stop particles; none by default, so particles pass through everything.</summary>
    public int CollidesWith { get; set; }

    public const string CollisionMessage = "OnParticleCollision";

    /// <summary>Raised for each particle that meets a collider, with that collider.</summary>
    public event Action<Collider>? Collided;

    public int Count => _particles.Count;

    /// <summary>Clears every particle and the emission owed, as if the emitter had just started.</summary>
    public void Rewind()
    {
        _particles.Clear();
        _owed = 0f;
    }

    /// <summary>Rewinds every emitter on <paramref name="root"/> and its descendants.</summary>
    public static void RewindAll(Scenes.SceneObject root)
    {
        foreach (var emitter in root.GetAllInChildren<ParticleEmitter>())
            emitter.Rewind();
    }

    public void Burst(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
            Spawn();
    }

    protected override void OnFrame()
    {
        var dt = World.Time.Delta;
        if (Rate > 0)
        {
            _owed += Rate * dt;
            var whole = (int)_owed;
            _owed -= whole;
            Burst(whole);
        }
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[^1];
                _particles.RemoveAt(_particles.Count - 1);
                continue;
            }
            p.Velocity -= new Vector3(0, Gravity * dt, 0);
            var step = p.Velocity * dt;
            if (CollidesWith != 0 && Meets(p.Position, step))
            {
                _particles[i] = _particles[^1];
                _particles.RemoveAt(_particles.Count - 1);
                continue;
            }
            p.Position += step;
            p.Spin += dt * 6f;
            _particles[i] = p;
        }
    }

    private bool Meets(Vector3 from, Vector3 step)
    {
        var length = step.Length();
        if (
            length <= 0f
            || !World.Physics.Raycast(
                from,
                step / length,
                out var hit,
                length,
                CollidesWith,
                TriggerQuery.Ignore
            )
        )
            return false;
        Collided?.Invoke(hit.Collider);
        hit.Object.Send(CollisionMessage, this);
        return true;
    }

    protected internal override void Draw(DrawList list)
    {
        foreach (var p in _particles)
        {
            var left = 1f - p.Age / p.Life;
            var scale = Size * (0.3f + 0.7f * left);
            var world =
                Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateFromYawPitchRoll(p.Spin, p.Spin * 0.7f, 0)
                * Matrix4x4.CreateTranslation(p.Position);
            var colour = p.Colour with { A = p.Colour.A * MathF.Min(1f, left * 2f) };
            list.Add(Mesh.Box, Material, world, colour);
        }
    }

    private void Spawn()
    {
        // Particles that strike what they meet are play; the rest are only seen.
        var random = CollidesWith != 0 ? World.Random : World.Cosmetic;
        var around = new Vector3(
            random.NextSingle() * 2 - 1,
            random.NextSingle() * 2 - 1,
            random.NextSingle() * 2 - 1
        );
        var direction = Vector3.Normalize(
            Transform.Forward + around * Spread * 1.5f + new Vector3(0, 1e-4f, 0)
        );
        var colour = ColourVariation is { } other
            ? Colour.Lerp(Colour, other, random.NextSingle())
            : Colour;
        _particles.Add(
            new Particle
            {
                Position = Transform.Position + StartOffset(random),
                Velocity = direction * Speed * (0.6f + 0.4f * random.NextSingle()),
                Life = MathF.Max(0.01f, Lifetime * (0.7f + 0.6f * random.NextSingle())),
                Spin = random.NextSingle() * MathF.Tau,
                Colour = colour,
            }
        );
    }

    private Vector3 StartOffset(Random random)
    {
        if (Area == Vector3.Zero)
            return Vector3.Zero;
        var local = new Vector3(
            (random.NextSingle() * 2 - 1) * Area.X,
            (random.NextSingle() * 2 - 1) * Area.Y,
            (random.NextSingle() * 2 - 1) * Area.Z
        );
        return Vector3.Transform(local, Transform.Rotation);
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Spin;
        public Colour Colour;
    }
}
