/*
 * Runs an agent's movement from start-up through each frame. InitializeMovement resolves the
 * sibling components through VantorSystem, records the starting values and sets up navigation and
 * rotation. After that, VantorSystem calls MovementUpdate once a frame: it refreshes reachability,
 * moves the agent by MovementType and turns it last. The helpers hold a reference back to this
 * object and share its public fields, so a value one of them writes is what the next one reads.
 * SetDestination passes goals to the navigation agent and drops those that nearly repeat the last
 * one.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Moves an agent over the navigation mesh: wandering by its type, following a companion, fighting, fleeing,
/// returning to its post and turning. This is the agent's movement as the rest of the agent sees it; the work is
/// done by one helper a job, each of which reads and writes the fields below.
/// </summary>
public sealed class VantorMovement : Script
{
    /// <summary>
    /// Compared squared in SetDestination, so the threshold there is 0.09: a goal 0.2 away from the
    /// last one gives 0.04 and is dropped, one 0.4 away gives 0.16 and goes through.
    /// </summary>
    private const float RepathDistance = 0.3f;

    public WanderTypes WanderType = WanderTypes.Dynamic;
    public WaypointTypes WaypointType = WaypointTypes.Random;
    public MovementTypes MovementType = MovementTypes.RootMotion;
    public MovementStates StartingMovementState = MovementStates.Run;
    public MovementStates CurrentMovementState = MovementStates.Walk;
    public float WalkSpeed = 2f;
    public float RunSpeed = 5f;
    public float ForceWalkDistance = 2.5f;
    public float StoppingDistance = 2f;
    public float MovementTurningSensitivity = 2f;
    public int MinimumWaitTime = 3;
    public int MaximumWaitTime = 6;
    public float DecelerationDampTime = 0.15f;
    public int WaypointIndex;
    public List<Vector3> WaypointsList = [];
    public int StationaryIdleSecondsMin = 3;
    public int StationaryIdleSecondsMax = 6;
    public Vector3 SingleDestination;
    public int WanderRadius = 25;
    /// <summary>
    /// -1 has all bits set, so this mask covers every layer, while a mask of 1, as in
    /// BackupLayerMask, holds only the lowest one.
    /// </summary>
    public int DynamicWanderLayerMask = -1;
    public int BackupLayerMask = 1;
    public int MaxSlopeLimit = 30;
    public float DirectionDampTime = 0.25f;

    public bool CanReachTarget;
    public bool DefaultMovementPaused;
    public WanderTypes StartingWanderingType;
    public Vector3 StartingDestination;
    public bool ReturnToStationaryPosition;
    public bool LockTurning;
    public bool ReturningToStartInProgress;
    public bool AIAgentActive;
    public bool WaypointReverseActive;
    public bool ReachedDestination;
    public bool ReachedWaypoint;
    public int m_LastWaypointIndex;
    public float WaypointTimer;
    public float StationaryIdleTimer;
    public float CalculatePathTimer;
    public float BackingUpTimer;
    public float BackupTimer;
    public float WaitTime = 5f;
    public int StationaryIdleSeconds;
    public bool BackupDelayActive;
    public bool MovementInitialized;
    public NavPath AIPath = new();
    /// <summary>
    /// Null until InitializeMovement has run, in spite of the non-nullable type; MovementUpdate and
    /// FollowCompanionTarget rely on both references.
    /// </summary>
    public VantorSystem VantorComponent = null!;
    public VantorAnimation AnimationComponent = null!;
    public NavAgent? m_NavMeshAgent;
    public Animator? AIAnimator;

    public YesOrNo UseRandomRotationOnStart = YesOrNo.No;
    public YesOrNo AlignAIOnStart = YesOrNo.No;
    public YesOrNo AlignAIWithGround = YesOrNo.No;
    public AlignmentQualities AlignmentQuality = AlignmentQualities.Medium;
    public int NonCombatAngleToTurn = 20;
    public int CombatAngleToTurn = 30;
    public int StationaryTurningSpeedNonCombat = 10;
    public int StationaryTurningSpeedCombat = 10;
    public int MovingTurnSpeedNonCombat = 200;
    public int MovingTurnSpeedCombat = 200;
    public int BackupTurningSpeed = 150;
    public int MaxNormalAngle = 20;
    public int NonCombatAlignmentSpeed = 15;
    public int CombatAlignmentSpeed = 25;
    public int AlignmentLayerMask = 1;

    public int AngleToTurn;
    public float DestinationAdjustedAngle;
    public Vector3 DestinationDirection;
    public bool RotateTowardsTarget;
    public Vector3 SurfaceNormal;
    public float RayCastUpdateTimer;
    public float RayCastUpdateSeconds = 0.1f;

    // Rotations start as identity rather than all zeros, so every rotation written to the body is a unit one.
    public Quaternion qTarget = Quaternion.Identity;
    public Quaternion qGround = Quaternion.Identity;
    public Quaternion Slope = Quaternion.Identity;
    public Quaternion Final = Quaternion.Identity;
    public Vector3 ActionDirection;

    public event Action? OnReachedDestination;
    public event Action? OnReachedWaypoint;
    public event Action? OnGeneratedWaypoint;

    private readonly MovementSetup _setup;
    private readonly Locomotion _locomotion;
    private readonly Wandering _wandering;
    private readonly BackingUp _backingUp;
    private readonly CombatMoves _combat;
    private readonly Turning _turning;
    /// <summary>
    /// Last goal handed to the navigation agent. It starts as NaN because a comparison with NaN is
    /// false, so the first goal can't be mistaken for a repeat even if the agent already has a
    /// path.
    /// </summary>
    private Vector3 _requested = new(float.NaN);

    public VantorMovement()
    {
        _setup = new MovementSetup(this);
        _locomotion = new Locomotion(this);
        _wandering = new Wandering(this);
        _backingUp = new BackingUp(this);
        // Takes the same BackingUp instance that the public backup methods use, so it has to be
        // built after that one; earlier, the field would still be null.
        _combat = new CombatMoves(this, _backingUp);
        _turning = new Turning(this);
    }

    protected override void OnStart() => InitializeMovement();

    /// <summary>
    /// Needs VantorSystem's OnCreate to have run, since the animation and combat references are
    /// read from there.
    /// </summary>
    public void InitializeMovement()
    {
        AIPath = new NavPath();
        AIAnimator = Get<Animator>();
        VantorComponent = Get<VantorSystem>()!;
        AnimationComponent = VantorComponent.AnimationComponent;
        VantorComponent.CombatComponent.OnExitCombat += DefaultMovement;
        // Copied from the current state, replacing the value the field was declared with: with the
        // defaults, the agent's starting state becomes Walk, not Run.
        StartingMovementState = CurrentMovementState;
        WaitTime = DrawWaitTime();
        // The upper bound of Next is exclusive, hence the + 1: with 3 and 6 the draw is 3, 4, 5 or
        // 6 whole seconds.
        StationaryIdleSeconds = World.Random.Next(
            StationaryIdleSecondsMin,
            StationaryIdleSecondsMax + 1
        );
        // Remembered now because both change later: ChangeWanderType overwrites WanderType, and
        // the agent moves away from this position.
        StartingWanderingType = WanderType;
        StartingDestination = Transform.Position;
        _setup.SetupNavigation();
        _turning.InitializeRotation();
    }

    public void CheckPath(Vector3 Destination) => _setup.CheckPath(Destination);

    public void MovementUpdate()
    {
        // Stands before the early return, so reachability and AIAgentActive stay current even in
        // frames where the agent neither moves nor turns.
        CanReachTarget = _locomotion.UpdateReachability();
        AIAgentActive = m_NavMeshAgent is { IsActiveAndEnabled: true };
        // Between animation states both locomotion and rotation are skipped; a dead agent skips
        // only locomotion and still reaches RotateAI.
        if (AnimationComponent.BusyBetweenStates)
            return;
        if (!AnimationComponent.IsDead)
        {
            if (MovementType == MovementTypes.NavMeshDriven)
                _locomotion.NavMeshLocomotion();
            else
                _locomotion.RootMotionLocomotion();
        }
        RotateAI();
    }

    public void Wander() => _wandering.Wander();

    public void NextWaypoint() => _wandering.NextWaypoint();

    public void ReverseDelay() => _wandering.ReverseDelay();

    public void GenerateDynamicWaypoint() => _wandering.GenerateDynamicWaypoint();

    public void DefaultMovement() => _wandering.DefaultMovement();

    /// <summary>
    /// Does nothing while default movement is paused or when the leader is missing or destroyed.
    /// Otherwise it requests the leader's position only from beyond the stopping distance: with a
    /// distance of 2, a leader 5 away becomes the goal, one 1.5 away does not.
    /// </summary>
    public void FollowCompanionTarget(float FollowingStoppingDistance)
    {
        if (
            DefaultMovementPaused
            || VantorComponent.TargetToFollow is not { } leader
            || !leader.Object.IsAlive
        )
            return;
        var distance = Vector3.Distance(leader.Position, Transform.Position);
        if (distance > FollowingStoppingDistance && !AnimationComponent.IsEmoting)
            SetDestination(leader.Position);
        // Applied even when no new goal was set, so a path already under way also ends at the
        // following distance. Emoting likewise holds back only the goal, not this or the switch to
        // Run.
        if (m_NavMeshAgent is { } nav)
            nav.StoppingDistance = FollowingStoppingDistance;
        CurrentMovementState = MovementStates.Run;
    }

    /// <summary>
    /// Only marks the return and makes it a run; no destination is set here.
    /// </summary>
    public void EnableReturnToStart()
    {
        ReturningToStartInProgress = true;
        CurrentMovementState = MovementStates.Run;
    }

    /// <summary>
    /// Without an enabled navigation agent the goal is ignored and not remembered, so the same goal
    /// can be asked for again once the agent is active.
    /// </summary>
    public void SetDestination(Vector3 Destination)
    {
        if (m_NavMeshAgent is not { IsActiveAndEnabled: true } nav)
            return;
        // Chasing and holding ask for a goal every frame; one that has barely moved keeps the path it has.
        if (
            nav.HasPath
            && Vector3.DistanceSquared(Destination, _requested) < RepathDistance * RepathDistance
        )
            return;
        // Updated only when a goal is passed on, so small moves add up: a target shifting 0.2 a
        // frame is ignored once, then lies 0.4 from this point and gets a new path. Storing every
        // request would let a slow target drift away unnoticed.
        _requested = Destination;
        nav.SetDestination(Destination);
    }

    /// <summary>
    /// Leaves _requested as it is; the HasPath test in SetDestination is what lets the same goal
    /// through again once the path is gone.
    /// </summary>
    public void ResetPath() => m_NavMeshAgent?.ResetPath();

    /// <summary>
    /// StartingWanderingType keeps the type the agent began with.
    /// </summary>
    public void ChangeWanderType(WanderTypes NewWanderType) => WanderType = NewWanderType;

    /// <summary>
    /// Clears the timers and arrival flags so that a wait starts from zero, but keeps the drawn
    /// WaitTime and StationaryIdleSeconds, the waypoint index and the waypoint list.
    /// </summary>
    public void ResetWanderSettings()
    {
        LockTurning = false;
        StationaryIdleTimer = 0f;
        WaypointTimer = 0f;
        ReachedWaypoint = false;
        ReachedDestination = false;
    }

    public void RotateTowardsPosition(Vector3 TargetPosition) =>
        VantorAPI.Movement.RotateTowardsPosition(VantorComponent, TargetPosition);

    public void CombatMovement() => _combat.CombatMovement();

    public void FleeMovement() => _combat.FleeMovement();

    public void BackupState() => _backingUp.BackupState();

    public void CalculateBackupState() => _backingUp.CalculateBackupState();

    public bool CanBackup() => _backingUp.CanBackup();

    public bool CancelBackup() => _backingUp.CancelBackup();

    /// <summary>The first thing behind the agent that is not itself, if anything.</summary>
    public RayHit? BackupRaycast() => _backingUp.BackupRaycast();

    public Vector3 GetBackupDestination() => _backingUp.GetBackupDestination();

    public IEnumerable<Wait> BackupDelay(float DelayTime) => _backingUp.BackupDelay(DelayTime);

    /// <summary>Ends backing up; a pause cut short is ended too, so it cannot block backing up for good.</summary>
    public void StopBackingUp() => _backingUp.StopBackingUp();

    public void AlignOnStart() => _turning.AlignOnStart();

    public Vector3 GetSurfaceNormal() => _turning.GetSurfaceNormal();

    public bool CanRotateStationary() => _turning.CanRotateStationary();

    public bool CanRotateMoving() => _turning.CanRotateMoving();

    public void RotateAI() => _turning.RotateAI();

    public void UpdateRotations(Vector3 DirectionSource) =>
        _turning.UpdateRotations(DirectionSource);

    public void InstantlyRotateTowards(Vector3 Target) => _turning.InstantlyRotateTowards(Target);

    public void SetActionDirection() => _turning.SetActionDirection();

    /// <summary>
    /// C# lets only the declaring class invoke an event, so the helpers raise these three through
    /// the internal methods; with no subscribers nothing happens.
    /// </summary>
    internal void RaiseReachedDestination() => OnReachedDestination?.Invoke();

    internal void RaiseReachedWaypoint() => OnReachedWaypoint?.Invoke();

    internal void RaiseGeneratedWaypoint() => OnGeneratedWaypoint?.Invoke();

    /// <summary>
    /// Draws a fractional time from the minimum up to, but not including, the maximum plus one.
    /// With 3 and 6 the factor is 4, so a random 0.5 gives 3 + 0.5 * 4 = 5 seconds, and the result
    /// stays below 7.
    /// </summary>
    internal float DrawWaitTime() =>
        MinimumWaitTime
        + (float)World.Random.NextDouble() * (MaximumWaitTime + 1 - MinimumWaitTime);
}
