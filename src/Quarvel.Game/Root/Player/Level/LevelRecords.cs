namespace Quarvel.Root.Player;

/// <summary>One defeated enemy: whether it ever took a head shot, and its health before the level's modifier.</summary>
public record struct EnemyDefeatedData(bool headshot, int initHealth);

/// <summary>One row of the per-type collectible counts.</summary>
public sealed class CollectibleCount
{
    public LevelManager.CollectibleType type;
    public int count;
}
