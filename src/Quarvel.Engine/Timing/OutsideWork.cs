namespace Quarvel.Engine.Timing;

/// <summary>
/// Counts work under way off the main loop, such as the disk's, whose answer the game awaits. A window's frames
/// keep pace with real time, so such work finishes within a frame or two; a world without a window runs frames
/// as fast as it can, and waits for the work first so that its game time never outruns the disk.
/// </summary>
public sealed class OutsideWork
{
    private readonly object _gate = new();
    private int _inFlight;

    public bool Busy
    {
        get
        {
            lock (_gate)
                return _inFlight > 0;
        }
    }

    /// <summary>Says that a piece of work has started; safe from any thread.</summary>
    public void Begin()
    {
        lock (_gate)
            _inFlight++;
    }

    /// <summary>Says that a piece of work has handed its answer to the main loop; safe from any thread.</summary>
    public void End()
    {
        lock (_gate)
        {
            _inFlight = Math.Max(0, _inFlight - 1);
            if (_inFlight == 0)
                Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until no work is under way, at most <paramref name="limit"/>; false if some still is.</summary>
    public bool WaitIdle(TimeSpan limit)
    {
        var until = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        lock (_gate)
        {
            while (_inFlight > 0)
            {
                var left = until - Environment.TickCount64;
                if (left <= 0)
                    return false;
                Monitor.Wait(_gate, (int)left);
            }
        }
        return true;
    }
}
