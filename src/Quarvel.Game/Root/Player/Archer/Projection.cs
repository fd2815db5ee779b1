using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The aim line: every frame a ghost of the nocked arrow flies through a physics world of its own that holds
/// copies of the level's obstacles, stepped many times at once; the first stretch of its path that meets something
/// in the real scene ends the line and tells the enemy manager whom the player is aiming at. A second line keeps
/// the path of the last shot.
/// </summary>
public sealed class Projection : Script
{
    public const string SimulationName = "Simulation";

    public required LineRenderer _line;
    public int _maxPhysicsFrameIterations = 100;
    public required Transform _obstaclesParent;
    public required LineRenderer _lineRendererLast;
    public PhysicsScene? _physicsScene;
    public Dictionary<Transform, SceneObject> _spawnedObjects = [];
    public ArcherAnimationEvents? _archerAnimationEvents;
    public bool _currentTrajectoryVisualEnabled;
    public bool _lastTrajectoryVisualEnabled;
    public EnemiesArcherManager? _enemiesArcherManager;

    protected override void OnStart()
    {
        _physicsScene = new PhysicsScene(SimulationName, World.Physics.Gravity);
        foreach (var child in _obstaclesParent.Children.ToArray())
        {
            var copy = _physicsScene.Copy(child.Object);
            if (!IsStatic(child.Object))
                _spawnedObjects[child] = copy;
        }
    }

    protected override void OnDestroy() => _physicsScene?.Dispose();

    protected override void OnEnable()
    {
        _enemiesArcherManager = World.Objects.Find<EnemiesArcherManager>(true);
        _archerAnimationEvents = World.Objects.Find<ArcherAnimationEvents>(true);
        _archerAnimationEvents?.onFireEvent?.AddListener(CopyLineRendererPath);
        _archerAnimationEvents?.onAimEvent?.AddListener(EnableTrajectory);
    }

    protected override void OnDisable()
    {
        _archerAnimationEvents?.onFireEvent?.RemoveListener(CopyLineRendererPath);
        _archerAnimationEvents?.onAimEvent?.RemoveListener(EnableTrajectory);
    }

    protected override void OnFrame()
    {
        foreach (var (original, copy) in _spawnedObjects)
            if (original.Object.IsAlive)
                PhysicsScene.Follow(copy, original.Object);
        _line.Enabled = _currentTrajectoryVisualEnabled;
        _lineRendererLast.Enabled = _lastTrajectoryVisualEnabled;
    }

    public void SimulateTrajectory(Template arrowPrefab, Vector3 pos, Vector3 velocity)
    {
        if (_physicsScene is not { } simulation)
            return;
        var ghost = simulation.Instantiate(arrowPrefab, pos, Quaternion.Identity);
        ghost.Get<ArrowController>()?.Init(velocity, true);
        var points = _line.Points;
        points.Clear();
        var prev = ghost.Transform.Position;
        for (var i = 1; i <= _maxPhysicsFrameIterations; i++)
        {
            simulation.Step();
            var p = ghost.Transform.Position;
            var step = p - prev;
            var length = step.Length();
            if (
                length > 0f
                && World.Physics.Raycast(
                    prev,
                    step / length,
                    out var hit,
                    length,
                    PhysicsLayers.All,
                    TriggerQuery.Ignore
                )
            )
            {
                _enemiesArcherManager?.GetAligmentTarget(hit);
                points.Add(hit.Point);
                break;
            }
            points.Add(p);
            prev = p;
        }
        ghost.Destroy();
    }

    public void CopyLineRendererPath()
    {
        _currentTrajectoryVisualEnabled = false;
        _lastTrajectoryVisualEnabled = true;
        _lineRendererLast.Points.Clear();
        _lineRendererLast.Points.AddRange(_line.Points);
    }

    /// <summary>Listens to the draw; the line is drawn every frame regardless.</summary>
    public void EnableTrajectory() { }

    private static bool IsStatic(SceneObject obstacle) =>
        obstacle.GetInChildren<Drawable>() is { Static: true };
}
