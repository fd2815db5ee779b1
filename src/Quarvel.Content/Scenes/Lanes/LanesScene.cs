using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Screens.Archer;
using Quarvel.Content.Sounds;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Archer;
using Quarvel.Root.Player.Lanes;

namespace Quarvel.Content.Scenes.Lanes;

/// <summary>
/// The lane: a runner on a night road, seen from behind, who slides across five tracks to dodge the barrels that
/// roll out of the tunnel and shoots down the targets that ride among them, until the fourth barrel fells him.
/// The bow duel's manager and HUD run the defeat, the replay and the exit.
/// </summary>
public sealed class LanesScene : SceneDefinition
{
    public const string SceneName = "Lanes";
    public const string Controls = "A/D: slide · Left click: shoot · Esc: pointer";
    public static readonly Vector3 RunnerStart = Vector3.Zero;
    private static readonly Vector3 CameraAt = new(0, 4.6f, -8.5f);
    private const float CameraPitch = 14f;
    private const float FieldOfView = 60f;

    /// <summary>The lane's one level: no arrows to buy and no shield, so the HUD offers no power-up.</summary>
    public static readonly ArcherLevelData Level = new() { Levels = [new LevelData()] };

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var world = scene.World;
        SceneSound.Music(scene, LaneSounds.Theme.Name);
        // The duel's manager takes the scene's first sound source for its music and stops it at a defeat. The road's
        // music plays through the audio service, so this one stands empty, and the runner's cry at his fall is not cut.
        scene.Object("Duel music").Add(new AudioSource());
        world.Physics.Layers.SetCollision(LaneThings.ShotLayer, LaneThings.ShotLayer, false);
        world.Physics.Layers.SetCollision(LaneThings.ShotLayer, SceneLayers.Player, false);
        LaneRoad.Build(scene);
        var runner = LaneRunner.Place(world, RunnerStart);
        ArcherHud.Build(
            world,
            new ArcherHud.Parts(
                Level: false,
                Tally: false,
                AimReadout: false,
                Restart: false,
                Controls: Controls,
                AlsoOnReplay: runner.Controller.RevivePlayer
            )
        );
        var lane = scene.Object("Lane");
        lane.Add(
            new LaneTraffic
            {
                hazards = [LaneThings.Barrel],
                targets = [LaneThings.Target],
                tracks = LaneRoad.Tracks,
                spawnZ = LaneRoad.SpawnZ,
                endZ = CameraAt.Z,
            }
        );
        lane.Add(
            new LaneBounds
            {
                runner = runner.Controller.Transform,
                halfWidth = LaneRoad.HalfWidth - 1f,
            }
        );
        var cameras = Cameras(scene);
        scene
            .Object("Lane run")
            .Add(
                new ArcherLevelManager
                {
                    _levelData = Level,
                    _platforms = [],
                    _camera = cameras.Lane,
                    _enemyCamera = cameras.Enemy,
                    _transitionCamera = cameras.Transition,
                    onPlaySnapshot = AudioSnapshot.Normal,
                    onPauseSnapshot = new AudioSnapshot("Muffled", Music: 0.5f, Effects: 0.6f),
                }
            );
    }

    /// <summary>The camera behind and above the runner, and the duel's other two, which the lane never makes live.</summary>
    private static (VirtualCamera Lane, VirtualCamera Enemy, VirtualCamera Transition) Cameras(
        SceneBuilder scene
    )
    {
        scene.Object("Camera").Add(new Camera { FieldOfView = FieldOfView, Far = 400f });
        VirtualCamera Virtual(string name, int priority)
        {
            var o = scene.Object(name);
            o.Transform.Position = CameraAt;
            o.Transform.Rotation = Mathq.Euler(CameraPitch, 0f);
            return o.Add(
                new VirtualCamera
                {
                    Priority = priority,
                    FieldOfView = FieldOfView,
                    Far = 400f,
                }
            );
        }
        return (
            Virtual("Lane camera", ArcherLevelManager.LivePriority),
            Virtual("Enemy camera", 0),
            Virtual("Transition camera", 0)
        );
    }
}
