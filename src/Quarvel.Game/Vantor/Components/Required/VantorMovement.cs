using System.Globalization;
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Moves an agent over the navigation mesh: wandering by its type, following a companion, returning to its post,
/// feeding the animator's locomotion. Combat movement and turning live in the other parts of this class.
/// </summary>
public sealed partial class VantorMovement : Script
{
    private const float ReachabilityInterval = 0.5f;
    private const float InitialiseSeconds = 1f;
    private const float SpeedDampTime = 0.3f;
    private const float WaypointStoppingDistance = 0.1f;
    private const float NavDrivenAcceleration = 75f;
    private const float RootMotionSteerSpeed = 0.025f;
    private const float ReverseTurnSeconds = 4f;
    private const float ReverseStoppingDistance = 10f;
    private const float DynamicProbeHeight = 10f;
    private const float DynamicProbeLength = 12f;
    private const float DynamicSnapDistance = 4f;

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
    public VantorSystem VantorComponent = null!;
    public VantorAnimation AnimationComponent = null!;
    public NavAgent? m_NavMeshAgent;
    public Animator? AIAnimator;

    public event Action? OnReachedDestination;
    public event Action? OnReachedWaypoint;
    public event Action? OnGeneratedWaypoint;

    private const float RepathDistance = 0.3f;

    private readonly NavPath _checkPath = new();
    private Vector3 _requested = new(float.NaN);
    private float _directionVelocity;
    private float _speedVelocity;

    protected override void OnStart() => InitializeMovement();

    public void InitializeMovement()
    {
        AIPath = new NavPath();
        AIAnimator = Get<Animator>();
        VantorComponent = Get<VantorSystem>()!;
        AnimationComponent = VantorComponent.AnimationComponent;
        VantorComponent.CombatComponent.OnExitCombat += DefaultMovement;
        StartingMovementState = CurrentMovementState;
        WaitTime = DrawWaitTime();
        StationaryIdleSeconds = World.Random.Next(
            StationaryIdleSecondsMin,
            StationaryIdleSecondsMax + 1
        );
        StartingWanderingType = WanderType;
        StartingDestination = Transform.Position;
        SetupNavigation();
        InitializeRotation();
    }

    private void SetupNavigation()
    {
        if (Get<Body>() is { } body)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        m_NavMeshAgent = Get<NavAgent>() ?? Object.Add(new NavAgent());
        VantorComponent.m_NavMeshAgent = m_NavMeshAgent;
        var nav = m_NavMeshAgent;
        nav.CalculatePath(Transform.Position, AIPath);
        nav.StoppingDistance = StoppingDistance;
        nav.UpdateRotation = false;
        nav.Speed = 0f;
        if (MovementType == MovementTypes.NavMeshDriven)
            nav.Acceleration = NavDrivenAcceleration;
        if (!nav.Enabled)
            return;
        switch (WanderType)
        {
            case WanderTypes.Waypoints when WaypointsList.Count > 0:
                nav.AutoBraking = false;
                if (WaypointType == WaypointTypes.Random)
                    WaypointIndex = World.Random.Next(WaypointsList.Count);
                else
                    nav.StoppingDistance = WaypointStoppingDistance;
                Run(DelayedDestination(WaypointsList[WaypointIndex]));
                break;
            case WanderTypes.Waypoints:
                WanderType = WanderTypes.Stationary;
                ReachedDestination = true;
                nav.StoppingDistance = StoppingDistance;
                MovementInitialized = true;
                break;
            case WanderTypes.Destination:
                nav.AutoBraking = false;
                ReachedDestination = true;
                Run(DelayedDestination(SingleDestination));
                CheckPath(SingleDestination);
                break;
            default:
                ReachedDestination = true;
                nav.AutoBraking = false;
                Run(DelayedDestination(StartingDestination));
                break;
        }
    }

    private IEnumerable<Wait> DelayedDestination(Vector3 destination)
    {
        SetDestination(destination);
        yield return Wait.Seconds(InitialiseSeconds);
        LockTurning = false;
        AIAnimator?.SetBool("Idle Active", false);
        MovementInitialized = true;
    }

    public void CheckPath(Vector3 Destination)
    {
        var mesh = World.Navigation;
        mesh.CalculatePath(Transform.Position, Destination, _checkPath);
        if (_checkPath.Status == NavPathStatus.Complete)
            return;
        var name = Name;
        string message;
        if (WanderType == WanderTypes.Waypoints)
        {
            var number = (WaypointIndex + 1).ToString(CultureInfo.InvariantCulture);
            message =
                "The AI ''"
                + name
                + "'s'' Waypoint #"
                + number
                + " is not reachable. The AI's Wander Type has been set to Stationary. Please check the Waypoint #"
                + number
                + " and make sure it is on the NavMesh and is reachable.";
        }
        else if (WanderType == WanderTypes.Destination)
            message =
                _checkPath.Status == NavPathStatus.Partial
                    ? "The AI ''"
                        + name
                        + "'s'' Destination is not reachable. The AI's Wander Type has been set to Stationary. Please check the Destination and make sure it is on the NavMesh and is reachable."
                    : "The AI ''"
                        + name
                        + "'s'' Destination is not reachable. The AI's Wander Type has been set to Stationary. Please check the Destination and make sure it is on the NavMesh.";
        else
            return;
        World.Log.Error(message);
        if (m_NavMeshAgent is { } nav)
            nav.StoppingDistance = StoppingDistance;
        WanderType = WanderTypes.Stationary;
        StartingDestination = Transform.Position + Transform.Forward * StoppingDistance;
    }

    public void MovementUpdate()
    {
        CanReachTarget = UpdateReachability();
        AIAgentActive = m_NavMeshAgent is { IsActiveAndEnabled: true };
        if (AnimationComponent.BusyBetweenStates)
            return;
        if (!AnimationComponent.IsDead)
        {
            if (MovementType == MovementTypes.NavMeshDriven)
                NavMeshLocomotion();
            else
                RootMotionLocomotion();
        }
        RotateAI();
    }

    private bool UpdateReachability()
    {
        if (
            !VantorComponent.CombatTarget.IsAliveTransform()
            || m_NavMeshAgent is not { IsOnNavMesh: true } nav
        )
            return false;
        CalculatePathTimer += World.Time.Delta;
        if (CalculatePathTimer >= ReachabilityInterval)
        {
            nav.CalculatePath(VantorComponent.CombatTarget!.Position, AIPath);
            CalculatePathTimer = 0f;
        }
        return AIPath.Status == NavPathStatus.Complete;
    }

    private bool CanIdle()
    {
        var a = AnimationComponent;
        return a.IsBackingUp
            || a.IsAttacking
            || a.IsGettingHit
            || a.IsEquipping
            || a.IsEmoting
            || a.IsBlocking
            || a.IsTurning
            || a.IsStrafing
            || a.IsDodging
            || a.IsRecoiling
            || a.IsStunned
            || a.IsSwitchingWeapons;
    }

    private bool CanMove()
    {
        var a = AnimationComponent;
        return !(
            a.IsGettingHit
            || a.IsAttacking
            || a.IsSwitchingWeapons
            || a.IsBackingUp
            || a.IsEmoting
            || a.IsEquipping
            || a.IsBlocking
            || a.IsTurning
            || a.IsStrafing
            || a.IsDodging
            || a.IsRecoiling
            || a.IsStunned
        );
    }

    /// <summary>Feeds "Direction"; false when the agent cannot move at all this frame.</summary>
    private bool UpdateDirection(NavAgent nav, Animator animator)
    {
        if (!nav.IsActiveAndEnabled || !nav.IsOnNavMesh || !MovementInitialized)
            return false;
        var local = Transform.InverseTransformDirection(nav.DesiredVelocity);
        var heading = MathF.Atan2(local.X, local.Z) * 180f / 3.14159f * MovementTurningSensitivity;
        Damp(animator, "Direction", heading, DirectionDampTime, ref _directionVelocity);
        return true;
    }

    private void NavMeshLocomotion()
    {
        if (
            m_NavMeshAgent is not { } nav
            || AIAnimator is not { } animator
            || !UpdateDirection(nav, animator)
        )
            return;
        if (!animator.GetBool("Hit") && nav.RemainingDistance > nav.StoppingDistance && !CanIdle())
        {
            if (!CanMove())
                return;
            var walk =
                nav.RemainingDistance < nav.StoppingDistance + ForceWalkDistance
                || CurrentMovementState == MovementStates.Walk;
            var speed = walk ? WalkSpeed : RunSpeed;
            nav.Speed += (speed - nav.Speed) * Math.Clamp(2f * World.Time.Delta, 0f, 1f);
            Damp(animator, "Speed", walk ? 0.5f : 1f, SpeedDampTime, ref _speedVelocity);
        }
        else
        {
            Damp(animator, "Speed", 0f, SpeedDampTime, ref _speedVelocity);
            nav.Speed = 0f;
        }
    }

    private void RootMotionLocomotion()
    {
        if (
            m_NavMeshAgent is not { } nav
            || AIAnimator is not { } animator
            || !UpdateDirection(nav, animator)
        )
            return;
        var speedParameter = animator.GetFloat("Speed");
        var limit = speedParameter <= 0.5f ? 80f : 120f;
        if (
            !RotateTowardsTarget
            && !animator.GetBool("Hit")
            && DestinationAdjustedAngle <= limit
            && nav.RemainingDistance + 0.2f > nav.StoppingDistance
            && !CanIdle()
        )
        {
            if (nav.RemainingDistance <= nav.StoppingDistance || !CanMove())
                return;
            ReachedDestination = false;
            nav.Speed = RootMotionSteerSpeed;
            if (nav.RemainingDistance < nav.StoppingDistance + ForceWalkDistance)
                Damp(animator, "Speed", 0.5f, SpeedDampTime, ref _speedVelocity);
            else if (CurrentMovementState == MovementStates.Walk)
                Damp(animator, "Speed", 0.5f, 0.15f, ref _speedVelocity);
            else
                Damp(animator, "Speed", 1f, 0.35f, ref _speedVelocity);
        }
        else
        {
            Damp(animator, "Speed", 0f, DecelerationDampTime, ref _speedVelocity);
            nav.Speed = 0f;
        }
    }

    private void Damp(
        Animator animator,
        string parameter,
        float target,
        float dampTime,
        ref float velocity
    )
    {
        var current = animator.GetFloat(parameter);
        animator.SetFloat(
            parameter,
            Engine.Maths.Mathq.SmoothDamp(current, target, ref velocity, dampTime, World.Time.Delta)
        );
    }

    private bool AtPoint(NavAgent nav) => nav.RemainingDistance <= nav.StoppingDistance;

    public void Wander()
    {
        if (m_NavMeshAgent is not { } nav)
            return;
        var switching = AnimationComponent.IsSwitchingWeapons;
        switch (WanderType)
        {
            case WanderTypes.Dynamic:
                if (AtPoint(nav) && !nav.PathPending && MovementInitialized && !switching)
                {
                    if (
                        WaypointTimer == 0f
                        && Vector3.Distance(nav.Destination, StartingDestination) > 0.25f
                    )
                    {
                        ReachedDestination = true;
                        OnReachedWaypoint?.Invoke();
                    }
                    WaypointTimer += World.Time.Delta;
                    if (WaypointTimer >= WaitTime)
                    {
                        AIAnimator?.SetBool("Idle Active", false);
                        GenerateDynamicWaypoint();
                        WaitTime = DrawWaitTime();
                        WaypointTimer = 0f;
                    }
                }
                break;
            case WanderTypes.Waypoints:
                if (
                    WaypointReverseActive
                    || WaypointsList.Count == 0
                    || nav.Destination
                        == WaypointsList[Math.Min(WaypointIndex, WaypointsList.Count - 1)]
                    || switching
                )
                    break;
                if (WaypointType == WaypointTypes.Random)
                {
                    if (!AtPoint(nav) || !MovementInitialized)
                        break;
                    if (!ReachedWaypoint)
                    {
                        WaypointTimer = 0f;
                        ReachedWaypoint = true;
                        OnReachedWaypoint?.Invoke();
                    }
                    WaypointTimer += World.Time.Delta;
                    if (WaypointTimer >= WaitTime)
                    {
                        ReachedWaypoint = false;
                        LockTurning = false;
                        AIAnimator?.SetBool("Idle Active", false);
                        WaitTime = DrawWaitTime();
                        NextWaypoint();
                    }
                }
                else if (
                    nav.RemainingDistance <= nav.StoppingDistance + 1.5f
                    && MovementInitialized
                )
                    NextWaypoint();
                break;
            case WanderTypes.Stationary:
                if (!AnimationComponent.IsMoving && !switching)
                {
                    StationaryIdleTimer += World.Time.Delta;
                    if (StationaryIdleTimer >= StationaryIdleSeconds)
                    {
                        AnimationComponent.PlayIdleAnimation();
                        StationaryIdleSeconds = World.Random.Next(
                            StationaryIdleSecondsMin,
                            Math.Max(StationaryIdleSecondsMin + 1, StationaryIdleSecondsMax)
                        );
                        StationaryIdleTimer = 0f;
                    }
                }
                break;
            case WanderTypes.Destination:
                if (
                    nav.Destination != SingleDestination
                    && !ReachedDestination
                    && !switching
                    && nav.RemainingDistance <= StoppingDistance
                    && !nav.PathPending
                )
                    Arrive();
                break;
            case WanderTypes.Custom:
                if (
                    !ReachedDestination
                    && nav.RemainingDistance <= StoppingDistance
                    && MovementInitialized
                    && !switching
                )
                    Arrive();
                break;
        }
        if (!AnimationComponent.IsMoving)
            VantorComponent.SoundComponent?.IdleSoundsUpdate();
        if (
            nav.RemainingDistance > StoppingDistance + 0.1f
            && AIAnimator is { } animator
            && animator.GetBool("Idle Active")
        )
            animator.SetBool("Idle Active", false);
        if (AtPoint(nav))
            ReturningToStartInProgress = false;
    }

    private void Arrive()
    {
        ReachedDestination = true;
        LockTurning = false;
        OnReachedDestination?.Invoke();
    }

    public void NextWaypoint()
    {
        if (WaypointsList.Count == 0 || m_NavMeshAgent is not { } nav)
            return;
        if (WaypointType == WaypointTypes.Random)
        {
            if (WaypointsList.Count > 1)
            {
                m_LastWaypointIndex = WaypointIndex;
                while (WaypointIndex == m_LastWaypointIndex)
                    WaypointIndex = World.Random.Next(WaypointsList.Count);
                if (nav.Enabled)
                    SetDestination(WaypointsList[WaypointIndex]);
            }
        }
        else if (WaypointsList.Count > 1 && !WaypointReverseActive)
        {
            var reach =
                WaypointIndex < WaypointsList.Count
                    ? nav.StoppingDistance + 1.25f
                    : StoppingDistance;
            if (nav.RemainingDistance <= reach)
            {
                WaypointIndex++;
                if (WaypointIndex >= WaypointsList.Count)
                {
                    WaypointIndex = 0;
                    OnReachedWaypoint?.Invoke();
                    if (WaypointType == WaypointTypes.Reverse)
                    {
                        SetDestination(WaypointsList[^1]);
                        WaypointsList.Reverse();
                        nav.StoppingDistance = ReverseStoppingDistance;
                        LockTurning = false;
                        WaypointReverseActive = true;
                        Invoke(nameof(ReverseDelay), ReverseTurnSeconds);
                    }
                }
                if (nav.Enabled && !WaypointReverseActive)
                    SetDestination(WaypointsList[WaypointIndex]);
            }
        }
        CheckPath(nav.Destination);
        OnGeneratedWaypoint?.Invoke();
    }

    public void ReverseDelay()
    {
        if (VantorComponent.CombatTarget is null && m_NavMeshAgent is { } nav)
            nav.StoppingDistance = WaypointStoppingDistance;
        WaypointReverseActive = false;
    }

    public void GenerateDynamicWaypoint()
    {
        LockTurning = false;
        var degrees = World.Random.Next(360) * MathF.PI / 180f;
        var x = StartingDestination.X + WanderRadius * MathF.Cos(degrees);
        var z = StartingDestination.Z + WanderRadius * MathF.Sin(degrees);
        var origin = new Vector3(x, Transform.Position.Y + DynamicProbeHeight, z);
        if (
            !World.Physics.Raycast(
                origin,
                -Transform.Up,
                out var hit,
                DynamicProbeLength,
                DynamicWanderLayerMask,
                TriggerQuery.Ignore
            )
            || hit.Collider.Object == Object
        )
            return;
        if (AgentMaths.Angle(Vector3.UnitY, hit.Normal) > MaxSlopeLimit)
            return;
        var areas = m_NavMeshAgent?.AreaMask ?? NavAreas.All;
        if (
            !World.Navigation.NearestPoint(
                new Vector3(x, hit.Point.Y, z),
                DynamicSnapDistance,
                out var point,
                areas
            )
        )
            return;
        AIAnimator?.SetBool("Idle Active", false);
        SetDestination(point.Position);
        OnGeneratedWaypoint?.Invoke();
    }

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
        if (m_NavMeshAgent is { } nav)
            nav.StoppingDistance = FollowingStoppingDistance;
        CurrentMovementState = MovementStates.Run;
    }

    public void DefaultMovement()
    {
        StopBackingUp();
        if (!ReturningToStartInProgress)
            CurrentMovementState = StartingMovementState;
        BackingUpTimer = 0f;
        if (m_NavMeshAgent is not { } nav)
            return;
        nav.StoppingDistance =
            WanderType == WanderTypes.Waypoints ? WaypointStoppingDistance : StoppingDistance;
        if (VantorComponent.TargetToFollow is not null)
            return;
        switch (WanderType)
        {
            case WanderTypes.Stationary when nav.Enabled:
                SetDestination(StartingDestination);
                ReturnToStationaryPosition = true;
                break;
            case WanderTypes.Dynamic:
                GenerateDynamicWaypoint();
                break;
            case WanderTypes.Waypoints when nav.Enabled:
                nav.ResetPath();
                if (WaypointType == WaypointTypes.Random)
                    WaypointTimer = 1f;
                else if (WaypointsList.Count > 0)
                    SetDestination(WaypointsList[Math.Min(WaypointIndex, WaypointsList.Count - 1)]);
                break;
            case WanderTypes.Destination when nav.Enabled:
                SetDestination(SingleDestination);
                ReturnToStationaryPosition = true;
                break;
        }
    }

    public void EnableReturnToStart()
    {
        ReturningToStartInProgress = true;
        CurrentMovementState = MovementStates.Run;
    }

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
        _requested = Destination;
        nav.SetDestination(Destination);
    }

    public void ResetPath() => m_NavMeshAgent?.ResetPath();

    public void ChangeWanderType(WanderTypes NewWanderType) => WanderType = NewWanderType;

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

    private float DrawWaitTime() =>
        MinimumWaitTime
        + (float)World.Random.NextDouble() * (MaximumWaitTime + 1 - MinimumWaitTime);
}
