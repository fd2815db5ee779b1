namespace Quarvel.Engine.Navigation;

/// <summary>The walker a mesh is baked for, and how finely the level is sampled.</summary>
public sealed record NavBakeSettings
{
    /// <summary>How far the walkable surface keeps from walls and ledges.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>The headroom a place needs to count as walkable.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>The highest step a walker goes up or down without a ramp.</summary>
    public float MaxClimb { get; init; } = 0.4f;

    /// <summary>The steepest ground, in degrees, that still counts as walkable.</summary>
    public float MaxSlopeDegrees { get; init; } = 45f;

    /// <summary>The horizontal size of one sample cell.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>The vertical size of one sample cell.</summary>
    public float CellHeight { get; init; } = 0.05f;

    /// <summary>The longest side of one polygon, in cells; shorter sides give straighter searches.</summary>
    public int MaxPolygonCells { get; init; } = 48;

    /// <summary>How far a polygon's plane may stray from the sampled ground under it.</summary>
    public float HeightTolerance { get; init; } = 0.1f;

    public static NavBakeSettings Default { get; } = new();
}
