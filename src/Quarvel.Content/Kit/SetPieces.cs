using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Props;

namespace Quarvel.Content.Kit;

/// <summary>
/// The moving and dangerous pieces of a level: walls that rise and sink, vents that burn, loose rocks waiting to
/// fall. Each is placed whole, with its behaviour, so a level only says where it goes.
/// </summary>
public static class SetPieces
{
    /// <summary>
    /// A row of blocks that sink into the ground and rise again in turn, each a second behind the one before.
    /// They move, so they stay out of the navigation bake: enemies walk as if they were down.
    /// </summary>
    public static WallSequenceController RisingWalls(
        Level level,
        string name,
        IReadOnlyList<Vector3> feet,
        Vector3 size,
        Colour colour,
        float sink,
        SceneObject? parent = null
    )
    {
        var row = level.Scene.Object(name, parent ?? level.Root);
        var upper = level.Scene.Object("Upper limit", row);
        upper.Transform.Position = new(0, feet[0].Y + size.Y / 2, 0);
        var lower = level.Scene.Object("Lower limit", row);
        lower.Transform.Position = new(0, feet[0].Y + size.Y / 2 - sink, 0);
        var walls = new List<Transform>();
        for (var i = 0; i < feet.Count; i++)
        {
            var wall = level.Scene.Object($"{name} {i + 1}", row);
            wall.Transform.Position = feet[i] + new Vector3(0, size.Y / 2, 0);
            wall.Transform.LocalScale = size;
            wall.Add(new BoxRenderer { Colour = colour.Scaled(0.94f + i % 2 * 0.08f) });
            wall.Add(new BoxCollider { Size = Vector3.One });
            wall.Add(new Body { IsKinematic = true, UseGravity = false });
            var stripe = level.Scene.Object("Stripe", wall);
            stripe.Transform.LocalPosition = new(0, 0.42f, 0);
            stripe.Transform.LocalScale = new(1.02f, 0.08f, 1.02f);
            stripe.Add(new BoxRenderer { Colour = Palette.Ink });
            walls.Add(wall.Transform);
        }
        return row.Add(
            new WallSequenceController
            {
                walls = [.. walls],
                upperLimitY = upper.Transform,
                lowerLimitY = lower.Transform,
            }
        );
    }

    /// <summary>
    /// A vent that throws flame or steam up to about <paramref name="reach"/> metres and hurts the player who
    /// stands in it. Its particles never collide: the volume over the vent stands for their reach.
    /// </summary>
    public static SceneObject Vent(
        Level level,
        string name,
        Vector3 at,
        Colour flame,
        Colour smoke,
        float reach = 2.4f,
        int damage = 6,
        SceneObject? parent = null
    )
    {
        var grate = level.Scene.Object(name, parent ?? level.Root);
        grate.Transform.Position = at;
        var plate = level.Scene.Object("Grate", grate);
        plate.Transform.LocalPosition = new(0, 0.05f, 0);
        plate.Transform.LocalScale = new(1.3f, 0.1f, 1.3f);
        plate.Add(new BoxRenderer { Colour = Palette.Steel, Static = true });

        var jet = level.Scene.Object(name + " jet", grate);
        jet.Transform.LocalPosition = new(0, 0.15f, 0);
        jet.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        jet.Add(
            new ParticleEmitter
            {
                Colour = flame,
                ColourVariation = smoke,
                Rate = 40,
                Lifetime = reach / 3.2f,
                Speed = 3.6f,
                Spread = 0.18f,
                Size = 0.22f,
                Gravity = -1f,
            }
        );
        jet.Add(new Lamp { Colour = flame, Range = 4f });
        jet.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new(0, 0, reach / 2),
                Size = new(1.1f, 1.1f, reach),
            }
        );
        jet.Add(new ParticlesCollisionController { damage = damage });
        return grate;
    }

    /// <summary>A heap of loose boulders, held still until something lets them go; each hurts whoever it lands on.</summary>
    public static List<SceneObject> LooseRocks(
        Level level,
        SceneObject cluster,
        Vector3 size,
        int count,
        int damage
    )
    {
        var rocks = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var rock = level.Scene.Object($"Loose rock {i + 1}", cluster);
            rock.Transform.LocalPosition = new(
                level.Between(-size.X / 2, size.X / 2),
                0.6f + i % 3 * 0.9f,
                level.Between(-size.Z / 2, size.Z / 2)
            );
            rock.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
                level.Between(0, 3),
                level.Between(0, 0.4f),
                0
            );
            var model = QuarryProps.Boulder(i % 4);
            rock.Add(new ModelRenderer { Model = model });
            var bounds = model.Bounds;
            rock.Add(
                new BoxCollider
                {
                    Center = bounds.Centre,
                    Size = bounds.Size,
                    Enabled = false,
                }
            );
            rock.Add(
                new Body
                {
                    Mass = 120,
                    IsKinematic = true,
                    UseGravity = false,
                }
            );
            rock.Add(new InteractableObjectController { isHurtingPlayer = true, damage = damage });
            rocks.Add(rock);
        }
        return rocks;
    }

    /// <summary>A glowing lamp on a post that flickers, buzzing, as a failing lamp does.</summary>
    public static SceneObject FlickeringLamp(
        Level level,
        Vector3 at,
        Colour light,
        SceneObject? parent = null
    )
    {
        level.Decor(
            "Lamp post",
            at + new Vector3(0, 1.5f, 0),
            new(0.16f, 3f, 0.16f),
            Palette.Steel,
            parent
        );
        var bulb = level.Scene.Object("Flickering lamp", parent ?? level.Root);
        bulb.Transform.Position = at + new Vector3(0, 3.1f, 0);
        bulb.Transform.LocalScale = new(0.42f, 0.3f, 0.42f);
        var glow = bulb.Add(new BoxRenderer { Colour = light, Glow = 1f });
        var lamp = bulb.Add(new Lamp { Colour = light, Range = 9f });
        bulb.Add(
            new FlickerLight
            {
                _light = lamp,
                _meshRenderer = glow,
                glowColour = light,
                maxTime = 0.35f,
            }
        );
        return bulb;
    }
}
