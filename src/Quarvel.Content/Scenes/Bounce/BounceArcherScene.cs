/*
 * Assembles the ricochet scene in one call to Build: sky, music, a fixed camera, the chamber's
 * shell, the level areas, the HUD and the archer. Order matters where one step feeds another: the
 * HUD precedes the archer, who needs its arrow button, and the areas and archer precede the level
 * manager, which receives both. Walls and start point come from the bounds in BounceLevels, so
 * shell and level contents share one set of coordinates, with play at Z = 0.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Screens.Bounce;
using Quarvel.Content.Sounds;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Archer;
using static Quarvel.Content.Scenes.Bounce.BounceLevels;

namespace Quarvel.Content.Scenes.Bounce;

/// <summary>
/// The ricochet puzzles: one stone chamber in the XY plane, seen square on by a still camera, walled all round so
/// every arrow hits something or spends its rebounds; each level shows its own area inside it.
/// </summary>
public sealed class BounceArcherScene : SceneDefinition
{
    public const string SceneName = "BounceArcher";
    /// <summary>
    /// X 0 and Y 5.5 are the middle of the chamber, halfway between Left and Right and between
    /// Floor and Ceiling. These are literals, so a change to those bounds must be repeated here.
    /// </summary>
    public static readonly Vector3 CameraAt = new(0, 5.5f, 19f);
    private const float FieldOfView = 45f;
    private const float WallThickness = 1f;

    // Warm sandstone rims on a cool tiled back, so the walls an arrow rebounds off stand out from the room.
    private static readonly Colour WallColour = Colour.FromHex(0xC2A36E);
    private static readonly Colour BackColour = Colour.FromHex(0x4E7796);

    // The earth behind the chamber reaches well past its sides, so a window as wide as 21:9 shows no sky beside it.
    private const float BackdropWidths = 3f;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var world = scene.World;
        GraphicsSystem.Of(world).Atmosphere = GameScenes.SkyOf(SceneName).SkyboxOffset;
        SceneSound.Music(scene, ArcherSounds.Theme.Name);
        var camera = scene.Object("Camera");
        camera.Transform.Position = CameraAt;
        camera.Transform.Rotation = Mathq.LookRotation(-Vector3.UnitZ);
        camera.Add(new Camera { FieldOfView = FieldOfView, Far = 200f });
        Chamber(scene.Object("Chamber"));
        var areas = BounceLevels.Build(scene.Object("Levels"));
        var hud = BounceHud.Build(world);
        var archer = Archer(world, hud.GetArrows);
        // The manager's arrays run in parallel by level index: eight data entries, eight areas
        // (handed over inactive) and a fresh elements object per area.
        scene
            .Object("Ricochet")
            .Add(
                new ArcherBounceLevelManager
                {
                    levelData = BounceLevels.Data,
                    player = archer.Transform,
                    levelAreas = areas,
                    levelsElements = [.. areas.Select(_ => new ArcherBounceLevelElements())],
                }
            );
    }

    /// <summary>The floor, ceiling and side walls, all rebounding, and the dark back wall behind.</summary>
    private static void Chamber(SceneObject chamber)
    {
        // With the present bounds: width 22, height 11, t 1. Each wall is centred half a thickness
        // outside its bound, which puts its inner face exactly on it: the floor is centred at Y
        // -0.5 and its top is at 0. Floor and ceiling are 24 wide, to close the corners beyond the
        // side walls.
        var width = Right - Left;
        var height = Ceiling - Floor;
        var t = WallThickness;
        BouncePieces.Wall(
            chamber,
            "Floor",
            new(0, Floor - t / 2),
            new(width + 2 * t, t),
            WallColour
        );
        BouncePieces.Wall(
            chamber,
            "Ceiling",
            new(0, Ceiling + t / 2),
            new(width + 2 * t, t),
            WallColour
        );
        // Half the height is the right centre because Floor is 0; a raised floor would have to be
        // added here and in the right and back walls.
        BouncePieces.Wall(
            chamber,
            "Left wall",
            new(Left - t / 2, height / 2),
            new(t, height),
            WallColour
        );
        BouncePieces.Wall(
            chamber,
            "Right wall",
            new(Right + t / 2, height / 2),
            new(t, height),
            WallColour
        );
        var back = chamber.World.CreateObject("Back wall", chamber);
        // Centre Z is -1.7 and the slab is 0.4 deep, so its front lies at -1.5, flush with the
        // rear of the walls. It has no collider; arrows stay clear of it because their Z position
        // is frozen.
        back.Transform.Position = new(0, height / 2, -BouncePieces.WallDepth / 2 - 0.2f);
        back.Add(
            new BoxRenderer
            {
                Size = new(width * BackdropWidths, height + 8, 0.4f),
                Colour = BackColour,
                Static = true,
            }
        );
        for (var i = 0; i < 6; i++)
        {
            var torch = chamber.World.CreateObject("Torch", chamber);
            // Six torches have five gaps, hence the division by 5: X runs -9, -5.4, -1.8, 1.8,
            // 5.4, 9.
            torch.Transform.Position = new(Left + 2 + i * (width - 4) / 5, Ceiling - 1.5f, -1.2f);
            torch.Add(
                new BoxRenderer
                {
                    Size = new(0.25f, 0.5f, 0.25f),
                    Colour = Palette.Gold,
                    Glow = 1f,
                }
            );
        }
    }

    private static PlayerControllerBounce Archer(World world, Engine.UI.Button getArrows)
    {
        // Neither the archer nor his aim target has a parent, so switching level areas on and off
        // leaves them alone.
        var root = world.CreateObject("Player", null);
        root.Tag = ArrowControllerBounce.PlayerTag;
        root.Layer = SceneLayers.Player;
        root.Transform.Position = Start;
        ArcherFigures.Body(root, dynamic: false);
        var aim = world.CreateObject("Aim target", null);
        aim.Transform.Position = Start + new Vector3(5f, ArcherFigures.BowHeight, 0);
        var (_, bow, _) = ArcherFigures.Archer(
            root,
            ArcherFigures.Player,
            aim.Transform,
            BouncePieces.Arrow,
            enemy: false,
            BouncePieces.ArcherAnimator()
        );
        var sound = root.Add(new AudioSource());
        bow.Add(
            new BowControllerBounce
            {
                arrowPrefab = BouncePieces.Arrow,
                _audioSource = sound,
                arrowShotClip = ArcherSounds.Release,
            }
        );
        return root.Add(
            new PlayerControllerBounce
            {
                aimObject = aim.Transform,
                getHitSound = ArcherSounds.Hurt,
                audioSource = sound,
                GetArrowsButton = getArrows.Object.Get<Engine.UI.Rect>(),
            }
        );
    }
}
