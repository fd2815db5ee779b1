using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Root.Enemies;

namespace Quarvel.Root.Player;

/// <summary>The level's count of its enemies: how many still stand, and a record of each one defeated.</summary>
public sealed partial class LevelManager
{
    private const float KillAllInterval = 0.1f;

    public readonly List<EnemyDefeatedData> enemiesDefeatedData = [];

    /// <summary>Enemies of the level still standing; the level sets it when it places them.</summary>
    public int enemiesAlive;
    public int enemiesKilled;

    /// <summary>Raised with the number still standing each time one goes down.</summary>
    public event Action<int>? OnEnemyDownEvent;

    /// <summary>Counts one enemy of the level as killed.</summary>
    public void OneEnemyDown()
    {
        enemiesKilled++;
        enemiesAlive = Math.Max(0, enemiesAlive - 1);
        OnEnemyDownEvent?.Invoke(enemiesAlive);
    }

    /// <summary>Counts and removes every enemy of the level, one each tenth of a second.</summary>
    public void KillAllEnemiesOnLevel() => Run(KillAllEnemies());

    private IEnumerable<Wait> KillAllEnemies()
    {
        var enemies = World.Objects.FindAll<Script>().OfType<IEnemyDeathCount>().ToList();
        foreach (var enemy in enemies)
        {
            if (enemy is Component { IsAlive: false })
                continue;
            enemy.CountDeath();
            yield return Wait.Seconds(KillAllInterval);
        }
    }
}
