using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// Marks what the running collect step asks for: each of its objects standing in the level gets a dot on the
/// minimap and, while the camera does not see it, a marker on the screen's edge. A taken object loses both,
/// and the step's end takes the rest.
/// </summary>
public sealed class CollectMarkers : Script
{
    /// <summary>The off-screen indicator's marker for a thing to collect; 0 is an attacker's.</summary>
    public const int IndicatorId = 1;

    // The spawner places a step's objects a moment after the step begins, so the level is looked over while
    // the step runs.
    private const double LookSeconds = 0.5;

    public Colour colour = Colour.White;

    /// <summary>Found in the scene when not set; without one only the minimap shows the objects.</summary>
    public OffScreenIndicator? indicator;

    private readonly List<ObjectMissionDispatcher> _standing = [];
    private readonly List<(ObjectMissionDispatcher Item, MapMarker Dot)> _marked = [];
    private LevelManager? _hub;
    private Routine? _watch;
    private bool _collecting;
    private int _collectId;

    /// <summary>How many of the step's objects are marked now.</summary>
    public int Count => _marked.Count;

    protected override void OnEnable()
    {
        _hub = World.Objects.Find<LevelManager>();
        indicator ??= World.Objects.Find<OffScreenIndicator>();
        if (_hub is not { } hub)
            return;
        hub.spawnObjectByIDEvent += OnObjectsToCollect;
        hub.OnCollectibleMissionEvent += OnCollectibleMission;
    }

    protected override void OnDisable()
    {
        if (_hub is { } hub)
        {
            hub.spawnObjectByIDEvent -= OnObjectsToCollect;
            hub.OnCollectibleMissionEvent -= OnCollectibleMission;
        }
        _collecting = false;
        Unmark();
    }

    private void OnObjectsToCollect(ObjectIDs type, int id, int amount) => _collectId = id;

    private void OnCollectibleMission(bool isMissionActive)
    {
        _collecting = isMissionActive;
        Unmark();
        _watch?.Stop();
        _watch = isMissionActive ? Run(Watch()) : null;
    }

    private IEnumerable<Wait> Watch()
    {
        while (_collecting)
        {
            Mark();
            yield return Wait.Seconds(LookSeconds);
        }
    }

    private void Mark()
    {
        for (var i = _marked.Count - 1; i >= 0; i--)
        {
            var (item, dot) = _marked[i];
            if (item.IsAlive && item.Object.ActiveInHierarchy)
                continue;
            if (dot.IsAlive)
                dot.DestroyComponent();
            _marked.RemoveAt(i);
        }
        World.Objects.FindAll(_standing);
        foreach (var item in _standing)
        {
            if (
                item.spawnObjectData.collectibleID != _collectId
                || _marked.Exists(m => m.Item == item)
            )
                continue;
            var dot = item.Object.Add(new MapMarker { Colour = colour });
            _marked.Add((item, dot));
            indicator?.AddIndicator(item.Transform, IndicatorId);
        }
    }

    private void Unmark()
    {
        foreach (var (item, dot) in _marked)
        {
            if (dot.IsAlive)
                dot.DestroyComponent();
            if (item.IsAlive)
                indicator?.RemoveIndicator(item.Transform);
        }
        _marked.Clear();
    }
}
