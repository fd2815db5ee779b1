using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>
/// What the wave arena's enemies share: an agent that chases the player on the mesh, a turn towards him, damage
/// scaled by the arena upgrades, and a fall that stops everything. Each kind says what it does once it is hunting.
/// </summary>
public abstract class BowfallEnemy : Script
{
    private const float UpgradeDamageScale = 0.025f;
    private const float HealthDamageScale = 0.01f;
    private const int DamageTrack = 2;
    private const int HealthTrack = 0;

    public float movementSpeed;
    public float stoppingDistance;
    public float acceleration = 8f;
    public float angularSpeed = 120f;
    public string playerTag = "Player";
    public float attackRange;
    public float lookAtSpeed = 5f;
    public Animator? animator;
    public IMultiplayerDataAccess? _multiplayerDataAccess;
    public EnemyHealth? enemyHealth;
    public bool isInitialized;
    public NavAgent? navMeshAgent;
    public Transform? playerTransform;

    protected BowfallEnemy(float speed, float stopping, float range)
    {
        movementSpeed = speed;
        stoppingDistance = stopping;
        attackRange = range;
    }

    protected override void OnCreate()
    {
        navMeshAgent = Get<NavAgent>();
        enemyHealth = Get<EnemyHealth>();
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
        Halt(navMeshAgent);
    }

    protected override void OnFrame()
    {
        if (!isInitialized || enemyHealth is not { IsAlive: true } || navMeshAgent is null)
            return;
        if (playerTransform?.Object.IsAlive != true)
        {
            Halt(navMeshAgent);
            return;
        }
        Hunt(navMeshAgent, playerTransform);
    }

    /// <summary>A frame of the hunt, while this enemy stands and the player is there.</summary>
    protected abstract void Hunt(NavAgent agent, Transform player);

    /// <summary>Sets the agent to this enemy's pace.</summary>
    protected void ConfigureAgent()
    {
        if (navMeshAgent is not { } agent)
            return;
        agent.Speed = movementSpeed;
        agent.StoppingDistance = stoppingDistance;
        agent.Acceleration = acceleration;
        agent.AngularSpeed = angularSpeed;
        agent.AutoBraking = true;
    }

    /// <summary>Finds the player to hunt; without one the enemy says so and stops for good.</summary>
    protected bool FindPlayer(string errand)
    {
        if (World.Objects.WithTag(playerTag) is not { } player)
        {
            World.Log.Error($"No object tagged {playerTag} {errand}.");
            Enabled = false;
            return false;
        }
        playerTransform = player.Transform;
        isInitialized = true;
        return true;
    }

    /// <summary>A hit's damage with the arena's damage and health upgrades: 2.5 % and 1 % of it a point.</summary>
    protected static float Upgraded(float damage, IMultiplayerDataAccess data) =>
        MathF.Ceiling(
            damage * data.GetUpgradeIncreaseByIndex(DamageTrack) * UpgradeDamageScale
                + damage * data.GetUpgradeIncreaseByIndex(HealthTrack) * HealthDamageScale
        );

    protected static void Chase(NavAgent agent, Vector3 target)
    {
        agent.IsStopped = false;
        agent.SetDestination(target);
    }

    protected static void Hold(NavAgent agent)
    {
        agent.IsStopped = true;
        agent.Velocity = Vector3.Zero;
    }

    /// <summary>Turns a step towards facing <paramref name="target"/> level, the body too where it stands apart.</summary>
    protected void Face(Vector3 target)
    {
        var direction = (target - Transform.Position).Normalized().Flat();
        if (direction == Vector3.Zero)
            return;
        var turned = Quaternion.Slerp(
            Transform.Rotation,
            Mathq.LookRotation(direction),
            Mathq.Clamp01(World.Time.Delta * lookAtSpeed)
        );
        Transform.Rotation = turned;
        if (animator is not null && animator.Object != Object)
            animator.Transform.Rotation = turned;
    }

    private static void Halt(NavAgent? agent)
    {
        if (agent is { IsOnNavMesh: true, IsActiveAndEnabled: true })
            agent.IsStopped = true;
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
