using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Scenes.MainMenu;

/// <summary>
/// The live scene behind the menus: the hero on a grassy rise in front of crates, trees and stepped hills,
/// with a camera that drifts slowly around it.
/// </summary>
public static class MenuBackdrop
{
    private static readonly Colour Grass = Colour.FromHex(0x74B74A);
    private static readonly Colour GrassDark = Colour.FromHex(0x5E9C3C);
    private static readonly Colour Wood = Colour.FromHex(0xCE9A58);
    private static readonly Colour WoodDark = Colour.FromHex(0xA9713F);
    private static readonly Colour Leaf = Colour.FromHex(0x3F8F3A);
    private static readonly Colour Bark = Colour.FromHex(0x7A5230);
    private static readonly Colour Hill = Colour.FromHex(0x8CC46A);

    public static readonly Model Hero = BuildHero();

    private static readonly Model Crate = new ModelBuilder("Crate")
        .Box(new Vector3(0, 0.5f, 0), new Vector3(0.94f), Wood)
        .Box(new Vector3(0, 0.5f, 0), new Vector3(1f, 0.13f, 1f), WoodDark)
        .Box(new Vector3(0, 0.5f, 0), new Vector3(0.13f, 1f, 1f), WoodDark)
        .Build();

    private static readonly Model Tree = new ModelBuilder("Tree")
        .Box(new Vector3(0, 1f, 0), new Vector3(0.4f, 2f, 0.4f), Bark)
        .Box(new Vector3(0, 2.6f, 0), new Vector3(2.2f, 1.6f, 2.2f), Leaf)
        .Box(new Vector3(0, 3.6f, 0), new Vector3(1.4f, 1f, 1.4f), Leaf.Scaled(1.1f))
        .Build();

    public static void Build(SceneBuilder scene, Vector3 heroAt, float cameraDistance = 6.4f)
    {
        Box(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(160, 1, 160), Grass);
        Box(scene, "Rise", heroAt + new Vector3(0, -0.4f, 0), new Vector3(5, 0.8f, 5), GrassDark);
        for (var i = 0; i < 7; i++)
        {
            var step = 14 + i * 3;
            Box(
                scene,
                $"Hill {i}",
                new Vector3(-30 + i * 11, step / 6f, 40 + (i % 3) * 6),
                new Vector3(16, step / 3f, 10),
                Hill.Scaled(0.95f + 0.02f * i)
            );
        }
        var crates = new[]
        {
            (-2.6f, 2.2f, 0.3f),
            (-3.4f, 3.4f, -0.2f),
            (2.8f, 3f, 0.5f),
            (-2.9f, 2.6f, 0.1f),
        };
        for (var i = 0; i < crates.Length; i++)
        {
            var (x, z, yaw) = crates[i];
            var crate = scene.Object($"Crate {i}");
            crate.Transform.Position = heroAt + new Vector3(x, i == 3 ? 1 : 0, z);
            crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, 0, 0);
            crate.Add(new ModelRenderer { Model = Crate, Static = true });
        }
        for (var i = 0; i < 9; i++)
        {
            var tree = scene.Object($"Tree {i}");
            tree.Transform.Position = new Vector3(-24 + i * 6 + (i % 2) * 2, 0, 18 + (i % 3) * 5);
            tree.Add(new ModelRenderer { Model = Tree, Static = true });
        }
        var hero = scene.Object("Hero");
        hero.Transform.Position = heroAt;
        hero.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI + 0.35f, 0, 0);
        hero.Add(new ModelRenderer { Model = Hero });
        hero.Add(new Idle());
        scene.Object("Camera").Add(new Camera { FieldOfView = 55 });
        var view = scene.Object("Menu view");
        view.Add(new VirtualCamera { Priority = 1, FieldOfView = 55 });
        view.Add(
            new DriftingCamera
            {
                Target = heroAt + new Vector3(0, 1.2f, 0),
                Distance = cameraDistance,
            }
        );
    }

    private static void Box(
        SceneBuilder scene,
        string name,
        Vector3 centre,
        Vector3 size,
        Colour colour
    ) =>
        scene
            .Object(name)
            .Add(
                new BoxRenderer
                {
                    Static = true,
                    Colour = colour,
                    Size = size,
                    Centre = centre,
                }
            );

    private static Model BuildHero()
    {
        var skin = Colour.FromHex(0xF2C49B);
        var suit = Colour.FromHex(0x2F6FD6);
        var suitDark = Colour.FromHex(0x214F9C);
        var vest = Colour.FromHex(0x3A4260);
        var boot = Colour.FromHex(0x2A2A2E);
        var hair = Colour.FromHex(0x4A2E1B);
        var gun = Colour.FromHex(0x2B2F38);
        var eye = Colour.FromHex(0x141A2B);
        return new ModelBuilder("Hero")
            .Box(new(-0.17f, 0.12f, 0.03f), new(0.24f, 0.24f, 0.36f), boot)
            .Box(new(0.17f, 0.12f, 0.03f), new(0.24f, 0.24f, 0.36f), boot)
            .Box(new(-0.17f, 0.5f, 0), new(0.22f, 0.56f, 0.24f), suitDark)
            .Box(new(0.17f, 0.5f, 0), new(0.22f, 0.56f, 0.24f), suitDark)
            .Box(new(0, 0.86f, 0), new(0.56f, 0.2f, 0.32f), boot)
            .Box(new(0, 1.15f, 0), new(0.6f, 0.5f, 0.34f), suit)
            .Box(new(0, 1.17f, 0.02f), new(0.64f, 0.4f, 0.36f), vest)
            .Box(new(0, 1.2f, 0.2f), new(0.2f, 0.16f, 0.04f), Colour.FromHex(0xFFC53D))
            .Box(new(-0.4f, 1.22f, 0), new(0.18f, 0.42f, 0.2f), suit)
            .Box(new(0.4f, 1.22f, 0), new(0.18f, 0.42f, 0.2f), suit)
            .Box(new(-0.36f, 0.92f, 0.14f), new(0.16f, 0.2f, 0.3f), skin)
            .Box(new(0.36f, 0.95f, 0.18f), new(0.16f, 0.2f, 0.3f), skin)
            .Box(new(0, 1.48f, 0), new(0.2f, 0.1f, 0.2f), skin)
            .Box(new(0, 1.72f, 0), new(0.5f, 0.44f, 0.46f), skin)
            .Box(new(0, 1.95f, -0.02f), new(0.54f, 0.14f, 0.5f), hair)
            .Box(new(0, 1.84f, -0.22f), new(0.54f, 0.3f, 0.1f), hair)
            .Box(new(-0.11f, 1.74f, 0.235f), new(0.07f, 0.09f, 0.02f), eye)
            .Box(new(0.11f, 1.74f, 0.235f), new(0.07f, 0.09f, 0.02f), eye)
            .Box(new(0, 1.6f, 0.235f), new(0.16f, 0.04f, 0.02f), Colour.FromHex(0xB5715A))
            .Box(new(0.1f, 1.02f, 0.46f), new(0.1f, 0.14f, 0.7f), gun)
            .Box(new(0.1f, 1.1f, 0.3f), new(0.12f, 0.08f, 0.3f), gun.Scaled(1.3f))
            .Box(new(0.1f, 0.92f, 0.3f), new(0.08f, 0.16f, 0.08f), gun)
            .Box(new(0.1f, 1.04f, 0.84f), new(0.05f, 0.05f, 0.1f), gun.Scaled(0.7f))
            .Box(new(0.1f, 1.02f, 0.06f), new(0.1f, 0.16f, 0.22f), Wood)
            .Build();
    }

    /// <summary>A slow breath and sway, so the hero is plainly alive.</summary>
    private sealed class Idle : Script
    {
        private Vector3 _base;
        private Quaternion _facing;

        protected override void OnStart()
        {
            _base = Transform.Position;
            _facing = Transform.Rotation;
        }

        protected override void OnFrame()
        {
            var t = (float)World.Time.RealNow;
            Transform.Position = _base + new Vector3(0, MathF.Sin(t * 2f) * 0.015f, 0);
            Transform.Rotation =
                _facing * Quaternion.CreateFromYawPitchRoll(MathF.Sin(t * 0.6f) * 0.08f, 0, 0);
        }
    }

    /// <summary>Circles slowly in front of the hero, a little to its side.</summary>
    private sealed class DriftingCamera : Script
    {
        public Vector3 Target;
        public float Distance = 6.4f;

        protected override void OnStart() => Place();

        protected override void OnFrame() => Place();

        private void Place()
        {
            var t = (float)World.Time.RealNow;
            var angle = -0.55f + MathF.Sin(t * 0.12f) * 0.12f;
            Transform.Position =
                Target
                + new Vector3(MathF.Sin(angle) * Distance, 0.5f, -MathF.Cos(angle) * Distance);
            // Aim past the hero so the menus on the left have open sky behind them.
            Transform.LookAt(Target + new Vector3(-2.3f, -0.2f, 0));
        }
    }
}
