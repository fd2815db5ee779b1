namespace Quarvel.Engine.Timing;

/// <summary>What a routine waits for before it goes on. Routines are iterators of these.</summary>
public readonly struct Wait
{
    internal enum Kind
    {
        NextFrame,
        GameSeconds,
        RealSeconds,
        Frames,
        Until,
        Routine,
        PhysicsStep,
    }

    internal Kind What { get; }
    internal double Amount { get; }
    internal Func<bool>? Condition { get; }
    internal IEnumerable<Wait>? Inner { get; }

    private Wait(
        Kind what,
        double amount = 0,
        Func<bool>? condition = null,
        IEnumerable<Wait>? inner = null
    )
    {
        What = what;
        Amount = amount;
        Condition = condition;
        Inner = inner;
    }

    /// <summary>Goes on next frame.</summary>
    public static Wait NextFrame => new(Kind.NextFrame);

    /// <summary>Goes on after the next physics step.</summary>
    public static Wait PhysicsStep => new(Kind.PhysicsStep);

    /// <summary>Waits this many game seconds; a paused game does not count.</summary>
    public static Wait Seconds(double seconds) => new(Kind.GameSeconds, seconds);

    /// <summary>Waits this many real seconds, paused or not.</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.RealSeconds, seconds);

    public static Wait Frames(int count) => new(Kind.Frames, count);

    /// <summary>Checks the condition once a frame and goes on when it holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    /// <summary>Runs another routine to its end.</summary>
    public static Wait For(IEnumerable<Wait> routine) => new(Kind.Routine, inner: routine);
}
