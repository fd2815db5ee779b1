/*
 * Raises and lowers a threat amount from what the agent sees moving, and starts reaction lists at
 * its thresholds. Each frame, OnFrame measures the watched targets, checks the thresholds and only
 * then changes the amount, so a change takes effect on the next frame. Threshold and noise lists
 * both go through InvokeReactionList, which refuses them in combat or during the attract cooldown.
 * ReactionRunner plays the list and ReactionWalk does its walking, both as routines on this script
 * and both sharing its public fields.
 */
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
    public SceneObject? DetectedAttractModifier;
    public ThreatLevels CurrentThreatLevel = ThreatLevels.Unaware;
    public float CurrentThreatAmount;
    public float CheckIncrement = 0.25f;
    /// <summary>
    /// A distance covered between two measurements, not a speed. At the defaults a target must move
    /// 0.5 units in about 0.25 seconds, roughly 2 units a second.
    /// </summary>
    public float MinVelocityThreshold = 0.5f;
    /// <summary>
    /// Gained per second while a target moves. From 0, the default reaches the suspicious level of
    /// 0.5 in about 5 seconds and the aware level of 1 in about 10; the falloff takes twice as
    /// long.
    /// </summary>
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
    /// <summary>
    /// The threat amount is clamped to 1, so a level above 1 would never be reached.
    /// </summary>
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
    /// <summary>
    /// Seconds since an AttractModifier reaction last ran. It advances only in frames where the
    /// agent is alive, enabled and not following a target.
    /// </summary>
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
        /// <summary>
        /// Distance moved between the last two measurements; Loudest picks its target by this
        /// value.
        /// </summary>
        public float NoiseLevel;
    }

    private bool _reactionStarted;
    private readonly ReactionRunner _reactions;
    private readonly ReactionWalk _walk;

    /// <summary>
    /// The helpers only store the reference here. The components they reach through it are not set
    /// until Resolve has run.
    /// </summary>
    public VantorSoundDetector()
    {
        _reactions = new ReactionRunner(this);
        _walk = new ReactionWalk(this);
    }

    protected override void OnCreate()
    {
        CurrentThreatAmount = 0f;
        // Starts with the cooldown already over, so the first list is not refused.
        TimeSinceLastAttractModifier = AttractModifierCooldown;
        Resolve();
    }

    /// <summary>
    /// Looks the components up a second time, which picks up any that were added after OnCreate.
    /// </summary>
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

    /// <summary>
    /// Stopping the routines can cut a walk off while wandering is held Stationary, so the starting
    /// wander type is put back here.
    /// </summary>
    private void CancelAll()
    {
        StopAllRoutines();
        CurrentTargetData.Clear();
        VantorMovement.WanderType = VantorMovement.StartingWanderingType;
    }

    internal bool InCombat => VantorComponent.CombatComponent.CombatState;

    protected override void OnFrame()
    {
        if (VantorComponent is null || VantorComponent.TargetToFollow is not null)
            return;
        if (VantorComponent.AnimationComponent.IsDead || !SoundDetectorEnabled)
            return;
        TimeSinceLastAttractModifier += World.Time.Delta;
        // An unaware agent with nobody in sight has nothing to do. Once it is suspicious or aware
        // the work goes on without sight, so that the threat can fall and the agent can calm down.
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

    /// <summary>
    /// Updates how far each watched target has moved and whether that counts as movement. Without
    /// force it runs once per CheckIncrement; ReactionRunner forces it to get fresh values before a
    /// reaction.
    /// </summary>
    internal void Measure(bool force = false)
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
            // A target already being watched keeps its entry, and with it the last position that
            // the next distance is measured from.
            if (Watched(target) is not null)
                continue;
            // The last position is the current one, so a new target measures 0 in the loop below
            // and can count as moving from the next measurement on.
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
            // CancelAll empties the list, so the cancelling happens once when combat begins and
            // later combat frames return here.
            if (CurrentTargetData.Count == 0)
                return;
            CancelAll();
        }
        // Calming down needs the threat to stay at or below the unaware level for the whole delay.
        // At the defaults, a threat of 0.5 takes about 9 seconds to fall to 0.05 and the agent
        // calms 5 seconds later.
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
        // Any rise above the unaware level starts the calming delay again from zero.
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
            // Set even when the list was refused, so each level fires once until ClearThreats
            // resets both flags.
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
        // Targets still in sight stay watched after the reset; the others are dropped.
        CurrentTargetData.RemoveAll(entry =>
            !sight.Exists(collider => collider.IsAlive && collider.Transform == entry.Target)
        );
        if (sight.Count == 0)
            CurrentTargetData.Clear();
    }

    /// <summary>
    /// Starts a list in place of the one now running. SentByAttractModifier only decides whether a
    /// missing list is logged; a threshold with no list is passed over silently.
    /// </summary>
    public void InvokeReactionList(ReactionObject? SentReactionObject, bool SentByAttractModifier)
    {
        // A list refused here is dropped, not kept for later.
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
        // The flag stays true after the first list, so each later one first stops whatever is
        // still running, walks included. The wander type is restored just before, since a stopped
        // walk cannot do it.
        if (_reactionStarted)
            StopAllRoutines();
        _reactionStarted = true;
        CurrentReactionCoroutine = StartRoutine(_reactions.React(SentReactionObject));
    }

    public void ClearLookAtTarget()
    {
        // Only a watched target is cleared; a look target set for another reason, such as an
        // attract source, stays.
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
        // Keeps the same expansion from adding up: with a starting radius of 10 and a distance of
        // 5, the first call gives 15 and the second changes nothing. A different distance is added
        // on top of the current radius.
        if (VantorDetection.DetectionRadius != VantorDetection.StartingDetectionRadius + Distance)
            VantorDetection.DetectionRadius += Distance;
    }

    public void SetMovementState(MovementStates MovementState) =>
        VantorMovement.CurrentMovementState = MovementState;

    /// <summary>
    /// Changes the path and the animator only. InCombat reads the combat component's CombatState,
    /// which is not written here.
    /// </summary>
    public void SetCombatState(bool State)
    {
        VantorComponent.m_NavMeshAgent?.ResetPath();
        VantorComponent.AIAnimator?.SetBool("Idle Active", false);
        VantorComponent.AIAnimator?.SetBool("Combat State Active", State);
    }

    /// <summary>
    /// Runs a single reaction built from the arguments. It goes straight to Execute, so the combat
    /// and cooldown checks of InvokeReactionList do not apply and a running list is not stopped,
    /// though a walk it starts replaces the current walk.
    /// </summary>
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
        StartRoutine(_reactions.Execute(reaction));
    }

    /// <summary>
    /// Gives the live watched target with the highest NoiseLevel, or null when there is none. On a
    /// tie the one watched first wins, and a target that has not moved can still be chosen.
    /// </summary>
    internal Transform? Loudest()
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

    internal void StartMovement(int waypoints, int radius, float wait, Transform centre) =>
        _walk.StartMovement(waypoints, radius, wait, centre);

    public void GenerateWaypoint(int Radius, Transform? DestinationTransform) =>
        _walk.GenerateWaypoint(Radius, DestinationTransform);
}
