/*
 * Runs an arena bot as a state machine, one pass per frame. OnCreate builds the rig, sight and
 * motion helpers around this controller; OnEnable then looks up the components and puts the bot
 * back to a fresh Idle, so it can be enabled again after a death. OnFrame lets the current state
 * act through the motion helper, advances the timers, and searches for enemies unless the bot is
 * attacking or dead. TriggerAction turns a sighting into a choice between attack and flight. The
 * helpers hold this controller, and currentState, currentTarget and sightHit are the state that
 * links the steps.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>
/// Drives an arena bot, team mate or opponent: it idles, patrols toward deploy areas, looks for hostile fighters in a
/// cone, attacks (shuffling about a point while its gun fires) or flees, and answers fire. Its health raises the
/// death that the bot's hero view counts.
/// </summary>
public sealed class MenemyController : Script
{
    public enum States
    {
        Idle = 0,
        Attack = 1,
        Patrol = 2,
        Flee = 3,
        Dead = 4,
    }

    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "Player";
    private const string UntaggedTag = "Untagged";
    private const float FleeDuration = 5f;
    /// <summary>
    /// Seconds of accumulated frame time between two decisions while attacking.
    /// </summary>
    internal const float ActionCooldown = 1f;
    private const float FleeReach = 20f;
    private const float LowHealthShare = 0.3f;

    /// <summary>Where a shot or a look meets a fighter: about the middle of the chest.</summary>
    public static readonly Vector3 ChestHeight = new(0, 1.2f, 0);

    public float goToDeployAreaProbability = 0.65f;
    public List<DeployAreaController> deployAreas = [];
    public float patrolRadius = 50f;
    public float patrolStopDistance;
    public float runSpeed = 3.5f;
    public float rotationSpeed = 5f;
    public float idleTime = 2f;
    public float attackTime = 5f;
    public float randomMovementRadious = 1f;
    public float detectionRadius = 10f;
    /// <summary>
    /// OnEnable draws detectionRadius from this range, so the value set in that field lasts only
    /// until the bot is enabled.
    /// </summary>
    public Vector2 randomDetectionRadiusScope = new(7.5f, 20f);
    public float detectionAngle = 90f;
    public float sphereCastRadious = 1.5f;
    public float floorHeightDistance = 1f;
    public float underFireDelay = 5f;
    public Vector2 randomJumpProbabilityScope = new(0.5f, 0.9f);
    public Vector3 aimTransformOffset = new(0, 1, 0);
    public Vector3 aimNormalOffset = new(10.68f, 0, 19.17f);
    public Vector3 aimAttackOffset = new(-15, 0, 20);
    public bool debugGizmos;

    public Animator? animator;
    public AudioSource? audioSource;
    public Rig? _rig;
    public Transform? spine;
    public Transform? aimTransform;
    public Transform? gizmoTarget;
    public List<Collider> _colliders = [];

    public States currentState;
    public float idleTimer;
    public float attackTimer;
    public float fleeTimer;
    public float actionTimer;
    public Transform? currentTarget;
    public Vector3 directionToTarget;
    public Vector3 initialPosition;
    public bool jumpAttack;
    public float jumpAttackProbability;
    public bool isUnderFire;
    public Transform? attacker;
    public RayHit? sightHit;
    public Vector3 gizmoTargetPosition;
    /// <summary>
    /// Read and cleared here but not set; KillEnemy waits for it. _isDead, by contrast, is set by
    /// KillEnemy itself on the first frame in Dead.
    /// </summary>
    public bool isTrulyDead;
    public bool _isDead;
    public bool _isRandomMovement;
    public bool deployToArea;
    public int deployIndex;
    public Quaternion spineRotation = Quaternion.Identity;

    internal NavAgent? _agent;
    internal MenemyHealth? _health;
    internal MenemyWeaponController? _mEnemyWeaponController;
    internal FactionManager? _factionManager;
    private DeployAreasManager? _deployAreasManager;
    private MenemyRig? _rigging;
    private MenemySight? _sight;
    private MenemyMotion? _motion;

    public event Action<(Transform? Killer, Transform Victim)>? OnDeathEvent;

    public event Action<Transform>? UnderFireEvent;

    /// <summary>The constraint that bends the spine toward the aim target.</summary>
    public MultiAimConstraint? AimConstraint => _rigging?.Constraint;

    protected override void OnCreate()
    {
        // The helpers must exist before OnEnable, which uses the rig without a null check.
        _rigging = new MenemyRig(this);
        _sight = new MenemySight(this);
        _motion = new MenemyMotion(this);
    }

    protected override void OnEnable()
    {
        _rigging!.RigInit();
        OnDeathEvent += DeadEventHandler;
        UnderFireEvent += UnderFireEventHandler;
        // The lookup must come before Initialize, which resets the agent and health found here.
        CheckComponentExistence();
        Initialize();
        SetColliders(true);
        // Not awaited: the bot may already run while deployAreas still holds its earlier list.
        _ = GetDeployAreas();
        detectionRadius = Between(randomDetectionRadiusScope);
    }

    protected override void OnDisable()
    {
        OnDeathEvent -= DeadEventHandler;
        UnderFireEvent -= UnderFireEventHandler;
        ResetIKStuff();
    }

    protected override void OnFrame()
    {
        var delta = World.Time.Delta;
        // The state acts before the timers are read, so a state change made here already counts
        // for this frame's timers.
        SetState();
        idleTimer = currentState == States.Idle ? idleTimer + delta : 0f;
        // With idleTime 2 and frames of 0.02 seconds, patrol starts after about 100 idle frames.
        // Any frame in another state sets the timer back to zero.
        if (idleTimer >= idleTime)
        {
            idleTimer = 0f;
            SwitchTo(States.Patrol);
            currentTarget = null;
        }
        // No search runs during an attack, so the bot keeps its target until attackTime is up. The
        // frame that ends the attack does not search either; the next one does.
        if (currentState == States.Attack)
        {
            attackTimer += delta;
            if (attackTimer >= attackTime)
            {
                attackTimer = 0f;
                SwitchTo(States.Patrol);
                currentTarget = null;
            }
        }
        else if (!isTrulyDead && !_isDead && currentState != States.Dead)
        {
            _sight!.DetectEnemies();
            attackTimer = 0f;
        }
        _motion!.SetAnimation();
    }

    /// <summary>Tags every collider of the bot "Enemy", or "Untagged" when it is out of the fight.</summary>
    public void SetColliders(bool enable)
    {
        // The list is filled once, on the first call that finds it empty; colliders added to the
        // bot later keep their own tags.
        if (_colliders.Count == 0)
            _colliders.AddRange(Object.GetAllInChildren<Collider>(includeInactive: true));
        foreach (var collider in _colliders)
            collider.Object.Tag = enable ? EnemyTag : UntaggedTag;
    }

    /// <summary>Out of ammunition: the bot runs instead of firing.</summary>
    public void Flee() => SwitchTo(States.Flee);

    public void UnderFireEventHandler(Transform origin)
    {
        // Hits that arrive while a response is running are ignored, so attacker stays the first
        // one until the delay ends.
        if (!isUnderFire)
            _ = UnderFireResponse(origin);
    }

    /// <summary>
    /// Raising the death runs this at once and leaves the state at Idle, so a Dead state set before
    /// RaiseDeath is overwritten.
    /// </summary>
    public void DeadEventHandler((Transform? Killer, Transform Victim) death) => ResetIKStuff();

    private void ResetIKStuff()
    {
        SwitchTo(States.Idle);
        _rigging!.ResetIKStuff();
    }

    /// <summary>Raised by the bot's health for every hit it accepts.</summary>
    public void RaiseUnderFire(Transform origin) => UnderFireEvent?.Invoke(origin);

    /// <summary>Raised by the bot's health when it reaches zero.</summary>
    public void RaiseDeath(Transform? killer, Transform victim) =>
        OnDeathEvent?.Invoke((killer, victim));

    /// <summary>The component of type <typeparamref name="T"/> on the bot, logging an error that names it when missing.</summary>
    public T? SetupComponent<T>(string componentName)
        where T : class
    {
        // A missing component is logged but not fatal: the result is null, and callers have to
        // allow for that.
        var found = Object.Get<T>();
        if (found is null)
            World.Log.Error($"{Object.Name} has no {componentName}.");
        return found;
    }

    internal void SwitchTo(States state)
    {
        // Random movement belongs to Attack alone, so leaving that state through here ends it.
        currentState = state;
        if (state != States.Attack)
            _isRandomMovement = false;
    }

    /// <summary>Back to patrolling, the path dropped and the agent moving, from any look that saw no fighter.</summary>
    internal void ResetToPatrolState()
    {
        // A bot already on patrol keeps its path; otherwise each look that saw nobody would drop
        // the route it is walking.
        if (currentState != States.Patrol && _agent is { } agent)
        {
            agent.ResetPath();
            agent.IsStopped = false;
            agent.UpdateRotation = true;
        }
        currentTarget = null;
        SwitchTo(States.Patrol);
    }

    /// <summary>Faces the fighter in view and decides what to do about it; only an attack stops the agent.</summary>
    internal void TriggerAction(Vector3 direction)
    {
        TurnTowards(direction, rotationSpeed * World.Time.Delta);
        // Contains also accepts longer tags such as "Player2". A hit tagged "Enemy" leaves
        // currentTarget as it was.
        if (sightHit is { } hit && hit.Collider.Object.Tag.Contains(PlayerTag))
            currentTarget = hit.Collider.Transform;
        directionToTarget = direction;
        SetAction(currentTarget);
        // Checked after SetAction, so an attack chosen just now stops the agent in the same call.
        if (currentState == States.Attack && _agent is { IsActiveAndEnabled: true } agent)
        {
            agent.IsStopped = true;
            agent.ResetPath();
        }
    }

    internal void SetAction(Transform? target)
    {
        // Time adds up only on frames that call this method. The cooldown limits an attacking bot;
        // in other states each call decides anew.
        actionTimer += World.Time.Delta;
        if (currentState == States.Attack && actionTimer < ActionCooldown)
            return;
        // Cleared before the null check, so a call without a target uses up the cooldown too.
        actionTimer = 0f;
        if (target is null)
            return;
        var facing = IsTargetFacingUs(target);
        var low = CheckHealth();
        // A healthy bot attacks a target that looks away, and in 99 of 100 draws one that faces
        // it. Low health leads to flight only when the target faces the bot. In the remaining
        // cases the state stays as it is.
        if (!low && (!facing || World.Random.Next(100) != 0))
            SwitchTo(States.Attack);
        else if (low && facing)
            SwitchTo(States.Flee);
    }

    /// <summary>
    /// True when the bot is in the half-space ahead of the target. For a target at the origin with
    /// forward (0,0,1), a bot at (0,0,5) gives 1 and counts; one at (5,0,0) gives 0 and does not.
    /// </summary>
    internal bool IsTargetFacingUs(Transform target) =>
        Vector3.Dot(target.Forward, (Transform.Position - target.Position).Normalized()) > 0f;

    /// <summary>
    /// The limit is inclusive: of 100 maximum health, 30 is low and 31 is not. Without a health
    /// component the bot is never low.
    /// </summary>
    internal bool CheckHealth() =>
        _health is { } health && health.health <= LowHealthShare * health.maxHealth;

    /// <summary>Turns the bot about the vertical toward <paramref name="direction"/>, by a slerp of factor <paramref name="t"/>.</summary>
    internal void TurnTowards(Vector3 direction, float t)
    {
        var flat = direction.Flat();
        // A direction that is almost straight up or down leaves no heading to turn to, so the
        // rotation is kept.
        if (flat.LengthSquared() < 1e-8f)
            return;
        // The factor is a share of the remaining turn: speed 5 and a 0.02 second frame give a
        // tenth of it. A 0.3 second frame gives 1.5, clamped to 1, so the turn cannot overshoot.
        Transform.Rotation = Quaternion.Slerp(
            Transform.Rotation,
            Mathq.LookRotation(flat),
            Mathq.Clamp01(t)
        );
    }

    internal void SetRigWeight(float weight) => _rigging!.SetWeight(weight);

    internal void AimAt(Vector3 point) => _rigging!.AimAt(point);

    internal void ResetRig() => _rigging!.ResetRig();

    internal void ResetAimTransform() => _rigging!.ResetAimTransform();

    /// <summary>
    /// For the scope (7.5, 20), a draw of 0.5 gives 13.75.
    /// </summary>
    internal float Between(Vector2 scope) =>
        scope.X + World.Random.NextSingle() * (scope.Y - scope.X);

    public static bool GetRandomBoolean(float probability, Random random)
    {
        if (probability is < 0f or > 1f)
            throw new ArgumentOutOfRangeException(
                nameof(probability),
                "Probability must be between 0 and 1."
            );
        // Draws lie from 0 up to but not including 1, so probability 1 is always true, and 0 is
        // true only for a draw of exactly 0.
        return random.NextSingle() <= probability;
    }

    internal IReadOnlyList<DeployAreaController> DeployAreas => deployAreas;

    internal float FleeSeconds => FleeDuration;

    internal float FleeDistance => FleeReach;

    private void SetState()
    {
        switch (currentState)
        {
            case States.Idle:
                if (!_isDead)
                    _isRandomMovement = false;
                break;
            case States.Attack:
                if (!_isDead)
                    _motion!.Attack();
                break;
            case States.Patrol:
                _isRandomMovement = false;
                _motion!.Patrol();
                break;
            case States.Flee:
                _isRandomMovement = false;
                _motion!.Flee();
                break;
            case States.Dead:
                // KillEnemy sets _isDead before its first await, so the following Dead frames do
                // not start it again.
                if (!_isDead)
                    _ = KillEnemy();
                break;
        }
    }

    private void CheckComponentExistence()
    {
        // An audio source assigned beforehand is kept; the other components are looked up afresh
        // on each enable.
        audioSource ??= SetupComponent<AudioSource>("AudioSource");
        _agent = SetupComponent<NavAgent>("NavMeshAgent");
        _health = SetupComponent<MenemyHealth>("MenemyHealth");
        _mEnemyWeaponController = SetupComponent<MenemyWeaponController>("MenemyWeaponController");
        _factionManager = SetupComponent<FactionManager>("FactionManager");
    }

    private void Initialize()
    {
        SwitchTo(States.Idle);
        _agent?.ResetPath();
        _health?.Restore();
        isTrulyDead = false;
        _isDead = false;
        if (_agent is not null)
        {
            // Undoes the stop that KillEnemy or an attack left on the agent.
            _agent.IsStopped = false;
            _agent.UpdateRotation = true;
        }
    }

    private async Task GetDeployAreas()
    {
        _deployAreasManager = World.Objects.Find<DeployAreasManager>();
        if (_deployAreasManager is null)
            return;
        // The manager sorts its areas in its own OnStart, which may run later than this bot's
        // OnEnable.
        await WaitUntil(() => _deployAreasManager.isReady);
        // A copy, so changes to this bot's list do not reach the manager's array.
        deployAreas = [.. _deployAreasManager.deployAreas];
    }

    private async Task UnderFireResponse(Transform origin)
    {
        attacker = origin;
        isUnderFire = true;
        // The fraction is dropped: 5.9 waits as long as 5, and anything from 0 up to 1 becomes 0.
        await Delay(Math.Floor(underFireDelay));
        isUnderFire = false;
        attacker = null;
    }

    private async Task KillEnemy()
    {
        _isDead = true;
        _isRandomMovement = false;
        ResetRig();
        if (_agent is { } agent)
        {
            agent.IsStopped = true;
            agent.ResetPath();
            agent.Speed = 0f;
        }
        await WaitUntil(() => isTrulyDead);
    }
}
