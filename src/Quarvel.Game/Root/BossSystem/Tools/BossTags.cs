namespace Quarvel.Root.BossSystem;

/// <summary>The tags the boss system's volumes and explosions tell apart.</summary>
public static class BossTags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string HitBox = "HitBox";
    public const string EnemyBoss = "EnemyBoss";
}
