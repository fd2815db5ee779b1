/*
 * Lays out the whole duel once and wires its parts together; the per-level platform positions come
 * from ArcherLevels and are handed to the level manager. Build makes platforms first, then
 * cameras, the player and the enemies, since each step needs objects from the ones before. The aim
 * preview and the level manager come last and receive references to what was built. Solid geometry
 * goes under one obstacles object, which the preview also takes as its source of obstacles.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Screens.Archer;
using Quarvel.Content.Sounds;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Content.Scenes.Archer;

/// <summary>
/// The bow duel, seen from the side: the player's platform on the near cliff, the enemies' platform across the
/// chasm and, in bigger levels, one between; far below a catch floor and far off a backstop, so every arrow lands.
/// </summary>
public sealed class ArcherScene : SceneDefinition
{
    public const string SceneName = "Archer";
    public static readonly Vector3 CameraStart = new(24f, 5f, 6f);
    private static readonly Vector3 CameraView = new(0, 2f, 16f);
    /// <summary>
    /// Sideways offsets used on both platform B and the middle one. They must stay within 7 of the
    /// centre, as both platforms are 14 wide. Two sets of four give eight slots, equal to the
    /// largest enemy count in the level table.
    /// </summary>
    private static readonly float[] SideSlots = [0f, -2.5f, 2.5f, -5f];

    /// <summary>
    /// Counted in physics steps, so the preview's length in time depends on the step: 150 steps of
    /// 0.02 s make 3 s.
    /// </summary>
    private const int PreviewSteps = 150;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var world = scene.World;
        SceneSound.Music(scene, ArcherSounds.Theme.Name);
        // Arrows ignore one another: one stuck at an archer's feet must not shield him from the next.
        world.Physics.Layers.SetCollision(
            ArcherFigures.ArrowLayer,
            ArcherFigures.ArrowLayer,
            false
        );
        var managerObject = scene.Object("Duel");
        var obstacles = scene.Object("Obstacles");
        // No platform gets a position here; all start at their parent's origin, and the level data
        // carries where they belong.
        var platformA = Platform(scene, obstacles, "Platform A", new(8, 3, 8), Palette.Grass);
        var platformB = Platform(scene, obstacles, "Platform B", new(14, 3, 8), Palette.Grass);
        var middle = Platform(scene, obstacles, "Platform Middle", new(14, 1.5f, 5), Palette.Stone);
        Bounds(scene, obstacles);
        ArcherScenery.Dress(scene, platformA, platformB, middle);

        var cameras = Cameras(scene);
        // Must come before EnemyArchers, which needs the player's aim target, and before the level
        // manager, which needs his shield.
        var player = ArcherPlayer.Place(world, platformA);
        var enemies = EnemyArchers(scene, platformB, middle, player);
        var hud = ArcherHud.Build(world);
        var wipe = ArcherHud.Wipe(world);
        // Gives one camera position per level, level with the midpoint between the two cliffs: in
        // the first level platform B stands at Z 28, so the camera goes to (40, 14, 14).
        var transition = scene
            .Object("Transition")
            .Add(
                new TransitionController
                {
                    _spriteRenderer = wipe,
                    transitionVCameraPosition =
                    [
                        .. ArcherLevels.Data.Levels.Select(
                            (_, i) => new Vector3(40f, 14f, ArcherLevels.PlatformB(i).Z / 2f)
                        ),
                    ],
                }
            );
        scene
            .Object("Preview")
            .Add(
                new Projection
                {
                    // The shot being aimed in the game's gold; the last one faint, so the two never read as one.
                    _line = Line(scene, "Aim line", Colour.FromHex(0xFFC53D)),
                    _lineRendererLast = Line(scene, "Last shot", Colour.FromHex(0x7F8AA8, 0.45f)),
                    _obstaclesParent = obstacles.Transform,
                    // Three seconds of flight: far enough to reach the farthest platform at a slow, high shot.
                    _maxPhysicsFrameIterations = PreviewSteps,
                }
            );
        // Added last because it takes the finished platforms, shield and cameras. The platforms
        // are listed as A, B, middle, and the order matters to code that indexes them.
        managerObject.Add(
            new ArcherLevelManager
            {
                _levelData = ArcherLevels.Data,
                _platforms = [platformA.Transform, platformB.Transform, middle.Transform],
                archerShieldController = player.Shield,
                _camera = cameras.Player,
                _enemyCamera = cameras.Enemy,
                _transitionCamera = cameras.Transition,
                onPlaySnapshot = AudioSnapshot.Normal,
                onPauseSnapshot = new AudioSnapshot("Muffled", Music: 0.5f, Effects: 0.6f),
            }
        );
        _ = (enemies, hud, transition);
    }

    private static SceneObject Platform(
        SceneBuilder scene,
        SceneObject parent,
        string name,
        Vector3 size,
        Colour top
    )
    {
        // The origin is the centre of the top surface, so things placed at local height 0 stand on
        // it. For a height of 3 the collider spans -3 to 0, the coloured top covers 0 to -0.4, the
        // dirt runs on to -3, and the rock pillar goes down to -17. The pillar is only drawn and
        // has no collider.
        var platform = scene.World.CreateObject(name, parent);
        platform.Layer = SceneLayers.Ground;
        platform.Add(new BoxCollider { Size = size, Center = new(0, -size.Y / 2, 0) });
        platform.Add(
            new BoxRenderer
            {
                Size = size with { Y = 0.4f },
                Centre = new(0, -0.2f, 0),
                Colour = top,
            }
        );
        platform.Add(
            new BoxRenderer
            {
                Size = size with { Y = size.Y - 0.4f },
                Centre = new(0, -0.4f - (size.Y - 0.4f) / 2, 0),
                Colour = Palette.Dirt,
            }
        );
        platform.Add(
            new BoxRenderer
            {
                Size = new(size.X * 0.8f, 14f, size.Z * 0.7f),
                Centre = new(0, -size.Y - 7f, 0),
                Colour = Palette.Rock,
            }
        );
        return platform;
    }

    /// <summary>The catch floor, the backstops, the death area and the volumes where a chase stops.</summary>
    private static void Bounds(SceneBuilder scene, SceneObject obstacles)
    {
        // The solids go under obstacles, while the two trigger volumes have no parent and so stay
        // out of the preview's obstacles. Something falling meets the death area first, from -18
        // to -26, then the chase stop, from -25 to -35, and last the catch floor, whose top is at
        // -39.
        var world = scene.World;
        Solid(world, obstacles, "Catch floor", new(0, -40, 15), new(80, 2, 320), Palette.Rock);
        Solid(world, obstacles, "Far backstop", new(0, 40, 160), new(80, 160, 2), Palette.Stone);
        Solid(world, obstacles, "Near backstop", new(0, 40, -130), new(80, 160, 2), Palette.Stone);
        var death = world.CreateObject("Chasm", null);
        death.Transform.Position = new(0, -22, 15);
        death.Add(new BoxCollider { Size = new(80, 8, 320), IsTrigger = true });
        death.Add(new DeathArea());
        var stop = world.CreateObject("Chase stop", null);
        stop.Transform.Position = new(0, -30, 15);
        stop.Add(new BoxCollider { Size = new(120, 10, 340), IsTrigger = true });
        stop.Add(new StopCameraFollow());
        // Backdrop without colliders. The cameras look towards -X, and the remainders vary depth,
        // height and colour in a fixed pattern: hill 0 stands at X -40 and is 30 tall, hill 5 at X
        // -64 and 36 tall.
        for (var i = 0; i < 9; i++)
        {
            var hill = world.CreateObject("Hill", null);
            hill.Transform.Position = new(-40 - i % 3 * 12, -8 + i % 2 * 6, -40 + i * 18);
            hill.Add(
                new BoxRenderer
                {
                    Size = new(18, 30 + i % 4 * 6, 16),
                    Colour = i % 2 == 0 ? Palette.Leaf : Palette.Grass,
                    Static = true,
                }
            );
        }
    }

    private static void Solid(
        Engine.World world,
        SceneObject parent,
        string name,
        Vector3 at,
        Vector3 size,
        Colour colour
    )
    {
        // The position is set in world space, and the box is centred on it, unlike a platform,
        // whose origin is its top.
        var solid = world.CreateObject(name, parent);
        solid.Transform.Position = at;
        solid.Add(new BoxCollider { Size = size });
        solid.Add(
            new BoxRenderer
            {
                Size = size,
                Colour = colour,
                Static = true,
            }
        );
    }

    /// <summary>
    /// Lines start disabled, so nothing is drawn before the preview has a shot to show.
    /// </summary>
    private static LineRenderer Line(SceneBuilder scene, string name, Colour colour) =>
        scene
            .Object(name)
            .Add(
                new LineRenderer
                {
                    Width = 0.12f,
                    Colour = colour,
                    Enabled = false,
                }
            );

    private static (VirtualCamera Player, VirtualCamera Enemy, VirtualCamera Transition) Cameras(
        SceneBuilder scene
    )
    {
        scene.Object("Camera").Add(new Camera { FieldOfView = 60f, Far = 900f });
        // Each virtual camera carries a small trigger sphere and a kinematic body, so physics can
        // report it entering the chase stop volume without gravity or collisions moving it. The
        // tag is the one StopCameraFollow declares.
        VirtualCamera Virtual(string name, Vector3 at, int priority, Vector3 lookOffset)
        {
            var o = scene.Object(name);
            o.Tag = StopCameraFollow.CinematicCamTag;
            o.Transform.Position = at;
            o.Transform.Rotation = Mathq.Euler(10f, -90f);
            o.Add(new Body { IsKinematic = true, UseGravity = false });
            o.Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            return o.Add(
                new VirtualCamera
                {
                    Priority = priority,
                    FieldOfView = 60f,
                    Far = 900f,
                    LookAtOffset = lookOffset,
                }
            );
        }
        // Only the transition camera starts at LivePriority; the other two start at 0.
        return (
            Virtual("Player camera", CameraStart, 0, CameraView),
            Virtual("Enemy camera", new(24f, 8f, 30f), 0, Vector3.Zero),
            Virtual(
                "Transition camera",
                new(40f, 14f, 15f),
                ArcherLevelManager.LivePriority,
                Vector3.Zero
            )
        );
    }

    private static EnemiesArcherManager EnemyArchers(
        SceneBuilder scene,
        SceneObject platformB,
        SceneObject middle,
        ArcherPlayer.Placed player
    )
    {
        var world = scene.World;
        // Slots are children of their platform, so they move with it. The half turn makes an
        // archer spawned with the slot's rotation face -Z, back towards the player's cliff.
        EnemyArcherSpawnPoint Slot(SceneObject on, string name, float x)
        {
            var slot = world.CreateObject(name, on);
            slot.Transform.LocalPosition = new(x, 0, 0);
            slot.Transform.LocalRotation = Mathq.Euler(0, 180f);
            return slot.Add(new EnemyArcherSpawnPoint());
        }
        var area = scene.Object("Enemy area");
        area.Transform.Position = new(0, 0, 20);
        var marker = scene.Object("Target marker");
        marker.Add(
            new BoxRenderer
            {
                Size = new(0.4f, 0.4f, 0.4f),
                Colour = Palette.Gold,
                Glow = 1f,
            }
        );
        marker.Add(new SimplePingPongMovement());
        // Prefabs and both slot lists keep the order of their source arrays, so index 0 is the
        // centre slot on either platform. The player's aim target is passed as a transform, so the
        // enemies can follow it as it moves.
        return scene
            .Object("Enemies")
            .Add(
                new EnemiesArcherManager
                {
                    enemiesPrefabs =
                    [
                        .. ArcherFigures.Enemies.Select(
                            (style, i) => ArcherEnemy.Template("Archer " + i, style)
                        ),
                    ],
                    enemiesSpawnPoints =
                    [
                        .. SideSlots.Select((x, i) => Slot(platformB, "Side slot " + i, x)),
                    ],
                    enemiesSpawnPointsMiddle =
                    [
                        .. SideSlots.Select((x, i) => Slot(middle, "Middle slot " + i, x)),
                    ],
                    enemyArea = area,
                    playerAimTarget = player.AimTarget,
                    playerCurrentTarget = marker.Transform,
                }
            );
    }
}
