namespace Quarvel.Engine.Timing;

/// <summary>The times of the frame being run, as scripts read them.</summary>
public sealed class FrameTime
{
    /// <summary>The fixed physics step in seconds.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>Game seconds this frame took: real seconds times <see cref="Scale"/>.</summary>
    public float Delta { get; internal set; }

    /// <summary>Real seconds this frame took.</summary>
    public float UnscaledDelta { get; internal set; }

    /// <summary>Game seconds since the world started.</summary>
    public double Now { get; internal set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealNow { get; internal set; }

    /// <summary>Frames run so far.</summary>
    public long Frame { get; internal set; }

    /// <summary>How fast game time runs against real time; 0 pauses it.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>The frame rate the window tries to hold; 0 leaves it free.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>How far the world is between its last two physics steps, for drawing moving bodies.</summary>
    public float PhysicsAlpha { get; internal set; }

    private float _scale = 1f;
}
