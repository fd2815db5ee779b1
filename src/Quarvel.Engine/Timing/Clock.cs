namespace Quarvel.Engine.Timing;

/// <summary>
/// A clock that only moves when the frame loop advances it. Timers created on it (awaited delays, R3 timers)
/// fire during <see cref="Advance"/>, on the main loop, in due order.
/// </summary>
public sealed class Clock : TimeProvider
{
    private readonly List<ClockTimer> _timers = [];
    private DateTimeOffset _origin;
    private long _ticks;

    public Clock(DateTimeOffset origin) => _origin = origin;

    /// <summary>Seconds since the clock started.</summary>
    public double Seconds => _ticks / (double)TimeSpan.TicksPerSecond;

    public TimeSpan Elapsed => TimeSpan.FromTicks(_ticks);

    public override DateTimeOffset GetUtcNow() => _origin + Elapsed;

    /// <summary>Sets what the clock's date reads now, without moving its timers: a test stepping to the next day.</summary>
    public void SetDate(DateTimeOffset now) => _origin = now - Elapsed;

    public override long GetTimestamp() => _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override ITimer CreateTimer(
        TimerCallback callback,
        object? state,
        TimeSpan dueTime,
        TimeSpan period
    )
    {
        var timer = new ClockTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on and fires every timer that falls due, each at its own moment.</summary>
    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(by), "A clock never runs backwards.");
        var end = _ticks + by.Ticks;
        while (NextDue(end) is { } timer)
        {
            _ticks = Math.Max(_ticks, timer.Due);
            timer.Fire();
        }
        _ticks = end;
    }

    private ClockTimer? NextDue(long end)
    {
        ClockTimer? next = null;
        lock (_timers)
        {
            foreach (var timer in _timers)
                if (timer.Due <= end && (next is null || timer.Due < next.Due))
                    next = timer;
        }
        return next;
    }

    private void Schedule(ClockTimer timer, bool on)
    {
        lock (_timers)
        {
            _timers.Remove(timer);
            if (on)
                _timers.Add(timer);
        }
    }

    private sealed class ClockTimer(Clock clock, TimerCallback callback, object? state) : ITimer
    {
        private long _period;

        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                clock.Schedule(this, on: false);
                return true;
            }
            Due = clock._ticks + Math.Max(0, dueTime.Ticks);
            clock.Schedule(this, on: true);
            return true;
        }

        public void Fire()
        {
            if (_period > 0)
                Due += _period;
            else
                clock.Schedule(this, on: false);
            callback(state);
        }

        public void Dispose() => clock.Schedule(this, on: false);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
