using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Tweens;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;

namespace Quarvel.Content.Templates.Bosses;

/// <summary>
/// What a boss's fire leaves behind: the thrown ball, the burst where it lands, the embers that fly from it and
/// the wandering sphere it lets loose, which end in burning pools; and the dashers that run from the gates.
/// </summary>
public static class FireHazards
{
    private const float EmberSpeed = 5f;
    private const int Embers = 2;
    private const float PoolBurn = 0.5f;
    private const float SwellSeconds = 0.4f;

    public static readonly Colour Flame = Colour.FromHex(0xFF7A1F);
    public static readonly Colour Ember = Colour.FromHex(0xFFB347);

    private static readonly Material Hot = new("Fire") { Glow = 1f, CastsShadow = false };

    /// <summary>A pool of fire that burns whoever stands in it, and dies down after 15 s.</summary>
    public static readonly Template Pool = new(
        "Fire pool",
        root =>
        {
            Glowing(root, new(2.2f, 0.06f, 2.2f), Flame, new(0, 0.03f, 0));
            root.Add(
                new BoxCollider
                {
                    Size = new(2.2f, 1.2f, 2.2f),
                    Center = new(0, 0.6f, 0),
                    IsTrigger = true,
                }
            );
            root.Add(new Body { IsKinematic = true, UseGravity = false });
            root.Add(new Lamp { Colour = Flame, Range = 4f });
            // Half the pool's own burn: a landing picks the marker nearest the player, so pools lie in their way.
            root.Add(new PoolDMG { m_multiplier = PoolBurn });
        }
    );

    /// <summary>An ember that falls and bursts into a pool where it meets the ground.</summary>
    public static readonly Template FallingEmber = new(
        "Ember",
        root =>
        {
            root.Layer = SceneLayers.IgnoreBullets;
            Glowing(root, new(0.25f), Ember);
            root.Add(new SphereCollider { Radius = 0.15f, IsTrigger = true });
            root.Add(new Body { Mass = 0.2f });
            root.Add(new ExplosionScript { m_template = Pool });
        }
    );

    /// <summary>A sphere of fire that wanders, or chases the player, and ends as a pool.</summary>
    public static readonly Template Sphere = new(
        "Fire sphere",
        root =>
        {
            root.Layer = SceneLayers.IgnoreBullets;
            var ball = Glowing(root, new(0.7f), Flame);
            ball.Object.Transform.LocalPosition = new(0, 0.5f, 0);
            root.Add(new Lamp { Colour = Flame, Range = 3f });
            root.Add(new MoveSphere { m_template = Pool, m_speed = 2.5f });
        }
    );

    /// <summary>A thrown ball of fire.</summary>
    public static readonly Template Ball = new(
        "Fireball",
        root =>
        {
            root.Layer = SceneLayers.IgnoreBullets;
            Glowing(root, new(0.6f), Flame);
            root.Add(new Lamp { Colour = Flame, Range = 5f });
        }
    );

    /// <summary>The burst where a ball lands: a flash, embers flung up, and a sphere let loose.</summary>
    public static readonly Template Landing = new(
        "Fire burst",
        root =>
        {
            Glowing(root, new(1.6f, 0.4f, 1.6f), Ember, new(0, 0.2f, 0));
            root.Add(new ParticleWait { m_time = 0.4f });
            root.Add(new FireBurst());
        }
    );

    /// <summary>A dasher from a gate: it hurts the player it runs through, once.</summary>
    public static Template Dasher(int damage) =>
        new(
            "Dasher",
            root =>
            {
                Glowing(root, new(1.2f, 1.6f, 0.6f), Flame, new(0, 0.8f, 0));
                root.Add(
                    new BoxCollider
                    {
                        Size = new(1.4f, 1.8f, 1f),
                        Center = new(0, 0.9f, 0),
                        IsTrigger = true,
                    }
                );
                root.Add(new Body { IsKinematic = true, UseGravity = false });
                root.Add(new DamagePlayerOnEnter { m_damage = damage });
                root.Add(new MakeObjectDash());
            }
        );

    private static BoxRenderer Glowing(
        SceneObject root,
        Vector3 size,
        Colour colour,
        Vector3 centre = default
    )
    {
        var part = root.World.CreateObject("Glow", root);
        part.Transform.LocalPosition = centre;
        return part.Add(
            new BoxRenderer
            {
                Colour = colour,
                Size = size,
                Material = Hot,
            }
        );
    }

    /// <summary>Flings the burst's embers and lets its sphere loose, chasing one time in four.</summary>
    private sealed class FireBurst : Script
    {
        protected override void OnStart()
        {
            for (var i = 0; i < Embers; i++)
            {
                var angle = World.Random.NextSingle() * MathF.Tau;
                var ember = World.Instantiate(
                    FallingEmber,
                    Transform.Position + new Vector3(0, 1f, 0),
                    Quaternion.Identity
                );
                ember.Get<Body>()!.Velocity =
                    new Vector3(MathF.Cos(angle), 1.4f, MathF.Sin(angle)) * EmberSpeed;
            }
            var yaw = World.Random.NextSingle() * MathF.Tau;
            var sphere = World
                .Instantiate(
                    Sphere,
                    Transform.Position,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)
                )
                .Get<MoveSphere>()!;
            MoveSphere.Player = World.Objects.Find<PlayerController>()?.Transform;
            sphere.StartMovement(World.Random.Next(4) == 0);
            // The sphere starts as a point and swells into view.
            World.Tweens.Scale(sphere.Transform, Vector3.One, SwellSeconds);
        }
    }
}
