namespace Quarvel.Engine.Timing;

/// <summary>A running routine. Stopping it is safe at any time, also from inside itself.</summary>
public sealed class Routine
{
    // The step running now, and only for a routine that waits on routines of its own, those that wait on it: most
    // routines are a flash or a flinch started on a hit, and a stack for each would be garbage on every shot.
    private IEnumerator<Wait>? _top;
    private Stack<IEnumerator<Wait>>? _waitingOnTop;
    private Wait _waiting = Wait.NextFrame;
    private double _until;
    private long _frames;

    internal Routine(IEnumerable<Wait> body, object? owner)
    {
        _top = body.GetEnumerator();
        Owner = owner;
    }

    /// <summary>The script that started it, if any; routines stop when it is deactivated or destroyed.</summary>
    public object? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        while (_top is { } top)
        {
            _top = Outer();
            top.Dispose();
        }
    }

    private IEnumerator<Wait>? Outer() =>
        _waitingOnTop is { Count: > 0 } outer ? outer.Pop() : null;

    /// <summary>Runs the routine as far as it can go this frame. Returns false once it has ended.</summary>
    internal bool Step(FrameTime time, bool physicsStep)
    {
        if (!IsRunning)
            return false;
        if (!Ready(time, physicsStep))
            return true;
        while (IsRunning && _top is { } top)
        {
            if (!top.MoveNext())
            {
                // The routine's last step may have stopped it, by destroying its own object for one.
                if (!IsRunning)
                    return false;
                _top = Outer();
                top.Dispose();
                if (_top is null)
                    break;
                continue;
            }
            var wait = top.Current;
            if (wait.What == Wait.Kind.Routine && wait.Inner is not null)
            {
                (_waitingOnTop ??= new()).Push(top);
                _top = wait.Inner.GetEnumerator();
                continue;
            }
            Begin(wait, time);
            if (
                !Ready(time, physicsStep: false)
                || wait.What is Wait.Kind.NextFrame or Wait.Kind.Frames
            )
                return true;
        }
        IsRunning = false;
        return false;
    }

    internal bool WaitsForPhysics => IsRunning && _waiting.What == Wait.Kind.PhysicsStep;

    private void Begin(Wait wait, FrameTime time)
    {
        _waiting = wait;
        _until = wait.What switch
        {
            Wait.Kind.GameSeconds => time.Now + wait.Amount,
            Wait.Kind.RealSeconds => time.RealNow + wait.Amount,
            _ => 0,
        };
        _frames = wait.What == Wait.Kind.Frames ? time.Frame + (long)wait.Amount : time.Frame + 1;
    }

    private bool Ready(FrameTime time, bool physicsStep) =>
        _waiting.What switch
        {
            Wait.Kind.NextFrame or Wait.Kind.Frames => time.Frame >= _frames,
            Wait.Kind.GameSeconds => time.Now >= _until - 1e-9,
            Wait.Kind.RealSeconds => time.RealNow >= _until - 1e-9,
            Wait.Kind.Until => _waiting.Condition!(),
            Wait.Kind.PhysicsStep => physicsStep,
            _ => true,
        };
}
