namespace Quarvel.Entities;

/// <summary>The result of a finished level.</summary>
public sealed class LevelDataEntity(int points, int stars)
{
    public int Points { get; } = points;
    public int Stars { get; } = stars;
}
