/*
 * Finds what is around an agent and turns an enemy into its combat target. DetectionUpdate checks
 * obstructions, sweeps the surroundings at intervals and notices vanished targets, while
 * OnPhysicsStep looks for enemies in sight; the searching itself is done by Sweeping, Sight and
 * Obstructions, which work on this object. SetDetectedTarget makes the chosen object the combat
 * target and raises the event that VantorCombat and VantorBehaviors react to. InitializeDetection
 * must come first, since it fetches the hub and builds the faction lists. Ignored targets and the
 * static properties hold data per world, not per agent.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quarvel.Engine;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// An agent's perception and allegiance: who is around, which of them are enemies in sight, which one to fight,
/// whether something stands in the way, and whom it follows.
/// </summary>
public sealed class VantorDetection : Script, IFaction
{
    /// <summary>
    /// Gives other components time to finish their own start before the layer mask is built from
    /// LBDLayers and the faction relations are checked.
    /// </summary>
    private const float InitialiseDelay = 0.1f;

    /// <summary>Per world, the objects that none of its agents detects.</summary>
    private static readonly ConditionalWeakTable<World, List<Transform>> IgnoredTargets = new();

    /// <summary>Layers of body-part colliders, kept by the location-based damage of the running world.</summary>
    public static int LBDLayers
    {
        get => Shared.LBDLayers;
        set => Shared.LBDLayers = value;
    }

    /// <summary>The running world's table of faction names, once it has loaded.</summary>
    public static VantorFactionData? FactionData
    {
        get => Shared.FactionData;
        set => Shared.FactionData = value;
    }

    /// <summary>
    /// Looked up on each access, so the static properties follow whichever world is running and
    /// need one to be running when they are used.
    /// </summary>
    private static AgentsShared Shared => World.Running.State.Get<AgentsShared>();

    public List<Collider> IgnoredColliders = [];
    public SceneObject? CurrentObstruction;
    public Transform? HeadTransform;
    /// <summary>
    /// An interval in seconds despite the name: a larger value makes sweeps rarer.
    /// </summary>
    public float DetectionFrequency = 1f;
    public int DetectionLayerMask = 3;
    public int ObstructionDetectionLayerMask = 4;
    public int InternalObstructionLayerMask = 4;
    public string PlayerTag = "Player";
    public float ObstructionDetectionFrequency = 0.1f;
    public float ObstructionDetectionUpdateTimer;
    public float ObstructionSeconds = 1.5f;
    public int StartingDetectionRadius;
    public int DetectionRadius = 18;
    public int FieldOfViewAngle = 270;
    public int StartingFieldOfViewAngle;
    public DetectionStates CurrentDetectionState = DetectionStates.Unaware;
    public PickTargetTypes PickTargetType = PickTargetTypes.Closest;
    public bool TargetObstructed;
    public ObstructedTypes ObstructionType = ObstructedTypes.None;
    public List<Collider> LineOfSightTargets = [];
    public List<Transform> CurrentFollowers = [];

    public event Action? OnDetectionUpdate;
    public event Action? OnEnemyTargetDetected;
    public event Action? OnNullTarget;
    public event Action? OnPlayerDetected;

    public int CurrentFaction;
    /// <summary>
    /// Runs parallel to AIFactionsList: the entry at an index is the relation to the faction at the
    /// same index there. The two must be changed together, or RelationOf reads the wrong relation.
    /// </summary>
    public List<int> FactionRelations = [];
    public List<FactionClass> FactionRelationsList = [];
    public List<int> AIFactionsList = [];
    public float DetectionTimer;
    public Vector3 TargetDirection;
    public float ObstructionTimer;
    public VantorSystem VantorComponent = null!;

    private bool _subscribed;
    private List<Transform>? _ignoredTargets;
    private readonly Sweeping _sweeping;
    private readonly Sight _sight;
    private readonly Obstructions _obstructions;

    public VantorDetection()
    {
        _sweeping = new Sweeping(this);
        _sight = new Sight(this);
        _obstructions = new Obstructions(this);
    }

    /// <summary>Objects that no agent of this world detects.</summary>
    public List<Transform> IgnoredTargetsList => _ignoredTargets ??= IgnoredTargetsOf(World);

    public int GetFaction() => CurrentFaction;

    /// <summary>The objects that no agent of <paramref name="world"/> detects; each world keeps its own.</summary>
    public static List<Transform> IgnoredTargetsOf(World world) =>
        IgnoredTargets.GetValue(world, static _ => []);

    protected override void OnStart()
    {
        InitializeDetection();
        Invoke(nameof(InitializeLayers), InitialiseDelay);
    }

    public void InitializeDetection()
    {
        VantorComponent = Get<VantorSystem>()!;
        if (!_subscribed)
        {
            // Subscribing again on every re-initialisation would run each handler once per call.
            VantorComponent.CombatComponent.OnExitCombat += ReturnToDefaultState;
            VantorComponent.HealthComponent.OnDeath += ClearTargetToFollow;
            OnNullTarget += NullNonCombatTarget;
            _subscribed = true;
        }
        // Without location-based damage nothing here needs the ragdoll parts while the agent
        // lives, so they are turned off.
        if (VantorComponent.LBDComponent is null)
            VantorCombatManager.DisableRagdoll(VantorComponent);
        // The view counts as blocked until an obstruction check shows otherwise.
        TargetObstructed = true;
        // These two are the values ResetDetectionValues restores for each new target. If this ran
        // while the radius or angle was temporarily changed, the changed value would become the
        // new baseline.
        StartingFieldOfViewAngle = FieldOfViewAngle;
        StartingDetectionRadius = DetectionRadius;
        // An agent without an assigned head gets a child object 1 unit above its origin to serve
        // as one.
        if (HeadTransform is null)
        {
            var head = World.CreateObject("AI Head Transform", Object);
            head.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            HeadTransform = head.Transform;
        }
        SetupFactions();
        Invoke(nameof(CheckFactionRelations), InitialiseDelay);
    }

    /// <summary>
    /// Combines the bits of both masks, so body-part layers are included: 4 and an LBDLayers of 8
    /// give 12. It has to run again if either mask changes later.
    /// </summary>
    public void InitializeLayers() =>
        InternalObstructionLayerMask = ObstructionDetectionLayerMask | LBDLayers;

    public void SetupFactions()
    {
        foreach (var relation in FactionRelationsList)
        {
            AIFactionsList.Add(relation.FactionIndex);
            FactionRelations.Add((int)relation.RelationType);
        }
    }

    /// <summary>
    /// Only reports the setting and leaves the relation as it is. Until the name table has loaded,
    /// the message shows the faction's number.
    /// </summary>
    public void CheckFactionRelations()
    {
        var index = AIFactionsList.IndexOf(CurrentFaction);
        if (index >= 0 && FactionRelations[index] == (int)RelationTypes.Enemy)
            World.Log.Error(
                "The AI '"
                    + Name
                    + "' contains an Enemy Faction Relation of its own Faction '"
                    + FactionName(CurrentFaction)
                    + "'. Please remove the faction from the AI Faction Relation List (within the AI's Detection Component) or change it to Friendly to avoid incorrect target detection."
            );
    }

    public void DetectionUpdate()
    {
        var hub = VantorComponent;
        var combat = hub.CombatComponent;
        // Obstructions are checked on every update, ahead of the timed sweep, and against the
        // combat target in a fight or the look target outside one.
        CheckForObstructions(combat.CombatState ? hub.CombatTarget : hub.LookAtTarget);
        if (combat.TargetDetectionActive && !hub.MovementComponent.ReturningToStartInProgress)
        {
            DetectionTimer += World.Time.Delta;
            if (DetectionTimer >= DetectionFrequency)
            {
                UpdateAIDetection();
                LookAtTargetDistanceCheck();
                OnDetectionUpdate?.Invoke();
                // The excess over the interval is dropped, so the real spacing depends on the
                // frame time: with an interval of 1 and frames of 0.3 seconds, a sweep comes every
                // fourth frame, after 1.2 seconds.
                DetectionTimer = 0f;
            }
        }
        CheckForNullTarget();
        CheckLookAtTarget();
        ObstructionAction();
    }

    protected override void OnPhysicsStep()
    {
        var hub = VantorComponent;
        // Physics steps can arrive before InitializeDetection has set the hub, hence the null
        // test.
        if (hub is null || !hub.Enabled || hub.HealthComponent.CurrentHealth <= 0)
            return;
        // Enemies are looked for outside a fight and also during the death delay, so a new one can
        // take over a fight that is about to end. A passive agent never looks.
        if (
            hub.BehaviorsComponent.CurrentBehaviorType != BehaviorTypes.Passive
            && (!hub.CombatComponent.CombatState || hub.CombatComponent.DeathDelayActive)
        )
            LineOfSightDetection();
    }

    /// <summary>A sweep: the targets within the detection radius, kept in the sight list or looked at.</summary>
    public void UpdateAIDetection() => _sweeping.UpdateAIDetection();

    public void LineOfSightTargetsDistanceCheck() => _sweeping.LineOfSightTargetsDistanceCheck();

    /// <summary>
    /// The faction is looked up on the collider's object here and passed along; it is null when the
    /// object carries none.
    /// </summary>
    public void DetectTarget(Collider collider) =>
        _sweeping.DetectTarget(collider, collider.Object.Get<IFaction>());

    public void LineOfSightDetection() => _sight.LineOfSightDetection();

    public List<Transform> GetVisibleTargets() => _sight.GetVisibleTargets();

    public void SearchForTarget(PickTargetTypes pickTargetType) =>
        _sight.SearchForTarget(pickTargetType);

    public void CheckForObstructions(Transform? TargetSource) =>
        _obstructions.CheckForObstructions(TargetSource);

    public void ObstructionAction() => _obstructions.ObstructionAction();

    internal void RaisePlayerDetected() => OnPlayerDetected?.Invoke();

    public void SetDetectedTarget(Transform DetectedTarget)
    {
        var hub = VantorComponent;
        // The same target again must not pass, or its event would put VantorBehaviors back into
        // Cautious each time it is seen.
        if (DetectedTarget == hub.CombatTarget)
            return;
        VantorCombatManager.ActivateCombatState(hub);
        ResetDetectionValues();
        GetTargetInfo(DetectedTarget);
        hub.CombatTarget = DetectedTarget;
        // Raised last, so handlers find the combat target, its information and the restored
        // detection values already in place.
        OnEnemyTargetDetected?.Invoke();
    }

    public void ResetDetectionValues()
    {
        var hub = VantorComponent;
        DetectionRadius = StartingDetectionRadius;
        FieldOfViewAngle = StartingFieldOfViewAngle;
        // In a fight the agent stops at attack distance, which replaces whatever stopping distance
        // the navigation agent had.
        if (hub.m_NavMeshAgent is { } nav)
            nav.StoppingDistance = hub.CombatComponent.AttackDistance;
        hub.AnimationComponent.IsTurning = false;
        // A delay left from the previous target would otherwise run out and make ExitCombat end
        // the new fight.
        hub.CombatComponent.DeathDelayActive = false;
        hub.CombatComponent.DeathDelayTimer = 0f;
    }

    public void GetTargetInfo(Transform? Target, bool OverrideFactionRequirement = false)
    {
        // A dead or missing target leaves the previous information unchanged; it does not clear
        // it.
        if (!Target.IsAliveTransform())
            return;
        var info = VantorComponent.CurrentTargetInfo;
        info.TargetSource = Target;
        // Either lookup can yield null. A target without ICombat never triggers OnNullTarget,
        // since CheckForNullTarget tests for one.
        info.CurrentIDamageable = Target!.Object.Get<IDamageable>();
        info.CurrentICombat = Target.Object.Get<ICombat>();
    }

    public string GetTargetFactionName(Transform Target) =>
        VantorAPI.Faction.GetTargetFactionName(Target);

    public string GetTargetFactionRelation(Transform Target) =>
        VantorAPI.Faction.GetTargetFactionRelation(VantorComponent, Target);

    public bool IsValidTarget(Transform Target)
    {
        if (Target.Object.Get<IFaction>() is not null)
            return true;
        // The topmost parent is needed only for the message, where it helps to find the object in
        // the scene. The key contains the object's path, so each object is reported once and not
        // on every sweep.
        var root = Target;
        while (root.Parent is not null)
            root = root.Parent;
        World.Log.ErrorOnce(
            "faction:" + Target.Object.Path,
            "The "
                + Target.Object.Name
                + " "
                + root.Object.Name
                + " object is set as a valid target (both Tag and Layer), but does not have a Faction Extension component on it. Please add one in order for this target to be properly detected."
        );
        return false;
    }

    /// <summary>
    /// A target without a faction, or with one not in the list, has a null relation and so is no
    /// enemy.
    /// </summary>
    public bool IsEnemyTarget(Transform Target) => RelationTo(Target) == RelationTypes.Enemy;

    /// <summary>
    /// A player whose faction is unknown to this agent also qualifies, because a null relation
    /// differs from Enemy.
    /// </summary>
    public bool IsLookAtTarget(Transform Target) =>
        Target.Object.CompareTag(PlayerTag) && RelationTo(Target) != RelationTypes.Enemy;

    /// <summary>The relation to the target's faction, or none when it has none or is not in this agent's list.</summary>
    public RelationTypes? RelationTo(Transform Target) => RelationOf(Target.Object.Get<IFaction>());

    internal RelationTypes? RelationOf(IFaction? faction)
    {
        if (faction is null)
            return null;
        // With factions 4 and 7 in AIFactionsList, faction 7 is at index 1 and takes the second
        // entry of FactionRelations. If a faction is listed twice, the first entry counts.
        var index = AIFactionsList.IndexOf(faction.GetFaction());
        return index < 0 ? null : (RelationTypes)FactionRelations[index];
    }

    public void LookAtTargetDistanceCheck()
    {
        var hub = VantorComponent;
        // The life test comes first, so the position of a destroyed object is not read. A target
        // exactly at the radius is kept.
        if (
            hub.LookAtTarget is { } look
            && (
                !look.Object.IsAlive
                || Vector3.Distance(look.Position, Transform.Position) > DetectionRadius
            )
        )
            hub.LookAtTarget = null;
    }

    public void CheckForNullTarget()
    {
        var info = VantorComponent.CurrentTargetInfo;
        // A remaining ICombat with no living source marks a target that was there and has
        // vanished. The condition holds until a handler clears the information, so the event can
        // repeat on later updates.
        if (!info.TargetSource.IsAliveTransform() && info.CurrentICombat is not null)
            OnNullTarget?.Invoke();
    }

    /// <summary>
    /// Covers a vanished target outside combat; during a fight VantorCombat.NullCombatTarget takes
    /// care of it.
    /// </summary>
    public void NullNonCombatTarget()
    {
        var hub = VantorComponent;
        if (hub.CombatComponent.CombatState)
            return;
        hub.TargetToFollow = null;
        hub.LookAtTarget = null;
        hub.CurrentTargetInfo.Clear();
    }

    public void CheckLookAtTarget()
    {
        var hub = VantorComponent;
        // Covers a look target that has died while its object still exists, which
        // CheckForNullTarget does not notice. Removing the ICombat here also keeps that method
        // quiet once the object disappears.
        if (
            hub.LookAtTarget is not null
            && !hub.CombatComponent.CombatState
            && hub.CurrentTargetInfo.CurrentIDamageable is { Health: <= 0 }
        )
        {
            hub.LookAtTarget = null;
            hub.CurrentTargetInfo.CurrentIDamageable = null;
            hub.CurrentTargetInfo.CurrentICombat = null;
        }
    }

    /// <summary>
    /// Handles OnExitCombat, by which time ExitCombat has emptied CurrentTargetInfo. Filling it
    /// from the look target lets CheckLookAtTarget watch that target's health again.
    /// </summary>
    public void ReturnToDefaultState()
    {
        CurrentDetectionState = DetectionStates.Unaware;
        if (VantorComponent.LookAtTarget is { } look)
            GetTargetInfo(look);
    }

    public void SetTargetToFollow(Transform Target, bool CopyFactionData)
    {
        var hub = VantorComponent;
        // A leader that is not an agent, such as a player, skips this block: it keeps no list of
        // followers and passes on no faction.
        if (Target.Object.Get<VantorSystem>() is { } leader)
        {
            // A leader that is fighting this agent has to let go of it first.
            if (leader.CombatTarget == Transform)
                leader.CombatComponent.ClearTarget();
            if (!leader.DetectionComponent.CurrentFollowers.Contains(Transform))
                leader.DetectionComponent.CurrentFollowers.Add(Transform);
            if (CopyFactionData)
            {
                // The follower takes over the leader's list objects themselves, not copies, so a
                // later change to the contents of either agent's lists applies to both.
                var leaderDetection = leader.DetectionComponent;
                CurrentFaction = leaderDetection.CurrentFaction;
                AIFactionsList = leaderDetection.AIFactionsList;
                FactionRelations = leaderDetection.FactionRelations;
                FactionRelationsList = leaderDetection.FactionRelationsList;
            }
        }
        if (Target == hub.CombatTarget)
            hub.CombatComponent.ClearTarget();
        // A running fight is not cut off but left to end through the death delay.
        if (hub.CombatComponent.CombatState)
            hub.CombatComponent.DeathDelayActive = true;
        hub.TargetToFollow = Target;
        hub.BehaviorsComponent.TargetToFollow = Target;
        hub.BehaviorsComponent.ResetState();
        hub.MovementComponent.CurrentMovementState = MovementStates.Run;
        // Stationary keeps the agent from wandering off by itself, since its movement now comes
        // from following.
        hub.MovementComponent.WanderType = WanderTypes.Stationary;
    }

    /// <summary>
    /// Also handles the agent's own death, so the leader does not keep a dead follower in its list.
    /// A faction copied from the leader stays in place.
    /// </summary>
    public void ClearTargetToFollow()
    {
        var hub = VantorComponent;
        if (
            hub.TargetToFollow is { } leader
            && leader.Object.IsAlive
            && leader.Object.Get<VantorSystem>() is { } agent
        )
            agent.DetectionComponent.CurrentFollowers.Remove(Transform);
        hub.BehaviorsComponent.TargetToFollow = null;
        hub.TargetToFollow = null;
        // A dead agent keeps its behaviour state; only a living one goes back to NonCombat.
        if (!hub.AnimationComponent.IsDead)
            hub.BehaviorsComponent.ResetState();
    }

    /// <summary>
    /// Without a table, or for an index outside it, the number itself is returned: index 12 in a
    /// table of 5 names gives "12".
    /// </summary>
    public static string FactionName(int index) =>
        FactionData is { } data && index >= 0 && index < data.FactionNameList.Count
            ? data.FactionNameList[index]
            : index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
