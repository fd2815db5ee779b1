using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player.Lanes;

namespace Quarvel.Playthroughs.Lanes;

/// <summary>
/// Plays the night road as a person would, by what the screen shows and with the keys and the mouse alone: holds
/// A or D to slide out of a barrel's way or in front of a target, and clicks to shoot once a target is ahead.
/// </summary>
public sealed class LanePlayer(Playtest game)
{
    private const float Aligned = 0.4f;
    private const float DangerAhead = 14f;
    private const float DangerHalfWidth = 1.2f;
    private const float ShootWithin = 40f;
    private const double ShotGap = 0.55;
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly List<(SceneObject Target, float LastZ)> _aimedAt = [];
    private double _lastShot = -1;

    /// <summary>The targets the player's bolts broke.</summary>
    public int Broken { get; private set; }

    /// <summary>The hits the runner took, as his health bar showed them.</summary>
    public int Hits { get; private set; }

    private PlayerControllerLane Runner => game.World.Objects.Find<PlayerControllerLane>()!;

    /// <summary>Dodges and shoots until <paramref name="targets"/> are broken; false when the run ended first.</summary>
    public bool BreakTargets(int targets, double seconds)
    {
        for (var t = 0.0; t < seconds && Broken < targets; t += FrameSeconds)
        {
            if (Runner.health <= 0)
                return false;
            var danger = Danger();
            if (danger)
                SlideTo(SafeTrack());
            else if (NearestTarget() is { } target)
            {
                SlideTo(target.Transform.Position.X);
                if (Math.Abs(target.Transform.Position.X - Runner.Transform.Position.X) < Aligned)
                    Shoot(target.Object);
            }
            else
                SlideTo(Runner.Transform.Position.X);
            Frame();
        }
        SlideTo(Runner.Transform.Position.X);
        return Broken >= targets;
    }

    /// <summary>Steps in front of each barrel until the fourth one fells the runner.</summary>
    public void StandInTheWay(double seconds)
    {
        for (var t = 0.0; t < seconds && Runner.health > 0; t += FrameSeconds)
        {
            var next = game
                .World.Objects.FindAll<LaneHazard>()
                .Where(h => h.Transform.Position.Z > Runner.Transform.Position.Z)
                .OrderBy(h => h.Transform.Position.Z)
                .FirstOrDefault();
            SlideTo(next?.Transform.Position.X ?? Runner.Transform.Position.X);
            Frame();
        }
        SlideTo(Runner.Transform.Position.X);
        game.Step();
    }

    private void Frame()
    {
        var health = Runner.health;
        game.Step();
        if (Runner.health < health)
            Hits++;
        foreach (var (target, lastZ) in _aimedAt.ToArray())
        {
            if (target.IsAlive())
                continue;
            _aimedAt.Remove((target, lastZ));
            // Gone in front of the runner: a bolt broke it; behind him it had only rolled past.
            if (lastZ > Runner.Transform.Position.Z)
                Broken++;
        }
        for (var i = 0; i < _aimedAt.Count; i++)
            if (_aimedAt[i].Target.IsAlive())
                _aimedAt[i] = (_aimedAt[i].Target, _aimedAt[i].Target.Transform.Position.Z);
    }

    private void Shoot(SceneObject target)
    {
        var now = game.World.Time.Now;
        if (now - _lastShot < ShotGap)
            return;
        _lastShot = now;
        if (!_aimedAt.Any(a => a.Target == target))
            _aimedAt.Add((target, target.Transform.Position.Z));
        var devices = game.World.Input.Devices;
        devices.SetButton(MouseButton.Left, true);
        game.Step();
        devices.SetButton(MouseButton.Left, false);
    }

    private void SlideTo(float x)
    {
        var devices = game.World.Input.Devices;
        var dx = x - Runner.Transform.Position.X;
        devices.SetKey(Key.D, dx > Aligned / 2);
        devices.SetKey(Key.A, dx < -Aligned / 2);
    }

    private bool Danger() => HazardsNear(Runner.Transform.Position.X);

    private bool HazardsNear(float x)
    {
        var z = Runner.Transform.Position.Z;
        return game
            .World.Objects.FindAll<LaneHazard>()
            .Any(h =>
                Math.Abs(h.Transform.Position.X - x) < DangerHalfWidth + Aligned
                && h.Transform.Position.Z > z - 1
                && h.Transform.Position.Z < z + DangerAhead
            );
    }

    private float SafeTrack()
    {
        var traffic = game.World.Objects.Find<LaneTraffic>()!;
        var x = Runner.Transform.Position.X;
        return traffic
            .tracks.Where(t => !HazardsNear(t))
            .DefaultIfEmpty(x)
            .OrderBy(t => Math.Abs(t - x))
            .First();
    }

    private LaneTarget? NearestTarget()
    {
        var z = Runner.Transform.Position.Z;
        return game
            .World.Objects.FindAll<LaneTarget>()
            .Where(t => t.Transform.Position.Z > z + 4 && t.Transform.Position.Z < z + ShootWithin)
            .Where(t => !HazardsNear(t.Transform.Position.X))
            .OrderBy(t => t.Transform.Position.Z)
            .FirstOrDefault();
    }
}
