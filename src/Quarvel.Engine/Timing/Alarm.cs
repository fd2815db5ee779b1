using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Timing;

/// <summary>
/// A wait that a script sets again and again, as a gun does between its shots, without leaving garbage behind: it
/// rings once each time it is set, at the very moment an awaited delay of the same length on the same clock would
/// end, and never once its script is destroyed. A ring that throws is logged as the script's error.
/// </summary>
public sealed class Alarm
{
    private readonly Script _owner;
    private readonly Clock _clock;
    private readonly Action _ring;
    private readonly ITimer _timer;

    public Alarm(Script owner, Clock clock, Action ring)
    {
        _owner = owner;
        _clock = clock;
        _ring = ring;
        _timer = clock.CreateTimer(
            static alarm => ((Alarm)alarm!).Ring(),
            this,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
    }

    /// <summary>Whether it is set and has not rung yet.</summary>
    public bool IsSet { get; private set; }

    /// <summary>When it rings, on its clock; meaningless while it is not set.</summary>
    public TimeSpan RingsAt { get; private set; }

    /// <summary>Rings <paramref name="seconds"/> from now; setting it again moves the ring.</summary>
    public void Set(double seconds) => Set(TimeSpan.FromSeconds(Math.Max(0, seconds)));

    /// <summary>Rings <paramref name="after"/> from now; setting it again moves the ring.</summary>
    public void Set(TimeSpan after)
    {
        IsSet = true;
        RingsAt = _clock.Elapsed + after;
        _timer.Change(after, Timeout.InfiniteTimeSpan);
    }

    public void Cancel()
    {
        IsSet = false;
        _timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    private void Ring()
    {
        IsSet = false;
        if (!_owner.IsAlive)
            return;
        try
        {
            _ring();
        }
        catch (Exception exception)
        {
            _owner.World.ReportScriptError(_owner, "alarm", exception);
        }
    }
}
