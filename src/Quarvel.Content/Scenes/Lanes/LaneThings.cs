using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player.Lanes;

namespace Quarvel.Content.Scenes.Lanes;

/// <summary>
/// What moves on the night road: the runner's bolt, the red barrels that roll at him, the targets that ride down
/// on sleds, and the bursts each leaves when it breaks.
/// </summary>
public static class LaneThings
{
    /// <summary>The lane's own layer for the runner's bolts, which pass through one another.</summary>
    public const int ShotLayer = 15;

    /// <summary>How far a bolt flies in a frame: 60 units a second at 120 frames.</summary>
    public const float ShotStep = 0.5f;

    private const float BarrelScale = 1.3f;
    private const float TargetScale = 1.2f;
    private const float RollPerUnit = 360f / (MathF.PI * 0.8f * BarrelScale);

    public static readonly Template Bolt = new(
        "Bolt",
        root =>
        {
            root.Layer = ShotLayer;
            root.Add(
                new Body
                {
                    IsKinematic = true,
                    UseGravity = false,
                    Continuous = true,
                }
            );
            root.Add(new BoxCollider { Size = new(0.3f, 0.3f, 0.9f), IsTrigger = true });
            root.Add(
                new BoxRenderer
                {
                    Size = new(0.2f, 0.2f, 1.1f),
                    Colour = Lamps.Cold,
                    Material = Material.Spark,
                    Glow = 1f,
                }
            );
            root.Add(
                new TrailRenderer
                {
                    Seconds = 0.2f,
                    Width = 0.16f,
                    Colour = Lamps.Cold,
                }
            );
            root.Add(new AudioSource { Clip = LaneSounds.Shot, PlayOnAwake = true });
            root.Add(new LaneProjectile { speed = ShotStep });
        }
    );

    public static readonly Template HitBurst = Burst("Hit burst", Palette.Roof);

    public static readonly Template BreakBurst = Burst("Break burst", Palette.Gold);

    /// <summary>A red barrel rolling on its side, a band of warning light round its middle.</summary>
    public static readonly Template Barrel = new(
        "Barrel",
        root =>
        {
            Moving(root, new(1.4f, 1.05f, 1.05f), new(0, 0.52f, 0));
            var axle = root.World.CreateObject("Axle", root);
            axle.Transform.LocalPosition = new(0, 0.52f, 0);
            var drum = root.World.CreateObject("Drum", axle);
            drum.Transform.LocalRotation = Mathq.Euler(0, 0, 90f);
            drum.Transform.LocalPosition = new(0.55f * BarrelScale, 0, 0);
            drum.Transform.LocalScale = new(BarrelScale);
            drum.Add(new ModelRenderer { Model = Props.RedBarrel });
            axle.Add(
                new BoxRenderer
                {
                    Size = new(0.16f, 1.08f, 1.08f),
                    Colour = Palette.Orange,
                    Glow = 0.8f,
                }
            );
            root.Get<LaneMover>()!.rolling = axle.Transform;
            root.Get<LaneMover>()!.rollPerUnit = RollPerUnit;
            root.Add(new LaneHazard { hitEffect = HitBurst, hitSound = LaneSounds.Hit });
        }
    );

    /// <summary>A target on a low sled with a lamp on its prow, so it reads at night.</summary>
    public static readonly Template Target = new(
        "Target",
        root =>
        {
            Moving(root, new(1.4f, 2.4f, 0.8f), new(0, 1.4f, 0));
            var board = root.World.CreateObject("Board", root);
            board.Transform.LocalScale = new(TargetScale);
            board.Transform.LocalPosition = new(0, 0.2f, 0);
            board.Add(new ModelRenderer { Model = Props.Target });
            root.Add(
                new BoxRenderer
                {
                    Size = new(1.3f, 0.2f, 0.9f),
                    Centre = new(0, 0.1f, 0),
                    Colour = Palette.Wood,
                }
            );
            root.Add(
                new BoxRenderer
                {
                    Size = new(0.2f, 0.14f, 0.14f),
                    Centre = new(0, 0.28f, -0.45f),
                    Colour = Palette.Gold,
                    Glow = 1f,
                }
            );
            root.Add(new LaneTarget { breakEffect = BreakBurst, breakSound = LaneSounds.Break });
        }
    );

    /// <summary>A kinematic trigger that the lane carries down towards the runner.</summary>
    private static void Moving(SceneObject root, Vector3 size, Vector3 centre)
    {
        root.Add(new Body { IsKinematic = true, UseGravity = false });
        root.Add(
            new BoxCollider
            {
                Size = size,
                Center = centre,
                IsTrigger = true,
            }
        );
        root.Add(new LaneMover());
    }

    private static Template Burst(string name, Colour colour) =>
        new(
            name,
            root =>
                root.Add(
                    new ParticleEmitter
                    {
                        Colour = colour,
                        Speed = 6f,
                        Spread = 1f,
                        Lifetime = 0.9f,
                        Size = 0.18f,
                        Area = new(0.6f, 0.6f, 0.2f),
                        Material = Material.Standard,
                    }
                )
        );
}
