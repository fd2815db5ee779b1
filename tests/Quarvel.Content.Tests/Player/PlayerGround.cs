using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Player;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Testing.Player;

namespace Quarvel.Content.Tests.Player;

/// <summary>
/// A small ground to try the player on: a ramp, two steps, a floor of loose tiles, a low roof with its crouch
/// volume, a pit over a death zone and a target, with the player template at the origin facing +z. Tests drive
/// it through the devices, as a person would.
/// </summary>
internal sealed class PlayerGround : IDisposable
{
    public const float Frame = 1 / 60f;
    public static readonly Vector3 RampTop = new(10, 2, 10);
    public static readonly Vector3 Target = new(4, 1.6f, 20);
    public const float TilesFrom = 35f;
    public const float TilesTo = 45f;
    public const float PitFrom = 20f;
    public const float PitTo = 24f;

    public PlayerGround(Vector2? window = null, ILocalDataAccess? settings = null)
    {
        World = World.Headless(seed: 5);
        World.Input.Devices.WindowSize = window ?? new Vector2(1280, 720);
        World.Scenes.Add(
            new InlineScene(
                "Player ground",
                scene =>
                {
                    if (settings is not null)
                        scene.Install(binder => binder.BindInstance(settings));
                    Build(scene);
                }
            )
        );
        World.LoadSceneNow("Player ground");
        Player = World.Objects.Named("Player")!;
        // The start sequence binds the input a second in.
        World.Run(1.3, Frame);
        // The weapon system lets the player act once its first weapon is in hand; this ground has none.
        Controller.playerMode = PlayerController.PlayerMode.Active;
    }

    public World World { get; }

    public SceneObject Player { get; }

    public DeviceState Devices => World.Input.Devices;

    public PlayerController Controller => Player.Get<PlayerController>()!;

    public PlayerHealth Health => Player.Get<PlayerHealth>()!;

    public CharacterBody Capsule => Player.Get<CharacterBody>()!;

    public Vector3 Position => Player.Transform.Position;

    public VirtualCamera? LiveCamera => World.Cameras.Live;

    public void Dispose() => World.Dispose();

    public void Run(double seconds, float frame = Frame) => World.Run(seconds, frame);

    public void Hold(Key key, double seconds) => World.Hold(key, seconds, Frame);

    public void Press(Key key) => World.Press(key, Frame);

    /// <summary>Moves the mouse by <paramref name="pixels"/> (screen pixels, y down) spread over frames of <paramref name="frame"/>.</summary>
    public void MoveMouse(Vector2 pixels, int frames, float frame = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            Devices.PointerDelta = pixels / frames;
            World.Step(frame);
        }
    }

    /// <summary>Turns the view to face <paramref name="yaw"/> degrees with the mouse, as a person would.</summary>
    public void FaceYaw(float yaw)
    {
        var turn = Mathq.DeltaAngle(JoystickRight.rotX, yaw);
        var pixelsPerDegree = 1f / DegreesPerPixel;
        MoveMouse(new(turn * pixelsPerDegree, 0), 1);
        World.Step(Frame);
    }

    /// <summary>Degrees the view turns per mouse pixel with the default settings, at any window size.</summary>
    public static float DegreesPerPixel => 1.2f * 1.2f * 10f / JoystickRight.ReferenceStickMovement;

    private static void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        level.Solid("Ground", new(-5, -0.5f, 5), new(50, 1, 60), Palette.Grass);
        level.Solid("Far ground", new(32, -0.5f, 5), new(16, 1, 60), Palette.Grass);
        level.Ramp("Ramp", RampTop with { Y = 0, Z = 2 }, RampTop, 3, Palette.Plank);
        level.Solid("Deck", RampTop + new Vector3(0, -0.15f, 2), new(3, 0.3f, 4), Palette.Wood);
        level.Solid("Low step", new(-6, 0.1f, 8), new(3, 0.2f, 2), Palette.Stone);
        level.Solid("High step", new(-6, 0.2f, 9.5f), new(3, 0.4f, 1), Palette.Stone);
        for (var z = TilesFrom; z < TilesTo; z++)
        for (var x = -3; x < 3; x++)
            level.Solid("Tile", new(x + 0.5f, 0.05f, z + 0.5f), new(1, 0.1f, 1), Palette.Plank);
        level.Solid("Low roof", new(-14, 1.45f, 0), new(4, 0.3f, 4), Palette.Roof, walkable: false);
        foreach (var side in new[] { -1, 1 })
            level.Solid(
                "Roof wall",
                new(-14, 0.7f, side * 2.2f),
                new(4, 1.4f, 0.4f),
                Palette.Stone
            );
        var crouch = scene.Object("Crouch area");
        crouch.Layer = SceneLayers.CrouchArea;
        crouch.Transform.Position = new(-14, 0.65f, 0);
        crouch.Add(new BoxCollider { IsTrigger = true, Size = new(4, 1.3f, 6.5f) });
        var zone = scene.Object("Death zone");
        zone.Transform.Position = new(22, -6, 5);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(8, 2, 80) });
        zone.Add(new PlayerDeathZone());
        var target = scene.Object("Target");
        target.Tag = "Enemy";
        target.Layer = SceneLayers.Enemy;
        target.Transform.Position = Target;
        target.Add(new BoxCollider { Size = new(0.5f, 0.5f, 0.5f) });
        level.Finish();
        var camera = scene.Object("Camera");
        camera.Add(new Camera());
        scene.World.Instantiate(PlayerTemplate.Player, Vector3.Zero, Quaternion.Identity);
        scene.Object("Level hub").Add(new LevelManager());
    }
}
