using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees.Components;
using Quarvel.Root.BehaviorTrees.Variables;
using Quarvel.Root.BossSystem;

namespace Quarvel.Root.BehaviorTrees.Nodes.Actions;

/// <summary>Succeeds while the agent is awake.</summary>
public sealed class IsAIAwake : ActionNode
{
    private AIAwakeStatus? _aiAwakeStatus;

    protected override void OnStart()
    {
        if (!_aiAwakeStatus.IsAlive())
            _aiAwakeStatus = Owner.Get<AIAwakeStatus>();
    }

    protected override State OnUpdate() =>
        Agent.Needed(_aiAwakeStatus, this).GetAwake() ? State.Success : State.Failure;
}

/// <summary>Compares the share of health left with <see cref="_healthValue"/>; "equal" means within 0.01.</summary>
public sealed class IsMyHealth : ActionNode
{
    private const float Near = 0.01f;

    /// <summary>How this node and <see cref="LivesLeft"/> compare.</summary>
    public enum HealthCondition
    {
        LessThanOrEqual = 0,
        GreaterThanOrEqual = 1,
        EqualTo = 2,
    }

    public HealthCondition _healthCondition;
    public float _healthValue;

    private AIHealth? _aiHealth;

    protected override void OnStart()
    {
        if (!_aiHealth.IsAlive())
            _aiHealth = Owner.Get<AIHealth>();
    }

    protected override State OnUpdate()
    {
        var share = Agent.Needed(_aiHealth, this).CurrentHealth;
        var holds = _healthCondition switch
        {
            HealthCondition.LessThanOrEqual => share <= _healthValue,
            HealthCondition.GreaterThanOrEqual => share >= _healthValue,
            HealthCondition.EqualTo => MathF.Abs(share - _healthValue) < Near,
            _ => false,
        };
        return holds ? State.Success : State.Failure;
    }
}

/// <summary>Compares the lives the agent has after its current one with <see cref="_healthValue"/>.</summary>
public sealed class LivesLeft : ActionNode
{
    public int _healthValue;
    public IsMyHealth.HealthCondition _healthCondition;

    private AIHealth? _aiHealth;

    protected override void OnStart()
    {
        if (!_aiHealth.IsAlive())
            _aiHealth = Owner.Get<AIHealth>();
    }

    protected override State OnUpdate()
    {
        var lives = Agent.Needed(_aiHealth, this).Lives;
        var holds = _healthCondition switch
        {
            IsMyHealth.HealthCondition.LessThanOrEqual => lives <= _healthValue,
            IsMyHealth.HealthCondition.GreaterThanOrEqual => lives >= _healthValue,
            IsMyHealth.HealthCondition.EqualTo => lives == _healthValue,
            _ => false,
        };
        return holds ? State.Success : State.Failure;
    }
}

/// <summary>
/// Asks the agent's vision for something seen on <see cref="_targetLayer"/>: stores it and aims while there is one,
/// lowers the aim when there is none. Each run starts with no target.
/// </summary>
public sealed class IsWithinSight : ActionNode
{
    public SceneObjectReference _target = new();
    public string _targetLayer = "Player";

    private AIVision? _aiVision;
    private Animator? _animator;
    private SceneObject?[] _targets = new SceneObject?[1];

    public override IEnumerable<BaseVariableReference> References() => [_target];

    protected override void CopyReferences()
    {
        _target = (SceneObjectReference)_target.Copy();
        _targets = new SceneObject?[1];
    }

    protected override void OnStart()
    {
        if (!_aiVision.IsAlive())
            _aiVision = Owner.GetInChildren<AIVision>();
        if (!_animator.IsAlive())
        {
            _animator = Owner.GetInChildren<Animator>();
            if (_animator is not null)
                AttackPlayer.RaiseAim(_animator);
        }
        _target.Value = null;
    }

    protected override State OnUpdate()
    {
        if (_aiVision is not { IsAlive: true } vision)
            return State.Failure;
        var animator = SetAnimatorInt.Needed(_animator, this);
        if (vision.Filter(_targets, _targetLayer) > 0)
        {
            animator.SetBool(AttackPlayer.AimingBool, true);
            _target.Value = _targets[0];
            return State.Success;
        }
        animator.SetBool(AttackPlayer.AimingBool, false);
        return State.Failure;
    }
}

/// <summary>Has the agent's spawner make one of entry <see cref="SpawnerId"/>'s things; fails without a spawner.</summary>
public sealed class SpawnAction : ActionNode
{
    public int SpawnerId;

    private BossSpawner? _bossSpawner;

    protected override void OnStart()
    {
        if (!_bossSpawner.IsAlive())
            _bossSpawner = Owner.Get<BossSpawner>();
    }

    protected override State OnUpdate()
    {
        if (_bossSpawner is not { IsAlive: true } spawner)
            return State.Failure;
        spawner.Spawn(SpawnerId);
        return State.Success;
    }
}

/// <summary>The agent parts a leaf cannot work without.</summary>
internal static class Agent
{
    public static T Needed<T>(T? part, Node node)
        where T : Component =>
        part is { IsAlive: true }
            ? part
            : throw new InvalidOperationException(
                $"{node.GetType().Name} on {node.Owner.Path} needs a {typeof(T).Name}."
            );
}
