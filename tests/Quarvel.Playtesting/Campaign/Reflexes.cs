using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// A person's speed: an enemy counts as seen only once it has stood on the screen, in plain view, for the time a
/// person takes between seeing and acting; a hit from out of sight is answered by turning to the HUD's marker of
/// the attacker, after the same time; and the view turns at a hand's speed, not in a frame.
/// </summary>
public sealed class Reflexes
{
    /// <summary>Seconds between seeing something and acting on it.</summary>
    public double Reaction { get; init; } = 0.2;

    /// <summary>How much of the remaining turn one frame of mouse motion makes up: about a third of a second to settle.</summary>
    public float TurnGain { get; init; } = 0.2f;

    /// <summary>The most mouse motion a frame: a person's hand sweeps a half turn in about a second.</summary>
    public float MaxPixelsPerFrame { get; init; } = 50f;

    private readonly Dictionary<SceneObject, double> _inView = [];
    private readonly List<SceneObject> _gone = [];
    private double _markerSince = double.NaN;
    private double _hitAt = double.NegativeInfinity;
    private int _health = int.MaxValue;

    /// <summary>How long after a hit its marker is looked for.</summary>
    private const double HitMemory = 1.0;

    /// <summary>
    /// Keeps track of which of <paramref name="inSight"/> have stood on the screen since when; true for the ones
    /// seen long enough to act on.
    /// </summary>
    public IEnumerable<Foe> Noticed(World world, IEnumerable<Foe> inSight)
    {
        var now = world.Time.RealNow;
        var camera = GraphicsSystem.Of(world).Camera;
        var screen = world.Ui.ScreenSize;
        var seen = inSight
            .Where(enemy =>
                OnScreen(camera, enemy.Position + Chest, screen)
                || OnScreen(camera, enemy.Position + Head, screen)
            )
            .ToList();
        _gone.Clear();
        foreach (var enemy in _inView.Keys)
            if (!seen.Exists(foe => foe.Object == enemy))
                _gone.Add(enemy);
        foreach (var enemy in _gone)
            _inView.Remove(enemy);
        foreach (var enemy in seen)
            _inView.TryAdd(enemy.Object, now);
        return seen.Where(enemy => now - _inView[enemy.Object] >= Reaction);
    }

    /// <summary>
    /// The heading to turn to, in degrees about the up axis, when the HUD has shown a marker of an unseen attacker
    /// for the reaction time; null while it shows none.
    /// </summary>
    public float? MarkerHeading(World world)
    {
        var now = world.Time.RealNow;
        // A marker means something only while the health bar has just dropped.
        if (world.Objects.Find<PlayerHealth>() is { } health)
        {
            if (health.health < _health)
                _hitAt = now;
            _health = health.health;
        }
        if (now - _hitAt > HitMemory)
        {
            _markerSince = double.NaN;
            return null;
        }
        var marker = world.Objects.Find<OffScreenIndicator>() is { } indicator
            ? indicator.Object.Children.FirstOrDefault(m =>
                m.ActiveSelf && m.Get<Engine.UI.Rect>() is not null
            )
            : null;
        if (marker?.Get<Engine.UI.Rect>() is not { } rect)
        {
            _markerSince = double.NaN;
            return null;
        }
        if (double.IsNaN(_markerSince))
            _markerSince = now;
        if (now - _markerSince < Reaction)
            return null;
        // The marker sits on the screen's edge on the attacker's side; low on the screen means behind.
        var camera = GraphicsSystem.Of(world).Camera;
        var centre = world.Ui.ScreenSize / 2;
        var towards = rect.ScreenRect.Centre - centre;
        var forward = camera.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        var turn = MathF.Atan2(towards.X, towards.Y) * 180f / MathF.PI;
        return yaw + turn;
    }

    /// <summary>The HUD's marker of an attacker, as against the markers of things to collect.</summary>
    private const string AttackerMarker = "Attacker marker";

    private static readonly Vector3 Chest = new(0, 1.15f, 0);
    private static readonly Vector3 Head = new(0, 1.7f, 0);

    private static bool OnScreen(CameraView camera, Vector3 point, Vector2 screen) =>
        camera.WorldToScreen(point, screen) is { } at
        && at.X >= 0
        && at.X <= screen.X
        && at.Y >= 0
        && at.Y <= screen.Y;
}
