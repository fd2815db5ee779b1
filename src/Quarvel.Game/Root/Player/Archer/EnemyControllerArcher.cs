/*
 * Plays an enemy archer's turn through enemyArcherState, which OnFrame reads each frame. OnAim
 * starts StartReaction, an asynchronous loop that raises the aim and builds up force until both
 * reach randomly drawn goals, then sets OnFire. There a ray is cast each frame until it hits, and
 * Attack triggers the fire animation and returns to OnWait. Death arrives through GetDamage,
 * directly or after a gravity field's hold, or through FellToDeath; it can come in the middle of
 * aiming, so the loop checks for it after every pause.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using static Quarvel.Root.Player.Archer.ArcherLevelManager;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// One enemy archer: waits, then on its turn raises its bow step by step to an angle and a force drawn around the
/// level's targets (closer with every attempt), shoots once its aim line finds the player, and dies to a hit.
/// </summary>
public sealed class EnemyControllerArcher : Script
{
    public const int CubesPerKill = ArcherLevelManager.CubesPerKill;
    private const float AngleStep = 0.1f;
    private const float ForceStep = 0.5f;
    private const float PassSeconds = 0.01f;
    private const float FireRay = 300f;
    private const float GravityHoldSeconds = 2f;

    public enum EnemyArcherState
    {
        OnWait,
        OnAim,
        OnFire,
        IsDead,
    }

    public static readonly int AimHash = Animator.StringToHash("Aim");
    public static readonly int FireHash = Animator.StringToHash("Fire");
    public static readonly int DieHash = Animator.StringToHash("Die");
    public const string DeadState = "ArcherDead";

    public ArcherLevelManager.EnemyType enemyType;
    public EnemyArcherState enemyArcherState;
    public Body? _rigidbody;
    public Rig? ikRig;
    public Animator? animator;
    public required Transform aimObject;
    public EnemiesArcherManager? _enemiesArcherManager;
    public CapsuleCollider? collider;
    public BowEnemyController? _bowEnemyController;
    public float aimAngle;
    public float forceApplied;
    public IReadOnlyList<InaccuracyData> inaccuracyData = [];
    public float angleToReach = 50f;
    public float forceToReach = 10f;
    public float angleRandom = 50f;
    public float forceRandom = 10f;
    public float currentAngle;
    public float currentForce;
    /// <summary>
    /// Largest deviation from the target, as a fraction, for each attempt: up to 10% on the first,
    /// 5% on the second, none from the third on. StartReaction replaces both lists when the level
    /// supplies its own.
    /// </summary>
    public IReadOnlyList<float> anglesPercentage = [0.1f, 0.05f, 0f];
    public IReadOnlyList<float> forcesPercentage = [0.1f, 0.05f, 0f];
    public int currentAttemptsIndex;
    public bool angleReached;
    public bool forceReached;
    /// <summary>
    /// True while the aiming loop runs. StateMachine sees OnAim on every frame and would otherwise
    /// start another loop each time.
    /// </summary>
    public bool waitUntilReachAimGoal;
    public Transform? enemyArea;
    public int detectPlayerLayer;
    public bool playerLocked;

    public bool IsDead => enemyArcherState == EnemyArcherState.IsDead;

    /// <summary>
    /// Tied to creation and destruction, not to enabling, so the handler can still be called after
    /// GetDamage disables the component; OnGravity therefore checks IsDead itself.
    /// </summary>
    protected override void OnCreate() => GravityField.Events(World).Applied += OnGravity;

    protected override void OnDestroy() => GravityField.Events(World).Applied -= OnGravity;

    protected override void OnStart() => Run(StartUp());

    private IEnumerable<Engine.Timing.Wait> StartUp()
    {
        collider = Object.Get<CapsuleCollider>();
        _bowEnemyController = Object.GetInChildren<BowEnemyController>();
        _rigidbody = Object.Get<Body>();
        yield return Engine.Timing.Wait.Until(() => Instance is not null);
        Initialize();
    }

    public void Initialize()
    {
        ikRig = Object.GetInChildren<Rig>();
        animator = Object.GetInChildren<Animator>();
        if (Instance is not { } manager)
            return;
        manager.Show(manager._transitionCamera);
    }

    protected override void OnFrame()
    {
        StateMachine();
        CheckDeadStatus();
    }

    public void StateMachine()
    {
        switch (enemyArcherState)
        {
            case EnemyArcherState.IsDead:
                // Repeats the trigger until the animator reaches the dead state. FellToDeath sets
                // no trigger of its own and leaves the component enabled, so its death animation
                // starts here.
                if (animator is not null && animator.GetCurrentStateInfo(0).Name != DeadState)
                    animator.SetTrigger(DieHash);
                _bowEnemyController?.HideArrow();
                break;
            case EnemyArcherState.OnFire:
                StartFireReaction();
                break;
            case EnemyArcherState.OnAim:
                if (!waitUntilReachAimGoal)
                    StartReaction().Forget();
                break;
        }
    }

    public void CheckDeadStatus()
    {
        if (IsDead && collider is { Enabled: true })
            collider.Enabled = false;
    }

    public async Task StartReaction()
    {
        if (waitUntilReachAimGoal)
            return;
        // Set before the first await, so the next frame already finds the loop taken.
        waitUntilReachAimGoal = true;
        if (Instance is { } manager)
        {
            (angleToReach, forceToReach, inaccuracyData) = manager.GetEnemiesData();
            manager._enemyCamera.LookAt = enemyArea;
            manager._enemyCamera.Follow = null;
            manager._camera.Priority = 0;
            manager._enemyCamera.Priority = LivePriority;
        }
        // Only the first entry is used; with no entries the current percentages stay.
        if (inaccuracyData.Count > 0)
        {
            anglesPercentage = inaccuracyData[0].anglesPercentage;
            forcesPercentage = inaccuracyData[0].forcesPercentage;
        }
        (angleRandom, forceRandom) = GetAngleAndForce();
        currentAngle = currentForce = 0;
        // Both goals must be met, in either order. A force goal of 10 takes 20 passes of 0.5, and
        // the angle may need more or fewer.
        while (!(angleReached && forceReached))
        {
            await Delay(PassSeconds);
            // Died while aiming (pulled by a field, fallen): the turn ends here, and it stays dead.
            if (IsDead)
            {
                waitUntilReachAimGoal = false;
                return;
            }
            AimStep();
        }
        waitUntilReachAimGoal = false;
        enemyArcherState = EnemyArcherState.OnFire;
        // Moves on to the next, tighter percentages and stays on the last: with three entries the
        // attempts use 0, 1, 2, 2 and so on.
        currentAttemptsIndex = Math.Min(currentAttemptsIndex + 1, anglesPercentage.Count - 1);
        // Left true, these would end the next turn's loop before its first step.
        angleReached = forceReached = false;
    }

    private void AimStep()
    {
        var forward = _bowEnemyController?.Transform.Forward ?? Transform.Forward;
        var measured = MeasureAngle(forward, -Vector3.UnitZ);
        aimAngle = currentAngle = measured;
        // The angle was measured before this rise, so its effect shows only in the next pass.
        if (measured < angleRandom)
            aimObject.Position += new Vector3(0, AngleStep, 0);
        currentForce += ForceStep;
        // The clamp stops the force exactly on its goal: for 10.3, the 21st step makes 10.5, which
        // is cut to 10.3 and counts as reached. The goal must not be negative, as Math.Clamp
        // throws when the maximum is below the minimum.
        forceApplied = Math.Clamp(currentForce, 0, forceRandom);
        if (measured >= angleRandom)
            angleReached = true;
        if (forceApplied >= forceRandom)
            forceReached = true;
    }

    /// <summary>The angle in degrees between two directions; 0 when either has no length.</summary>
    public static float MeasureAngle(Vector3 a, Vector3 b)
    {
        var root = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (root < 1e-15f)
            return 0f;
        // Rounding can push the quotient just past 1, where Acos returns NaN, hence the clamp. For
        // (0, 1, -1) and (0, 0, -1) the dot product is 1 and the root about 1.414, giving 45
        // degrees.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / root, -1f, 1f)) * 57.29578f;
    }

    /// <summary>
    /// Draws each goal evenly around its target, within this attempt's percentage. An angle target
    /// of 50 at 0.1 gives 45 to 55; at 0 it gives exactly 50.
    /// </summary>
    public (float Angle, float Force) GetAngleAndForce()
    {
        // Goals of zero are met in the first pass, so the aim ends at once.
        if (anglesPercentage.Count == 0)
            return (0, 0);
        var k = Math.Min(currentAttemptsIndex, anglesPercentage.Count - 1);
        var a = anglesPercentage[k];
        // The force list may be shorter than the angle list, its last entry then repeating, but it
        // must not be empty.
        var f = forcesPercentage[Math.Min(k, forcesPercentage.Count - 1)];
        var u = (float)(World.Random.NextDouble() * 2 - 1) * a;
        var v = (float)(World.Random.NextDouble() * 2 - 1) * f;
        return (angleToReach + u * angleToReach, forceToReach + v * forceToReach);
    }

    public ArrowType GetArrowType() =>
        enemyType == ArcherLevelManager.EnemyType.Bomber ? ArrowType.Bomb : ArrowType.Normal;

    public void ResetParameters()
    {
        currentAngle = currentForce = aimAngle = forceApplied = 0;
    }

    /// <summary>
    /// Runs on every frame in OnFire; while the ray finds nothing the state stays, and the next
    /// frame tries again.
    /// </summary>
    public void StartFireReaction()
    {
        if (_bowEnemyController is not { } bow)
            return;
        playerLocked = World.Physics.Raycast(
            bow.Transform.Position,
            Vector3.Normalize(bow.Transform.Forward),
            FireRay,
            detectPlayerLayer,
            TriggerQuery.Hit
        );
        if (playerLocked)
            Attack(true);
    }

    public void Attack(bool attack)
    {
        if (!attack)
            return;
        if (Instance is { } manager && _bowEnemyController?.currentArrow is { } arrow)
            manager._enemyCamera.LookAt = arrow.Transform;
        animator?.SetTrigger(FireHash);
        // Leaving OnFire at once keeps the next frame from triggering a second shot; the arrow
        // itself is loosed by the bow's FireArrow.
        enemyArcherState = EnemyArcherState.OnWait;
    }

    public void Aim() => animator?.SetTrigger(AimHash);

    public void GetDamage(ArrowType arrowType)
    {
        // A corpse pays nothing and wins nothing a second time.
        if (IsDead)
            return;
        Instance?.AddCubes(CubesPerKill);
        // Set before the calls below, so the search for a living target passes over this archer
        // and the all-dead check counts it.
        enemyArcherState = EnemyArcherState.IsDead;
        _bowEnemyController?.HideArrow();
        animator?.SetTrigger(DieHash);
        _enemiesArcherManager?.SetPlayerAimTarget();
        if (arrowType == ArrowType.Bomb && _enemiesArcherManager?.CheckIfEnemiesAreDead() == true)
            Instance?.ResetPlayerTurn();
        Enabled = false;
    }

    /// <summary>Killed by a fall: no cubes, but the level is won if it was the last.</summary>
    public void FellToDeath()
    {
        if (IsDead)
            return;
        if (collider is not null)
            collider.Enabled = false;
        enemyArcherState = EnemyArcherState.IsDead;
        if (_enemiesArcherManager?.CheckIfEnemiesAreDead() == true)
            Instance?.ResetPlayerTurn();
    }

    private void OnGravity(GravityField field, Body body, Collider reported)
    {
        if (IsDead || !Object.IsAlive)
            return;
        // Only archers strictly closer to the field's centre than its size are caught.
        if (Vector3.Distance(field.Position, Transform.Position) < field.Size)
            GravityReaction(reported).Forget();
    }

    private async Task GravityReaction(Collider reported)
    {
        reported.Enabled = false;
        await Delay(GravityHoldSeconds);
        // The collider may have been destroyed during the hold.
        if (reported.IsAlive())
            reported.Enabled = true;
        GetDamage(ArrowType.Gravity);
        // GetDamage makes this check only for bombs, so a gravity kill has to make it here.
        if (_enemiesArcherManager?.CheckIfEnemiesAreDead() == true)
            Instance?.ResetPlayerTurn();
    }
}
