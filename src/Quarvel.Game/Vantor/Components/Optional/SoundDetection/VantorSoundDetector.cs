using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Graded awareness before a fight: while the player moves in sight without being the agent's target, a threat
/// amount rises, and at each threshold the agent runs a list of reactions. Noises from attract sources send lists too.
/// </summary>
public sealed class VantorSoundDetector : Script
{
    private const float MovementSettleSeconds = 0.1f;
    private const float StepWait = 0.001f;
    private const float StartJitter = 0.15f;
    private const float ProbeHeight = 5f;
    private const float ProbeLength = 10f;
    private const float SnapDistance = 5f;

    public SceneObject? DetectedAttractModifier;
    public ThreatLevels CurrentThreatLevel = ThreatLevels.Unaware;
    public float CurrentThreatAmount;
    public float CheckIncrement = 0.25f;
    public float MinVelocityThreshold = 0.5f;
    public float AttentionRate = 0.1f;
    public float AttentionFalloff = 0.05f;
    public float DelayUnawareSeconds = 5f;
    public float AttractModifierCooldown = 5f;
    public bool MovingTargetDetected;
    public float UnawareThreatLevel = 0.05f;
    public ReactionObject? UnawareReaction;
    public readonly AgentEvent UnawareEvent = new();
    public float SuspiciousThreatLevel = 0.5f;
    public bool SuspiciousTriggered;
    public ReactionObject? SuspiciousReaction;
    public readonly AgentEvent SuspiciousEvent = new();
    public float AwareThreatLevel = 1f;
    public bool AwareTriggered;
    public ReactionObject? AwareReaction;
    public readonly AgentEvent AwareEvent = new();
    public float DelayUnawareTimer;
    public float CheckIncrementTimer;
    public VantorSystem VantorComponent = null!;
    public VantorDetection VantorDetection = null!;
    public VantorMovement VantorMovement = null!;
    public bool ArrivedAtDestination;
    public Routine? CurrentReactionCoroutine;
    public Routine? CalculateMovementCoroutine;
    public float TimeSinceLastAttractModifier;
    public bool SoundDetectorEnabled = true;
    public List<TargetDataClass> CurrentTargetData = [];

    /// <summary>A watched target and how far it moved in the last measurement.</summary>
    public sealed class TargetDataClass
    {
        public required Transform Target;
        public Vector3 LastPosition;
        public float Velocty;
        public float Distance;
        public float NoiseLevel;
    }

    private bool _reactionStarted;

    protected override void OnCreate()
    {
        CurrentThreatAmount = 0f;
        TimeSinceLastAttractModifier = AttractModifierCooldown;
        Resolve();
    }

    protected override void OnStart() => Resolve();

    private void Resolve()
    {
        VantorComponent = Get<VantorSystem>()!;
        VantorDetection = Get<VantorDetection>()!;
        VantorMovement = Get<VantorMovement>()!;
    }

    public void EnableSoundDetector() => SoundDetectorEnabled = true;

    public void DisableSoundDetector()
    {
        SoundDetectorEnabled = false;
        CancelAll();
    }

    private void CancelAll()
    {
        StopAllRoutines();
        CurrentTargetData.Clear();
        VantorMovement.WanderType = VantorMovement.StartingWanderingType;
    }

    private bool InCombat => VantorComponent.CombatComponent.CombatState;

    protected override void OnFrame()
    {
        if (VantorComponent is null || VantorComponent.TargetToFollow is not null)
            return;
        if (VantorComponent.AnimationComponent.IsDead || !SoundDetectorEnabled)
            return;
        TimeSinceLastAttractModifier += World.Time.Delta;
        if (
            VantorDetection.LineOfSightTargets.Count == 0
            && CurrentThreatLevel == ThreatLevels.Unaware
        )
            return;
        Measure();
        CheckThresholds();
        var change = World.Time.Delta * (MovingTargetDetected ? AttentionRate : -AttentionFalloff);
        CurrentThreatAmount = Math.Clamp(CurrentThreatAmount + change, 0f, 1f);
    }

    private void Measure(bool force = false)
    {
        var sight = VantorDetection.LineOfSightTargets;
        if (InCombat || sight.Count == 0)
        {
            MovingTargetDetected = false;
            return;
        }
        CheckIncrementTimer += World.Time.Delta;
        if (!force && CheckIncrementTimer < CheckIncrement)
            return;
        foreach (var collider in sight)
        {
            if (!collider.IsAlive || !collider.Object.CompareTag(VantorDetection.PlayerTag))
                continue;
            var target = collider.Transform;
            if (Watched(target) is not null)
                continue;
            CurrentTargetData.Add(
                new TargetDataClass
                {
                    Target = target,
                    LastPosition = target.Position,
                    Velocty = MinVelocityThreshold,
                    Distance = Vector3.Distance(target.Position, Transform.Position),
                }
            );
        }
        foreach (var entry in CurrentTargetData)
        {
            if (!entry.Target.IsAliveTransform())
                continue;
            var now = entry.Target.Position;
            entry.NoiseLevel = Vector3.Distance(now, entry.LastPosition);
            entry.LastPosition = now;
            if (entry.NoiseLevel >= MinVelocityThreshold)
                MovingTargetDetected = true;
            else if (CurrentThreatAmount > 0f)
                MovingTargetDetected = false;
        }
        CheckIncrementTimer = 0f;
    }

    private TargetDataClass? Watched(Transform target)
    {
        foreach (var entry in CurrentTargetData)
            if (entry.Target == target)
                return entry;
        return null;
    }

    private void CheckThresholds()
    {
        if (InCombat)
        {
            if (CurrentTargetData.Count == 0)
                return;
            CancelAll();
        }
        if (
            (SuspiciousTriggered || AwareTriggered)
            && CurrentThreatAmount <= UnawareThreatLevel
            && (!InCombat || VantorDetection.TargetObstructed)
        )
        {
            DelayUnawareTimer += World.Time.Delta;
            if (DelayUnawareTimer >= DelayUnawareSeconds)
            {
                InvokeReactionList(UnawareReaction, false);
                UnawareEvent.Invoke();
                ClearThreats();
                DelayUnawareTimer = 0f;
            }
        }
        if (CurrentThreatAmount > UnawareThreatLevel)
            DelayUnawareTimer = 0f;
        if (
            CurrentThreatAmount >= SuspiciousThreatLevel
            && CurrentThreatAmount < AwareThreatLevel
            && !SuspiciousTriggered
        )
        {
            if (!InCombat)
            {
                InvokeReactionList(SuspiciousReaction, false);
                SuspiciousEvent.Invoke();
            }
            CurrentThreatLevel = ThreatLevels.Suspicious;
            SuspiciousTriggered = true;
        }
        else if (CurrentThreatAmount >= AwareThreatLevel && !AwareTriggered)
        {
            if (!InCombat)
            {
                InvokeReactionList(AwareReaction, false);
                AwareEvent.Invoke();
            }
            CurrentThreatLevel = ThreatLevels.Aware;
            AwareTriggered = true;
        }
    }

    private void ClearThreats()
    {
        CurrentThreatLevel = ThreatLevels.Unaware;
        CurrentThreatAmount = 0f;
        SuspiciousTriggered = false;
        AwareTriggered = false;
        var sight = VantorDetection.LineOfSightTargets;
        CurrentTargetData.RemoveAll(entry =>
            !sight.Exists(collider => collider.IsAlive && collider.Transform == entry.Target)
        );
        if (sight.Count == 0)
            CurrentTargetData.Clear();
    }

    public void InvokeReactionList(ReactionObject? SentReactionObject, bool SentByAttractModifier)
    {
        if (InCombat || TimeSinceLastAttractModifier < AttractModifierCooldown)
            return;
        if (SentReactionObject is null)
        {
            if (SentByAttractModifier)
                World.Log.Warning(
                    "A sent Reaction Object to the AI "
                        + Name
                        + " by the "
                        + (DetectedAttractModifier?.Name ?? "")
                        + " Attract Modifier was null. Please ensure the Reaction Object slot on this Attract Modifier object is not null."
                );
            return;
        }
        VantorMovement.WanderType = VantorMovement.StartingWanderingType;
        if (_reactionStarted)
            StopAllRoutines();
        _reactionStarted = true;
        CurrentReactionCoroutine = Run(React(SentReactionObject));
    }

    private IEnumerable<Wait> React(ReactionObject reactions)
    {
        yield return Wait.Seconds(World.Random.NextDouble() * StartJitter);
        foreach (var reaction in reactions.ReactionList)
        {
            yield return Wait.Seconds(StepWait);
            VantorDetection.UpdateAIDetection();
            yield return Wait.Seconds(StepWait);
            Measure(force: true);
            yield return Wait.Seconds(StepWait);
            foreach (var step in Execute(reaction))
                yield return step;
        }
    }

    /// <summary>Carries out one reaction at once; true when it sets the agent walking.</summary>
    private bool Perform(Reaction reaction)
    {
        switch (reaction.ReactionType)
        {
            case ReactionTypes.AttractModifier:
                return ReactToAttractSource(reaction);
            case ReactionTypes.DebugLogMessage:
                DebugLogMessage(reaction.StringValue);
                break;
            case ReactionTypes.EnterCombatState:
                SetCombatState(true);
                break;
            case ReactionTypes.ExitCombatState:
                SetCombatState(false);
                break;
            case ReactionTypes.ExpandDetectionDistance:
                ExpandDetectionDistance(reaction.IntValue1);
                break;
            case ReactionTypes.FleeFromLoudestTarget:
                if (Loudest() is { } loudest)
                    VantorDetection.SetDetectedTarget(loudest);
                break;
            case ReactionTypes.LookAtLoudestTarget:
                LookAtLoudestTarget();
                break;
            case ReactionTypes.MoveAroundCurrentPosition:
                StartMovement(
                    reaction.IntValue2,
                    reaction.IntValue1,
                    reaction.FloatValue,
                    Transform
                );
                return true;
            case ReactionTypes.MoveAroundLoudestTarget:
                StartMovement(
                    reaction.IntValue2,
                    reaction.IntValue1,
                    reaction.FloatValue,
                    Loudest() ?? Transform
                );
                return true;
            case ReactionTypes.MoveToLoudestTarget:
                StartMovement(1, 0, reaction.FloatValue, Loudest() ?? Transform);
                return true;
            case ReactionTypes.PlayEmoteAnimation:
                VantorComponent.AnimationComponent.PlayEmoteAnimation(reaction.IntValue1);
                break;
            case ReactionTypes.PlaySound:
                PlaySound(reaction);
                break;
            case ReactionTypes.ResetAllToDefault:
                ResetAllToDefault();
                break;
            case ReactionTypes.ResetDetectionDistance:
                VantorDetection.DetectionRadius = VantorDetection.StartingDetectionRadius;
                break;
            case ReactionTypes.ResetLookAtPosition:
                if (!VantorComponent.AnimationComponent.IsDead)
                    VantorComponent.LookAtTarget = null;
                break;
            case ReactionTypes.ReturnToStartingPosition:
                ReturnToDefaultPosition();
                break;
            case ReactionTypes.SetMovementState:
                SetMovementState(reaction.MovementState);
                break;
        }
        return false;
    }

    private bool ReactToAttractSource(Reaction reaction)
    {
        TimeSinceLastAttractModifier = 0f;
        if (DetectedAttractModifier is { IsAlive: true } source)
        {
            switch (reaction.AttractModifierReaction)
            {
                case AttractModifierReactionTypes.LookAtAttractSource:
                    VantorComponent.LookAtTarget = source.Transform;
                    break;
                case AttractModifierReactionTypes.MoveAroundAttractSource:
                    StartMovement(
                        reaction.IntValue2,
                        reaction.IntValue1,
                        reaction.FloatValue,
                        source.Transform
                    );
                    return true;
                default:
                    StartMovement(1, 0, reaction.FloatValue, source.Transform);
                    return true;
            }
        }
        return false;
    }

    private void PlaySound(Reaction reaction)
    {
        if (
            VantorComponent.SoundComponent?.m_AudioSource is { } audio
            && reaction.SoundRef is { } clip
        )
        {
            audio.Volume = reaction.FloatValue;
            audio.PlayOneShot(clip);
        }
    }

    private void ResetAllToDefault()
    {
        VantorDetection.DetectionRadius = VantorDetection.StartingDetectionRadius;
        VantorComponent.LookAtTarget = null;
        VantorMovement.CurrentMovementState = VantorMovement.StartingMovementState;
        SetCombatState(false);
    }

    private IEnumerable<Wait> Execute(Reaction reaction)
    {
        if (reaction.ReactionType == ReactionTypes.Delay)
            yield return Wait.Seconds(reaction.FloatValue);
        var moves = Perform(reaction);
        if (!moves)
            yield break;
        yield return Wait.Seconds(MovementSettleSeconds);
        if (reaction.BoolValue)
            while (!ArrivedAtDestination)
                yield return Wait.NextFrame;
    }

    public void ClearLookAtTarget()
    {
        if (VantorComponent.LookAtTarget is { } look && Watched(look) is not null)
            VantorComponent.LookAtTarget = null;
    }

    public void DebugLogMessage(string DebugMessage) => World.Log.Info(DebugMessage);

    public void LookAtLoudestTarget()
    {
        if (Loudest() is { } loudest)
            VantorComponent.LookAtTarget = loudest;
    }

    public void ReturnToDefaultPosition() =>
        VantorMovement.SetDestination(VantorMovement.StartingDestination);

    public void ExpandDetectionDistance(int Distance)
    {
        if (VantorDetection.DetectionRadius != VantorDetection.StartingDetectionRadius + Distance)
            VantorDetection.DetectionRadius += Distance;
    }

    public void SetMovementState(MovementStates MovementState) =>
        VantorMovement.CurrentMovementState = MovementState;

    public void SetCombatState(bool State)
    {
        VantorComponent.m_NavMeshAgent?.ResetPath();
        VantorComponent.AIAnimator?.SetBool("Idle Active", false);
        VantorComponent.AIAnimator?.SetBool("Combat State Active", State);
    }

    public void AttractModifierInternal(
        int TotalWaypoints,
        int Radius,
        float WaitTime,
        ReactionTypes ReactionType,
        AttractModifierReactionTypes AttractModifierReaction
    )
    {
        var reaction = new Reaction
        {
            ReactionType = ReactionType,
            IntValue1 = Radius,
            IntValue2 = TotalWaypoints,
            FloatValue = WaitTime,
            AttractModifierReaction = AttractModifierReaction,
            BoolValue = false,
        };
        Run(Execute(reaction));
    }

    private Transform? Loudest()
    {
        TargetDataClass? loudest = null;
        foreach (var entry in CurrentTargetData)
            if (
                entry.Target.IsAliveTransform()
                && (loudest is null || entry.NoiseLevel > loudest.NoiseLevel)
            )
                loudest = entry;
        return loudest?.Target;
    }

    private void StartMovement(int waypoints, int radius, float wait, Transform centre)
    {
        StopRoutine(CalculateMovementCoroutine);
        CalculateMovementCoroutine = Run(Movement(waypoints, radius, wait, centre));
    }

    private IEnumerable<Wait> Movement(int waypoints, int radius, float wait, Transform centre)
    {
        VantorMovement.WanderType = WanderTypes.Stationary;
        ArrivedAtDestination = false;
        VantorComponent.m_NavMeshAgent?.ResetPath();
        GenerateWaypoint(radius, centre);
        yield return Wait.Seconds(MovementSettleSeconds);
        ClearTurning();
        if (waypoints >= 1)
        {
            var timer = 0f;
            var reached = 1;
            while (true)
            {
                if (InCombat)
                {
                    VantorMovement.WanderType = VantorMovement.StartingWanderingType;
                    yield break;
                }
                if (
                    VantorComponent.m_NavMeshAgent is { } nav
                    && nav.RemainingDistance < VantorMovement.StoppingDistance
                )
                {
                    timer += World.Time.Delta;
                    if (timer > wait)
                    {
                        GenerateWaypoint(radius, centre);
                        ClearTurning();
                        timer = 0f;
                        if (reached >= waypoints)
                        {
                            nav.ResetPath();
                            break;
                        }
                        reached++;
                    }
                }
                yield return Wait.NextFrame;
            }
        }
        yield return Wait.Seconds(wait);
        ArrivedAtDestination = true;
        VantorMovement.WaypointTimer = 0f;
        VantorMovement.WanderType = VantorMovement.StartingWanderingType;
    }

    private void ClearTurning()
    {
        VantorComponent.AnimationComponent.IsTurning = false;
        VantorMovement.LockTurning = false;
    }

    public void GenerateWaypoint(int Radius, Transform? DestinationTransform)
    {
        if (!DestinationTransform.IsAliveTransform())
        {
            World.Log.Warning("Destination Transform is null. This reaction has been canceled.");
            return;
        }
        var centre = DestinationTransform!.Position;
        if (Radius <= 0)
        {
            VantorMovement.SetDestination(centre);
            return;
        }
        var candidate =
            centre
            + new Vector3(
                Radius * (World.Random.Next(3) - 1),
                0f,
                Radius * (World.Random.Next(3) - 1)
            );
        if (
            !World.Physics.Raycast(
                candidate + new Vector3(0f, ProbeHeight, 0f),
                -Transform.Up,
                ProbeLength,
                VantorMovement.DynamicWanderLayerMask,
                TriggerQuery.Ignore
            )
        )
            return;
        var areas = VantorComponent.m_NavMeshAgent?.AreaMask ?? Engine.Navigation.NavAreas.All;
        if (World.Navigation.NearestPoint(candidate, SnapDistance, out _, areas))
            VantorMovement.SetDestination(candidate);
    }
}
