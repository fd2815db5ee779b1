using System.Numerics;

namespace Quarvel.Root.Player.Archer;

/// <summary>The duel's levels, by 0-based index; the number of levels is the length of <see cref="Levels"/>.</summary>
public sealed class ArcherLevelData
{
    public enum ArcherEnemyType
    {
        Normal,
    }

    public required LevelData[] Levels;
}

/// <summary>One level of the duel: where the platforms stand, who the enemies are and how well they shoot.</summary>
public sealed record LevelData
{
    public Vector3 platformAPosition { get; init; }
    public Vector3 platformBPosition { get; init; }
    public float middlePlatformYPosition { get; init; }
    public int enemiesCount { get; init; }
    public ArcherLevelData.ArcherEnemyType enemyType { get; init; }
    public float enemiesAngleToReach { get; init; }
    public float enemiesForceToReach { get; init; }
    public IReadOnlyList<InaccuracyData> inaccuracyData { get; init; } = [new()];
    public int specialEnemiesCount { get; init; }
    public IReadOnlyList<ArcherLevelManager.EnemyType> enemyTypesOnLevel { get; init; } = [];
    public IReadOnlyList<ArcherLevelManager.ArrowType> activeArrowTypes { get; init; } = [];
    public bool activeShieldPowerUp { get; init; }
}

/// <summary>How far an enemy's k-th attempt may miss the target angle and force, as fractions of them.</summary>
public sealed record InaccuracyData
{
    public IReadOnlyList<float> anglesPercentage { get; init; } = [0.1f, 0.05f, 0f];
    public IReadOnlyList<float> forcesPercentage { get; init; } = [0.1f, 0.05f, 0f];
}
