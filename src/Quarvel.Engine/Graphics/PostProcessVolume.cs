namespace Quarvel.Engine.Graphics;

/// <summary>A depth-of-field setting that a volume's profile may hold; it applies while <see cref="Active"/>.</summary>
public sealed class DepthOfFieldOverride
{
    public bool Active { get; set; }

    /// <summary>Metres from the camera that stay sharp; beyond them the picture blurs.</summary>
    public float FocusDistance { get; set; } = 8f;
}

/// <summary>The settings a volume applies to the picture.</summary>
public sealed class PostProcessProfile
{
    /// <summary>Null when the profile does not touch depth of field.</summary>
    public DepthOfFieldOverride? DepthOfField { get; init; }
}

/// <summary>A scene's screen effects: the first enabled volume applies its profile while the camera allows effects.</summary>
public sealed class PostProcessVolume : Drawable
{
    public PostProcessProfile Profile { get; init; } = new();

    protected internal override void Draw(DrawList list) { }
}
