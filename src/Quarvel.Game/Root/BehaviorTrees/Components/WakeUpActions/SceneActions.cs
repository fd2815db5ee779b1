using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Events;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Root.BossSystem;

namespace Quarvel.Root.BehaviorTrees.Components.WakeUpActions;

/// <summary>The scene's change of mood as a boss wakes: lights, music, doors.</summary>
public sealed class EnvironmentEvent : SceneEvent;

/// <summary>Raises its event a tenth of a second after it runs.</summary>
public sealed class ChangeEnviromentAction : WakeUpAction
{
    private const float DelaySeconds = 0.1f;

    public readonly EnvironmentEvent _changeEnviromentEvent = new();

    public override void Execute() => Run(Raise());

    private IEnumerable<Wait> Raise()
    {
        yield return Wait.Seconds(DelaySeconds);
        _changeEnviromentEvent.Invoke();
    }
}

/// <summary>Starts the boss's waking clip; the clip's last event, <see cref="SetAwake"/>, wakes it.</summary>
public sealed class PlayWakeUpAnimation : WakeUpAction
{
    public const string WakeUpBool = "WakeUp";

    public required Animator _animator;
    public required AIAwakeStatus _aiAwakeStatus;

    public override void Execute() => _animator.SetBool(WakeUpBool, true);

    public void SetAwake() => _aiAwakeStatus.SetAwake(true);
}

/// <summary>Sends the boss to <see cref="_destination"/> after <see cref="_waitTime"/> seconds.</summary>
public sealed class SetDestination : WakeUpAction
{
    public required NavAgent _agent;
    public required Transform _destination;
    public float _waitTime;

    public override void Execute() => Run(Go());

    private IEnumerable<Wait> Go()
    {
        yield return Wait.Seconds(_waitTime);
        _agent.SetDestination(_destination.Position);
    }
}

/// <summary>Shows the boss's health display.</summary>
public sealed class ShowHealthAction : WakeUpAction
{
    public required SceneObject _healthDisplay;

    public override void Execute() => _healthDisplay.SetActive(true);
}
