using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>A melee enemy: it walks up to the player on the mesh and strikes whenever it is close and ready.</summary>
public sealed class BowfallEnemyAI : Script
{
    public const string DamageMessage = "GetDamageMessage";
    private const float UpgradeDamageScale = 0.025f;
    private const float HealthDamageScale = 0.01f;

    public float movementSpeed = 3.5f;
    public float stoppingDistance = 0.5f;
    public float acceleration = 8f;
    public float angularSpeed = 120f;
    public string playerTag = "Player";
    public float attackRange = 2f;
    public int attackDamage = 10;
    public float attackCooldown = 1.5f;
    public float lookAtSpeed = 5f;
    public Animator? animator;
    public IMultiplayerDataAccess? _multiplayerDataAccess;
    public EnemyHealth? enemyHealth;
    public bool isInitialized;
    public NavAgent? navMeshAgent;
    public Transform? playerTransform;
    public float timeSinceLastAttack;

    protected override void OnCreate()
    {
        navMeshAgent = Get<NavAgent>();
        enemyHealth = Get<EnemyHealth>();
    }

    protected override void OnStart()
    {
        if (navMeshAgent is not null)
            EnemySteering.Configure(
                navMeshAgent,
                movementSpeed,
                stoppingDistance,
                acceleration,
                angularSpeed
            );
        if (World.Objects.WithTag(playerTag) is not { } player)
        {
            World.Log.Error($"No object tagged {playerTag} to hunt.");
            Enabled = false;
            return;
        }
        playerTransform = player.Transform;
        isInitialized = true;
        timeSinceLastAttack = attackCooldown;
    }

    protected override void OnEnable()
    {
        enemyHealth ??= Get<EnemyHealth>();
        if (enemyHealth is null)
            World.Log.Error($"{Name} has no EnemyHealth.");
        enemyHealth?.OnDeath.AddListener(HandleDeath);
        if (
            isInitialized
            && enemyHealth is { IsAlive: true }
            && navMeshAgent is { IsOnNavMesh: true }
        )
            navMeshAgent.IsStopped = false;
    }

    protected override void OnDisable()
    {
        enemyHealth?.OnDeath.RemoveListener(HandleDeath);
        EnemySteering.Halt(navMeshAgent);
    }

    protected override void OnFrame()
    {
        if (!isInitialized || enemyHealth is not { IsAlive: true } || navMeshAgent is null)
            return;
        if (playerTransform?.Object.IsAlive != true)
        {
            EnemySteering.Halt(navMeshAgent);
            return;
        }
        timeSinceLastAttack += World.Time.Delta;
        if (!navMeshAgent.IsOnNavMesh)
        {
            World.Log.Warning($"{Name} is off the navigation mesh.");
            return;
        }
        var player = playerTransform!.Position;
        if (Vector3.Distance(Transform.Position, player) > attackRange)
        {
            EnemySteering.Chase(navMeshAgent, player);
            return;
        }
        EnemySteering.Hold(navMeshAgent);
        Face(player);
        if (timeSinceLastAttack < attackCooldown)
            return;
        Strike();
        timeSinceLastAttack = 0;
    }

    private void Face(Vector3 target)
    {
        if (EnemySteering.Towards(Transform, target, lookAtSpeed, World.Time.Delta) is { } turned)
            Transform.Rotation = turned;
    }

    private void Strike()
    {
        animator?.SetTrigger("Attack");
        var g0 = _multiplayerDataAccess?.GetUpgradeIncreaseByIndex(0) ?? 0f;
        var g2 = _multiplayerDataAccess?.GetUpgradeIncreaseByIndex(2) ?? 0f;
        var damage = (int)
            MathF.Ceiling(
                g2 * attackDamage * UpgradeDamageScale + g0 * attackDamage * HealthDamageScale
            );
        playerTransform?.Object.Send(DamageMessage, damage);
    }

    private void HandleDeath()
    {
        animator?.SetBool("Die", true);
        if (navMeshAgent is { IsOnNavMesh: true })
        {
            navMeshAgent.IsStopped = true;
            navMeshAgent.Enabled = false;
        }
        Enabled = false;
    }
}
