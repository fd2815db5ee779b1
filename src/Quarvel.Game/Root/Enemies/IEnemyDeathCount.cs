namespace Quarvel.Root.Enemies;

/// <summary>An enemy that can be counted as killed and taken out of play, by its own death or by the level's kill-all.</summary>
public interface IEnemyDeathCount
{
    void CountDeath();
}
