using System.Numerics;
using Quarvel.Content.Clips;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Player;
using Quarvel.Content.Models.Weapons;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using Quarvel.View;

namespace Quarvel.Content.Scenes.MainMenu;

/// <summary>
/// The live scene behind the menus: the hero on a grassy rise among crates and sandbags, a ring of trees, stepped
/// hills and clouds all round, so no window, however wide, sees the world's edge; a camera drifts slowly around it.
/// </summary>
public static class MenuBackdrop
{
    private const int HillCount = 16;
    private const float HillRing = 62f;
    private const int TreeCount = 26;

    /// <summary>How far the hero's patch stands above the meadow: enough that the two tops never fight for a pixel.</summary>
    private const float RiseHeight = 0.06f;

    public static void Build(SceneBuilder scene, Vector3 heroAt, float cameraDistance = 6.4f)
    {
        GraphicsSystem.Of(scene.World).Atmosphere = Atmosphere.Clear;
        Box(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400), Palette.Grass);
        Box(
            scene,
            "Rise",
            heroAt + new Vector3(0, RiseHeight - 0.4f, 0),
            new Vector3(5, 0.8f, 5),
            Palette.Grass.Scaled(0.96f)
        );
        Cover(scene, heroAt);
        Ring(scene);
        Hero(scene, heroAt + new Vector3(0, RiseHeight, 0));
        scene
            .Object("Camera")
            .Add(new Camera { FieldOfView = 55 })
            .Object.Add(new SettingsCamera());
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

    /// <summary>Crates and sandbags to one side of the hero, where the menus leave the view open.</summary>
    private static void Cover(SceneBuilder scene, Vector3 heroAt)
    {
        (float X, float Y, float Z, float Yaw)[] crates =
        [
            (3.4f, 0, 3.2f, 0.3f),
            (4.5f, 0, 3.9f, -0.2f),
            (3.9f, 1, 3.5f, 0.1f),
            (-4.2f, 0, 5.5f, 0.5f),
        ];
        for (var i = 0; i < crates.Length; i++)
            Place(
                scene,
                $"Crate {i}",
                Props.Crate,
                heroAt + new Vector3(crates[i].X, crates[i].Y, crates[i].Z),
                crates[i].Yaw
            );
        Place(scene, "Sandbags", Props.Sandbags, heroAt + new Vector3(1.6f, 0, 4.6f), -0.25f);
    }

    /// <summary>Trees near and far, hills behind them and clouds above, all the way round.</summary>
    internal static void Ring(SceneBuilder scene)
    {
        for (var i = 0; i < TreeCount; i++)
        {
            var angle = i * MathF.Tau / TreeCount + (i % 3) * 0.07f;
            var distance = 16 + (i % 4) * 5;
            Place(
                scene,
                $"Tree {i}",
                Props.Tree(i % 5),
                new Vector3(MathF.Sin(angle) * distance, 0, MathF.Cos(angle) * distance),
                angle
            );
        }
        for (var i = 0; i < HillCount; i++)
        {
            var angle = i * MathF.Tau / HillCount;
            var distance = HillRing + (i % 2) * 12;
            Place(
                scene,
                $"Hill {i}",
                Props.Hill(3 + i % 4),
                new Vector3(MathF.Sin(angle) * distance, -0.5f, MathF.Cos(angle) * distance),
                angle
            );
        }
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8 + 0.3f;
            var cloud = scene.Object($"Cloud {i}");
            cloud.Transform.Position = new Vector3(
                MathF.Sin(angle) * 55,
                26 + (i % 3) * 4,
                MathF.Cos(angle) * 55
            );
            cloud.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(angle, 0, 0);
            cloud.Add(new ModelRenderer { Model = Props.Cloud });
        }
    }

    /// <summary>The player's own figure, breathing and glancing about, the weapon of the first slot in hand.</summary>
    private static void Hero(SceneBuilder scene, Vector3 heroAt)
    {
        var hero = scene.Object("Hero");
        hero.Transform.Position = heroAt;
        hero.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI + 0.35f, 0, 0);
        Figure.Build(scene.World, hero, PlayerModels.Scout);
        var controller = new AnimatorController("Hero");
        var layer = controller.Layer("Base");
        layer.StartIn(layer.State("Idle", FigureClips.Idle));
        hero.Add(new Animator { Controller = controller });
        var weapon = scene.World.CreateObject("Weapon", hero);
        var held = weapon.Add(new ModelRenderer { Model = WeaponModels.Of(HeroWeapon.Fallback) });
        hero.Add(new HeroWeapon { Weapon = held });
        hero.Add(new Glance());
    }

    private static void Place(
        SceneBuilder scene,
        string name,
        Model model,
        Vector3 position,
        float yaw
    )
    {
        var placed = scene.Object(name);
        placed.Transform.Position = position;
        placed.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, 0, 0);
        placed.Add(new ModelRenderer { Model = model, Static = true });
    }

    /// <summary>A still box of the backdrop, merged with the rest at load.</summary>
    internal static void Box(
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

    /// <summary>A slow turn from side to side, so the hero looks about while it breathes.</summary>
    private sealed class Glance : Script
    {
        private Quaternion _facing;

        protected override void OnStart() => _facing = Transform.Rotation;

        protected override void OnFrame()
        {
            var t = (float)World.Time.RealNow;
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
