using Quarvel.Engine.Graphics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>
/// Draws the way along the navigation mesh from the player to the current goal for a few seconds, whenever
/// the hub announces a goal and whenever the player asks.
/// </summary>
public sealed class MissionGoalVisualFeedback : Script
{
    private const double LookUpSeconds = 0.1;
    private const double InitSeconds = 1;

    /// <summary>How far above the walkable surface the line runs, so paths and floors never hide it.</summary>
    private const float LineLift = 0.12f;

    public LineRenderer? lineRenderer;

    /// <summary>Stands on the current goal, so the map shows where the line leads.</summary>
    public MapMarker? goalMarker;
    public Transform? player;
    public Transform[] target = [];
    public bool isActive;
    private readonly NavPath path = new();
    public float timeShowingPath = 3f;
    public int targetIndex;
    private LevelManager? _levelManager;
    private IPathRequests? _inGameHUDManager;
    private MissionVisualFeedback? _missionVisualFeedback;
    private bool _listening;
    private double _showUntil;

    protected override void OnStart() => Run(SetUp());

    protected override void OnDisable()
    {
        if (!_listening)
            return;
        if (_levelManager is not null)
            _levelManager.missionPathfindEvent -= SetTarget;
        if (_inGameHUDManager is not null)
            _inGameHUDManager.OnShowPathToTargetEvent -= EnablePath;
        _listening = false;
    }

    private IEnumerable<Wait> SetUp()
    {
        lineRenderer ??= Object.GetInChildren<LineRenderer>();
        isActive = false;
        while ((_levelManager = Get<LevelManager>() ?? World.Objects.Find<LevelManager>()) is null)
            yield return Wait.Seconds(LookUpSeconds);
        // The HUD and the texts are optional: a level without them still shows its path.
        _inGameHUDManager = World.Objects.Find<IPathRequests>();
        _missionVisualFeedback = World.Objects.Find<MissionVisualFeedback>();
        yield return Wait.RealSeconds(InitSeconds);
        player =
            World.Objects.Find<PlayerController>()?.Transform
            ?? World.Objects.WithTag("Player")?.Transform;
        _levelManager.missionPathfindEvent += SetTarget;
        if (_inGameHUDManager is not null)
            _inGameHUDManager.OnShowPathToTargetEvent += EnablePath;
        _listening = true;
    }

    public void SetTarget(int targetIndex, string info)
    {
        this.targetIndex = targetIndex;
        if (_missionVisualFeedback is not null)
            _missionVisualFeedback.missionIndex = targetIndex;
        if (Goal is { } goal)
            ActivatePathfinder(goal);
    }

    public void EnablePath()
    {
        if (Goal is { } goal)
            ActivatePathfinder(goal);
        _missionVisualFeedback?.ShowCurrentMission();
    }

    /// <summary>The current goal; an index past the placed goals means the last one.</summary>
    public Transform? Goal =>
        target.Length == 0 ? null : target[Math.Clamp(targetIndex, 0, target.Length - 1)];

    public void ActivatePathfinder(Transform goal)
    {
        World.Log.Info("Activate pathfinder for target: " + goal.Object.Name);
        Run(Show());
    }

    // Each ask shows the way for the whole time again: a second ask never cuts the first one's short.
    private IEnumerable<Wait> Show()
    {
        isActive = true;
        var until = World.Time.RealNow + Math.Max(0, (int)timeShowingPath);
        _showUntil = Math.Max(_showUntil, until);
        while (World.Time.RealNow < _showUntil)
            yield return Wait.NextFrame;
        isActive = false;
    }

    // I shows the way, like the HUD button: a key players have, not a developer key.
    protected override void OnFrame()
    {
        if (World.Input.Devices.KeysPressed.Contains(Engine.Input.Devices.Key.I))
            EnablePath();
        if (goalMarker is not null && Goal is { } shown)
        {
            goalMarker.Transform.Position = shown.Position;
            goalMarker.Enabled = _listening;
        }
        if (lineRenderer is null)
            return;
        lineRenderer.Points.Clear();
        if (!isActive || Goal is not { } goal || player is null || !player.Object.IsAlive())
            return;
        World.Navigation.CalculatePath(player.Position, goal.Position, path);
        var corners = path.Corners;
        for (var i = 0; i < corners.Count; i++)
            lineRenderer.Points.Add(corners[i] + new System.Numerics.Vector3(0, LineLift, 0));
    }
}
