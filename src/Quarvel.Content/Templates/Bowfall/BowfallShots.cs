/*
 * Defines the wave arena's guns, shots, pickups and bursts as templates, most of them made by a
 * few private builders that take colours, speeds and amounts. A gun holds the template of its
 * shot, a shot holds the burst for its hit, and a pickup holds what it grants, so the fields form
 * a chain of references. Static fields are set from top to bottom, which makes their order matter
 * wherever one is passed as an argument. References inside a build action are read later, when an
 * object is built, and don't depend on that order.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Agents;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BFX2;
using Quarvel.Root.Props;
using AgentWeapons = Quarvel.Content.Models.Agents.Weapons;

namespace Quarvel.Content.Templates.Bowfall;

/// <summary>The wave arena's guns, what they and the enemies fire, the rewards a cleared wave leaves, and the bursts.</summary>
public static class BowfallShots
{
    /// <summary>The layer the player's shots fly on.</summary>
    public const int PlayerShotLayer = Root.Player.SceneLayers.Projectile;

    /// <summary>The layer the enemies' shots fly on: they pass the enemies and stop at the walls.</summary>
    public const int EnemyShotLayer = 15;

    /// <summary>
    /// Scales both the collider and the visible cube in Ball. At size 1 the cube is 0.36 wide, just
    /// as wide as the sphere that does the hitting.
    /// </summary>
    private const float ShotRadius = 0.18f;
    private const float SplitSpeed = 16f;

    public static readonly Template Burst = new("Hit burst", BuildBurst(Palette.Gold, 0.5f));

    public static readonly Template DeathBurst = new("Death burst", BuildBurst(Palette.Roof, 1.2f));

    /// <summary>
    /// Slower and shorter-lived than Shot: at a steady speed it covers about 16 × 1.2 = 19 units,
    /// against 20 × 3 = 60.
    /// </summary>
    public static readonly Template SplitShot = new(
        "Split shot",
        root => Straight(root, Palette.Orange, SplitSpeed, lifetime: 1.2f)
    );

    public static readonly Template Shot = new(
        "Shot",
        root => Straight(root, Palette.Gold, speed: 20f, lifetime: 3f)
    );

    public static readonly Template BounceShot = new("Bounce shot", BuildBounceShot);

    public static readonly Template EnemyBolt = new("Enemy bolt", BuildEnemyBolt);

    /// <summary>
    /// Shot is handed over by value while this field is being set, so it must stay declared above.
    /// Moved below, it would still be null here and the gun would keep that null. Bouncer depends
    /// on BounceShot in the same way.
    /// </summary>
    public static readonly Template Pistol = Gun("Pistol", AgentWeapons.Pistol, Shot, 0.5f, 10f);

    public static readonly Template Bouncer = Gun(
        "Bouncer",
        AgentWeapons.Carbine,
        BounceShot,
        0.6f,
        10f
    );

    public static readonly Template SpeedBoost = Boost(
        "Speed boost",
        StatBoostType.MoveSpeed,
        1f,
        Palette.Blue
    );

    public static readonly Template RateBoost = Boost(
        "Fire-rate boost",
        StatBoostType.FireRate,
        0.25f,
        Palette.Gold
    );

    public static readonly Template DamageBoost = Boost(
        "Damage boost",
        StatBoostType.Damage,
        0.5f,
        Palette.Roof
    );

    public static readonly Template BouncerPickup = new(
        "Bouncer pickup",
        root =>
        {
            Pickup(root, Palette.Purple);
            root.Add(
                new BowfallWeaponPickup { weaponPrefab = Bouncer, collectEffectPrefab = Burst }
            );
            // The gun hangs on the root at the token's height, not on the token itself, so the
            // token's spin doesn't turn it.
            var gun = root.World.CreateObject("Gun", root);
            gun.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
            gun.Transform.LocalScale = new Vector3(2f);
            gun.Add(new ModelRenderer { Model = AgentWeapons.Carbine });
        }
    );

    /// <summary>Every reward a cleared wave may leave.</summary>
    public static IReadOnlyList<Template> Rewards =>
        [SpeedBoost, RateBoost, DamageBoost, BouncerPickup];

    private static Template Gun(
        string name,
        Model model,
        Template shot,
        float rate,
        float damage
    ) =>
        new(
            name,
            root =>
            {
                root.Add(new ModelRenderer { Model = model });
                // Being a child of the gun, the muzzle follows it in the hand. A model with no
                // known muzzle gets a point 0.4 ahead of its origin.
                var muzzle = root.World.CreateObject("Muzzle", root);
                muzzle.Transform.LocalPosition =
                    AgentWeapons.MuzzleOf(model) ?? new Vector3(0, 0, 0.4f);
                root.Add(
                    new BasicGun
                    {
                        projectilePrefab = shot,
                        shootingPoint = muzzle.Transform,
                        fireRate = rate,
                        baseDamage = damage,
                    }
                );
            }
        );

    private static void Straight(SceneObject root, Colour colour, float speed, float lifetime)
    {
        Ball(root, colour, PlayerShotLayer);
        root.Add(
            new Projectile
            {
                speed = speed,
                lifetime = lifetime,
                hitEffectPrefab = Burst,
            }
        );
    }

    private static void BuildBounceShot(SceneObject root)
    {
        Ball(root, Palette.Purple, PlayerShotLayer, size: 1.6f);
        // The children are SplitShots, built by Straight with a plain Projectile and no child
        // template, so the splitting goes no further. Speed and lifetime keep the script's own
        // values.
        root.Add(
            new BouncingProjectile
            {
                hitEffectPrefab = Burst,
                childProjectilePrefab = SplitShot,
                numberOfChildProjectiles = 6,
            }
        );
    }

    private static void BuildEnemyBolt(SceneObject root)
    {
        Ball(root, Palette.Roof, EnemyShotLayer);
        // The trail is added first because the projectile script needs a reference to it. No
        // damage is set here; the archer's template carries a projectileDamage for its bolts.
        var trail = root.Add(new TrailRenderer { Colour = Palette.Roof, Width = 0.12f });
        root.Add(new EnemyProjectile { hitEffectPrefab = Burst, trailRenderer = trail });
    }

    /// <summary>
    /// The shared body of the shots. With size 1.6, as the bounce shot uses, the collider radius
    /// becomes 0.18 × 1.6 = 0.288 and the cube 0.576 wide, so look and hit area grow together.
    /// </summary>
    private static void Ball(SceneObject root, Colour colour, int layer, float size = 1f)
    {
        root.Layer = layer;
        root.Add(new Body { Mass = 1f });
        root.Add(new SphereCollider { Radius = ShotRadius * size });
        root.Add(
            new BoxRenderer
            {
                Size = new Vector3(ShotRadius * 2 * size),
                Colour = colour,
                Material = Material.Spark,
                Glow = 1f,
            }
        );
    }

    private static Template Boost(string name, StatBoostType type, float amount, Colour colour) =>
        new(
            name,
            root =>
            {
                Pickup(root, colour);
                root.Add(
                    new StatBoostPickup
                    {
                        statType = type,
                        boostAmount = amount,
                        collectEffectPrefab = Burst,
                    }
                );
            }
        );

    /// <summary>A glowing, spinning token on a plinth, a trigger the player runs into.</summary>
    private static void Pickup(SceneObject root, Colour colour)
    {
        // The box below stands on the floor, from 0 to 1.6, and at 1.4 wide it reaches 0.1 past
        // the plinth on each side, so brushing the edge is enough to touch it.
        root.Layer = Root.Player.SceneLayers.PickUps;
        root.Add(
            new BoxCollider
            {
                Center = new Vector3(0, 0.8f, 0),
                Size = new Vector3(1.4f, 1.6f, 1.4f),
            }
        );
        // The cube's lower face is at 0.9 - 0.35 = 0.55 and the plinth's top at 0.2, which leaves
        // the token floating 0.35 above it.
        var token = root.World.CreateObject("Token", root);
        token.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        token.Add(
            new BoxRenderer
            {
                Size = new Vector3(0.7f),
                Colour = colour,
                Glow = 0.6f,
            }
        );
        // A second box on the same object, so it turns with the cube; at 0.9 wide it shows as a
        // band standing 0.1 out from each side.
        token.Add(new BoxRenderer { Size = new Vector3(0.9f, 0.2f, 0.9f), Colour = Palette.Snow });
        token.Add(new RotateSelf { _rotationSpeed = new Vector3(0, 120, 0) });
        var plinth = root.World.CreateObject("Plinth", root);
        plinth.Add(
            new BoxRenderer
            {
                Size = new Vector3(1.2f, 0.2f, 1.2f),
                Centre = new Vector3(0, 0.1f, 0),
                Colour = Palette.Stone,
            }
        );
    }

    /// <summary>
    /// Returns the build action without making anything yet; colour and seconds are captured, so
    /// one builder serves both the short hit burst and the longer death burst.
    /// </summary>
    private static Action<SceneObject> BuildBurst(Colour colour, float seconds) =>
        root =>
        {
            for (var i = 0; i < 6; i++)
            {
                var bit = root.World.CreateObject("Bit", root);
                // Steps of 60 degrees, so six bits close the circle; a different count needs a
                // different step. Heights alternate between 0.8 and 1.2: bit 1 sits at 60 degrees,
                // at about (0.15, 1.2, 0.26).
                var angle = i * MathF.PI / 3;
                bit.Transform.LocalPosition = new Vector3(
                    MathF.Cos(angle) * 0.3f,
                    0.8f + (i % 2) * 0.4f,
                    MathF.Sin(angle) * 0.3f
                );
                bit.Add(
                    new BoxRenderer
                    {
                        Size = new Vector3(0.2f),
                        Colour = colour,
                        Material = Material.Spark,
                        Glow = 1f,
                    }
                );
                bit.Add(new RotateSelf { _rotationSpeed = new Vector3(200, 300, 0) });
            }
            // The timer goes on the root, the parent of the bits, so a single one covers the whole
            // burst.
            root.Add(new DestroyAfterSeconds { _secondsToDestroy = seconds });
        };
}
