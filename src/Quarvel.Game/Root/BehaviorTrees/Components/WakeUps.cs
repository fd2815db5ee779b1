using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;

namespace Quarvel.Root.BehaviorTrees.Components;

/// <summary>A condition that may wake a sleeping boss when the level's manager asks it to try.</summary>
public abstract class IAIWakeUP : Script
{
    public abstract void TryToWakeUp();
}

/// <summary>One step of a wake-up: an animation, a text, a change of light, a walk.</summary>
public abstract class WakeUpAction : Script
{
    public abstract void Execute();

    /// <summary>Runs each of <paramref name="actions"/>, in order.</summary>
    public static void ExecuteAll(IEnumerable<WakeUpAction> actions)
    {
        foreach (var action in actions)
            action.Execute();
    }
}

/// <summary>Runs its actions once, when no more than <see cref="_enemyCount"/> enemies stand and the boss still sleeps.</summary>
public sealed class WakeUpByEnemyCount : IAIWakeUP
{
    public int _enemyCount = 1;
    public List<WakeUpAction> _wakeUpActions = [];
    public bool _isAwake;

    public override void TryToWakeUp()
    {
        if (_isAwake)
            return;
        var status =
            Object.GetInChildren<AIAwakeStatus>()
            ?? throw new InvalidOperationException($"{Object.Path} has no awake status to wake.");
        if (status.GetAwake())
            return;
        var manager =
            BossManager.Instance
            ?? throw new InvalidOperationException("The level has no boss manager.");
        if (manager.GetEnemyCount() > _enemyCount)
            return;
        WakeUpAction.ExecuteAll(_wakeUpActions);
        _isAwake = true;
    }
}
