using Quarvel.Engine;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BehaviorTrees.Components;

/// <summary>The level's keeper of how many enemies still stand; each count it hears lets every wake-up try.</summary>
public sealed class BossManager : Script
{
    public List<IAIWakeUP> _wakeUpConditions = [];
    public int _enemyCount = 1;

    /// <summary>The manager of the level the calling world is running.</summary>
    public static BossManager? Instance => Slot.Manager;

    private static Current Slot => World.Running.State.Get<Current>();

    protected override void OnCreate() => Slot.Manager = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Slot.Manager, this))
            Slot.Manager = null;
    }

    /// <summary>Takes the number of enemies still alive, then lets each condition try, in order.</summary>
    public void EnemyDeath(int enemyCount)
    {
        _enemyCount = enemyCount;
        foreach (var condition in _wakeUpConditions)
            condition.TryToWakeUp();
    }

    public int GetEnemyCount() => _enemyCount;

    private sealed class Current
    {
        public BossManager? Manager;
    }
}
