using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Root.Player.Lanes;

/// <summary>
/// Sends hazards and targets down the lane, faster and thicker for the first minute of a run, and stops while the
/// runner lies defeated. A replay clears the lane and starts the pace again.
/// </summary>
public sealed class LaneTraffic : Script
{
    private const float RampSeconds = 60f;
    private const float FirstHazard = 2.5f;
    private const float FirstTarget = 1.5f;
    private const float PairsFrom = 0.4f;
    private const int PairOdds = 3;

    public Template[] hazards = [];
    public Template[] targets = [];

    /// <summary>The x of each track across the lane that things come down.</summary>
    public float[] tracks = [-4f, -2f, 0f, 2f, 4f];
    public float spawnZ = 60f;
    public float endZ = -8f;

    /// <summary>Seconds between hazards at a run's start and at full pace.</summary>
    public Vector2 hazardGap = new(1.8f, 0.55f);
    public Vector2 targetGap = new(1.3f, 0.8f);

    /// <summary>Units per second of what comes down the lane, at a run's start and at full pace.</summary>
    public Vector2 speed = new(9f, 20f);

    private readonly List<SceneObject> _onLane = [];
    private ArcherLevelManager? _manager;
    private float _elapsed;
    private float _nextHazard = FirstHazard;
    private float _nextTarget = FirstTarget;

    /// <summary>Whether things are coming: false while the runner lies defeated.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>How far into the ramp the run is, 0 at its start and 1 at full pace.</summary>
    public float Pace => Math.Clamp(_elapsed / RampSeconds, 0f, 1f);

    protected override void OnStart()
    {
        _manager = ArcherLevelManager.Instance;
        _manager?.OnDefeatedEvent?.AddListener(OnDefeated);
    }

    protected override void OnDestroy() => _manager?.OnDefeatedEvent?.RemoveListener(OnDefeated);

    protected override void OnFrame()
    {
        if (!IsRunning)
            return;
        _elapsed += World.Time.Delta;
        if (_elapsed >= _nextHazard && hazards.Length > 0)
        {
            var track = World.Random.Next(tracks.Length);
            Send(hazards, track);
            // Later on two come abreast, always leaving the other tracks free.
            if (Pace >= PairsFrom && World.Random.Next(PairOdds) == 0)
                Send(hazards, (track + 1 + World.Random.Next(tracks.Length - 1)) % tracks.Length);
            _nextHazard = _elapsed + Lerp(hazardGap);
        }
        if (_elapsed >= _nextTarget && targets.Length > 0)
        {
            Send(targets, World.Random.Next(tracks.Length));
            _nextTarget = _elapsed + Lerp(targetGap);
        }
    }

    private void Send(Template[] kinds, int track)
    {
        var kind = kinds[World.Random.Next(kinds.Length)];
        var made = World.Instantiate(
            kind,
            new Vector3(tracks[track], 0, spawnZ),
            Quaternion.Identity,
            Object
        );
        if (made.Get<LaneMover>() is { } mover)
        {
            mover.speed = Lerp(speed);
            mover.endZ = endZ;
        }
        _onLane.RemoveAll(o => !o.IsAlive());
        _onLane.Add(made);
    }

    private float Lerp(Vector2 range) => range.X + (range.Y - range.X) * Pace;

    private void OnDefeated(bool defeated)
    {
        IsRunning = !defeated;
        if (defeated)
            return;
        foreach (var thing in _onLane)
            if (thing.IsAlive())
                thing.Destroy();
        _onLane.Clear();
        _elapsed = 0f;
        _nextHazard = FirstHazard;
        _nextTarget = FirstTarget;
        // The duel refills its bar from its own archer; here the runner's health is the bar's.
        if (World.Objects.Find<PlayerControllerLane>() is { } runner)
            World
                .Objects.Find<InGameHUDManagerArcher>()
                ?.playerOnGetDamageEvent?.Invoke(runner.maxHealth);
    }
}
