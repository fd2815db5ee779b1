using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>
/// A ranged enemy: it keeps its distance, backs off from a player who comes too close, and fires while it sees
/// the player within range.
/// </summary>
public sealed class BowfallRangedEnemyAI : Script
{
    private const float UpgradeDamageScale = 0.025f;
    private const float HealthDamageScale = 0.01f;

    public float movementSpeed = 3f;
    public float stoppingDistance = 8f;
    public float acceleration = 8f;
    public float angularSpeed = 120f;
    public string playerTag = "Player";
    public float attackRange = 10f;
    public float minAttackRange = 3f;

    /// <summary>Shots per second.</summary>
    public float fireRate = 2f;
    public Template? projectilePrefab;
    public Transform? firePoint;
    public float projectileDamage = 15f;
    public float lookAtSpeed = 5f;
    public Animator? animator;
    public int obstacleLayer;
    public IMultiplayerDataAccess? _multiplayerDataAccess;
    public EnemyHealth? enemyHealth;
    public float fireInterval;
    public bool hasLineOfSight;
    public bool isInitialized;
    public NavAgent? navMeshAgent;
    public Transform? playerTransform;
    public float timeSinceLastShot;

    protected override void OnCreate()
    {
        navMeshAgent = Get<NavAgent>();
        enemyHealth = Get<EnemyHealth>();
        firePoint ??= Transform;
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
        fireInterval = 1 / fireRate;
        if (World.Objects.WithTag(playerTag) is not { } player)
        {
            World.Log.Error($"No object tagged {playerTag} to shoot at.");
            Enabled = false;
            return;
        }
        playerTransform = player.Transform;
        isInitialized = true;
        if (projectilePrefab is null)
        {
            World.Log.Error($"{Name} has nothing to fire.");
            Enabled = false;
            return;
        }
        timeSinceLastShot = fireInterval;
    }

    protected override void OnEnable()
    {
        enemyHealth ??= Get<EnemyHealth>();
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
        timeSinceLastShot += World.Time.Delta;
        if (navMeshAgent is { IsOnNavMesh: true, IsActiveAndEnabled: true })
            Act(playerTransform!.Position);
        animator?.SetFloat("Speed", navMeshAgent.Velocity.Length());
    }

    private void Act(Vector3 player)
    {
        var agent = navMeshAgent!;
        hasLineOfSight = LineOfSight(player);
        var distance = Vector3.Distance(Transform.Position, player);
        if (distance <= minAttackRange)
        {
            BackAway(player, distance);
            return;
        }
        if (distance <= attackRange && hasLineOfSight)
        {
            EnemySteering.Hold(agent);
            Face(player);
            if (timeSinceLastShot < fireInterval)
                return;
            Shoot();
            timeSinceLastShot = 0;
            return;
        }
        EnemySteering.Chase(agent, player);
    }

    private bool LineOfSight(Vector3 player)
    {
        var from = firePoint!.Position;
        var toPlayer = player - from;
        return !World.Physics.Raycast(
            from,
            toPlayer,
            toPlayer.Length(),
            obstacleLayer,
            TriggerQuery.Ignore
        );
    }

    private void BackAway(Vector3 player, float distance)
    {
        var away = Vector3.Normalize(Transform.Position - player);
        EnemySteering.Chase(
            navMeshAgent!,
            Transform.Position + away * (minAttackRange - distance + 1)
        );
        Face(player);
    }

    private void Face(Vector3 target)
    {
        if (
            EnemySteering.Towards(Transform, target, lookAtSpeed, World.Time.Delta)
            is not { } turned
        )
            return;
        Transform.Rotation = turned;
        if (animator is not null && animator.Object != Object)
            animator.Transform.Rotation = turned;
    }

    private void Shoot()
    {
        if (playerTransform is null || projectilePrefab is null || firePoint is null)
            return;
        animator?.SetTrigger("Attack");
        var direction = Vector3.Normalize(playerTransform.Position - firePoint.Position);
        var shot = World.Instantiate(projectilePrefab, firePoint.Position, Quaternion.Identity);
        if (shot.Get<IProjectile>() is not { } projectile)
        {
            World.Log.Error($"{projectilePrefab.Name} fired by {Name} is no projectile.");
            shot.Destroy();
            return;
        }
        var damage = projectileDamage;
        if (_multiplayerDataAccess is { } data)
            damage = MathF.Ceiling(
                projectileDamage * data.GetUpgradeIncreaseByIndex(2) * UpgradeDamageScale
                    + projectileDamage * data.GetUpgradeIncreaseByIndex(0) * HealthDamageScale
            );
        projectile.Initialize(direction, damage);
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
