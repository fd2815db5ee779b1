using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Sounds.Agents;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;
using Hazard = Quarvel.Root.Props.ParticlesCollisionController;

namespace Quarvel.Content.Templates.Agents;

/// <summary>What the agents' shots look like in flight, and the things they throw; the agent framework pools them.</summary>
public static class AgentEffects
{
    /// <summary>A grenade leaves the hand this far above the thrower's facing, so that it carries.</summary>
    public const float GrenadeLoft = 30f;

    public const float GrenadeSpeed = 9f;
    public const float BlastRadius = 3f;
    public const int BlastDamage = 14;

    private static readonly Material Hot = new("Enemy tracer") { Glow = 2f, CastsShadow = false };
    private static readonly Material Glowing = new("Enemy spell")
    {
        Glow = 1.5f,
        CastsShadow = false,
    };

    // Built once: a shotgun blast spawns six pellets, and a crowd fires many a second.
    private static readonly Model PelletModel = new ModelBuilder("Pellet")
        .Box(default, new(0.05f, 0.05f, 0.18f), Colour.FromHex(0xFFC46B), material: Hot)
        .Build();

    /// <summary>A bullet's streak from the muzzle along its line, seen for a moment.</summary>
    public static readonly Template Tracer = Streak(
        "Enemy tracer",
        Colour.FromHex(0xFFD27A),
        0.025f,
        2.5f
    );

    /// <summary>One pellet: a glowing bead that hurts the player it touches, and passes through walls.</summary>
    public static readonly Template Pellet = new(
        "Shotgun pellet",
        root =>
        {
            root.Add(new ModelRenderer { Model = PelletModel });
            root.Add(new SphereCollider { Radius = 0.06f, IsTrigger = true });
            root.Add(
                new Body
                {
                    Mass = 1f,
                    UseGravity = false,
                    Continuous = true,
                }
            );
            root.Add(new ShotgunPelletControler { timeToDestroy = 1.5f });
        }
    );

    /// <summary>A shell that spreads a cone of pellets from the muzzle as it appears.</summary>
    public static readonly Template ShotgunShell = new(
        "Shotgun shell",
        root =>
        {
            root.Layer = SceneLayers.Projectile;
            root.Add(
                new ShotgunBulletController
                {
                    pellet = Pellet,
                    pelletCount = 6,
                    spreadAngleMin = 2f,
                    spreadAngleMax = 6f,
                    pelletDamageMin = 3,
                    pelletDamageMax = 4,
                }
            );
        }
    );

    /// <summary>
    /// A grenade: the shell flies and bounces, and its first touch sets off the blast, a hazard that hurts the
    /// player once if they stand within its reach.
    /// </summary>
    public static readonly Template Grenade = new(
        "Enemy grenade",
        root =>
        {
            var world = root.World;
            var shell = world.CreateObject("Shell", root);
            shell.Layer = SceneLayers.Projectile;
            shell.Transform.LocalRotation = Mathq.Euler(-GrenadeLoft, 0);
            shell.Add(new ModelRenderer { Model = Models.Agents.Weapons.Grenade });
            var box = shell.Add(
                new BoxCollider { Size = new(0.12f, 0.14f, 0.12f), Center = new(0, 0, 0.05f) }
            );
            var body = shell.Add(new Body { Mass = 1f, Continuous = true });

            var blast = world.CreateObject("Blast", root);
            blast.Layer = SceneLayers.IgnoreBullets;
            blast.Add(
                new ParticleEmitter
                {
                    Speed = 7f,
                    Spread = 1f,
                    Lifetime = 0.6f,
                    Size = 0.3f,
                    Colour = Colour.FromHex(0xFF8A2A),
                    ColourVariation = Colour.FromHex(0x5A5A5A),
                    Gravity = -1f,
                }
            );
            blast.Add(new AudioSource { SpatialBlend = 1f, MaxDistance = 50f });
            var reach = blast.Add(new SphereCollider { Radius = BlastRadius, IsTrigger = true });
            blast.Add(new Hazard { damage = BlastDamage });
            blast.Add(
                new GrenadeBlast
                {
                    Shell = shell,
                    Reach = reach,
                    Sound = AgentSounds.Explosion,
                }
            );
            blast.SetActive(false);

            shell.Add(
                new EnemyGrenadeController
                {
                    _boxCollider = box,
                    _rigidbody = body,
                    _explosionFx = blast,
                    force = GrenadeSpeed,
                }
            );
            root.Add(new GrenadeThrow { Shell = shell, Blast = blast });
        }
    );

    /// <summary>A flighted arrow: a shaft, an iron head in front and feathers at the back.</summary>
    public static readonly Template Arrow = Projectile(
        "Arrow",
        new ModelBuilder("Arrow")
            .Box(new(0, 0, 0), new(0.02f, 0.02f, 0.7f), Palette.Wood)
            .Box(new(0, 0, 0.37f), new(0.04f, 0.03f, 0.07f), Palette.Steel)
            .Box(new(0, 0.02f, -0.3f), new(0.005f, 0.04f, 0.1f), Palette.Snow)
            .Box(new(0.02f, 0, -0.3f), new(0.04f, 0.005f, 0.1f), Palette.Roof)
            .Build()
    );

    /// <summary>A violet bolt that curves after its mark.</summary>
    public static readonly Template SeekingBolt = Projectile(
        "Seeking bolt",
        new ModelBuilder("Seeking bolt")
            .Box(default, new(0.16f, 0.16f, 0.16f), Palette.Purple, material: Glowing)
            .Box(
                new(0, 0, -0.14f),
                new(0.08f, 0.08f, 0.2f),
                Palette.Purple.Scaled(0.8f),
                material: Glowing
            )
            .Build(),
        trail: Palette.Purple
    );

    /// <summary>A shard of fire that falls from the sky at the boss's call.</summary>
    public static readonly Template SkyShard = Projectile(
        "Sky shard",
        new ModelBuilder("Sky shard")
            .Box(default, new(0.14f, 0.14f, 0.5f), Colour.FromHex(0xFF8A2A), material: Glowing)
            .Box(
                new(0, 0, -0.2f),
                new(0.08f, 0.08f, 0.3f),
                Colour.FromHex(0xFFE08A),
                material: Glowing
            )
            .Build(),
        trail: Colour.FromHex(0xFF8A2A)
    );

    /// <summary>A low wave of violet light that runs along the ground.</summary>
    public static readonly Template GroundWave = Projectile(
        "Ground wave",
        new ModelBuilder("Ground wave")
            .Box(new(0, 0.15f, 0), new(0.9f, 0.3f, 0.25f), Palette.Purple, material: Glowing)
            .Box(
                new(0, 0.08f, -0.2f),
                new(0.7f, 0.16f, 0.3f),
                Palette.Purple.Scaled(0.7f),
                material: Glowing
            )
            .Build()
    );

    /// <summary>Sparks where a shot lands.</summary>
    public static readonly Template Sparks = Burst("Sparks", Colour.FromHex(0xFFD27A), 10, 0.05f);

    /// <summary>A puff of violet where a spell lands.</summary>
    public static readonly Template SpellBurst = Burst("Spell burst", Palette.Purple, 18, 0.12f);

    /// <summary>The glow round the boss's staff as it calls down fire or vanishes.</summary>
    public static readonly Template StaffGlow = Burst(
        "Staff glow",
        Colour.FromHex(0xC77DFF),
        24,
        0.1f
    );

    private static Template Projectile(string name, Model model, Colour? trail = null) =>
        new(
            name,
            root =>
            {
                root.Add(new ModelRenderer { Model = model });
                if (trail is { } colour)
                    root.Add(
                        new TrailRenderer
                        {
                            Seconds = 0.2f,
                            Width = 0.06f,
                            Colour = colour,
                        }
                    );
            }
        );

    private static Template Burst(string name, Colour colour, int count, float size) =>
        new(
            name,
            root =>
            {
                root.Layer = SceneLayers.IgnoreBullets;
                root.Add(
                    new ParticleEmitter
                    {
                        Speed = 3f,
                        Lifetime = 0.4f,
                        Size = size,
                        Colour = colour,
                    }
                );
                root.Add(new BurstOnShow { Count = count });
            }
        );

    /// <summary>The flash at a gun's muzzle, lit for a moment by each shot.</summary>
    public static readonly Model MuzzleFlash = new ModelBuilder("Enemy muzzle flash")
        .Box(new(0, 0, 0.08f), new(0.16f, 0.16f, 0.16f), Colour.FromHex(0xFFE9A8), material: Hot)
        .Box(new(0, 0, 0.1f), new(0.05f, 0.26f, 0.05f), Colour.FromHex(0xFFB347), material: Hot)
        .Build();

    private static Template Streak(string name, Colour colour, float width, float length) =>
        new(
            name,
            root =>
            {
                root.Layer = SceneLayers.IgnoreBullets;
                root.Add(
                    new ModelRenderer
                    {
                        Model = new ModelBuilder(name)
                            .Box(
                                new(0, 0, length / 2),
                                new(width, width, length),
                                colour,
                                material: Hot
                            )
                            .Build(),
                    }
                );
            }
        );
}
