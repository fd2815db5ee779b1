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
    private const float InitialiseDelay = 0.1f;
    private const float ObstructedStoppingDistance = 3f;

    /// <summary>Per world, the objects that none of its agents detects.</summary>
    private static readonly ConditionalWeakTable<World, List<Transform>> IgnoredTargets = new();

    /// <summary>
    /// The faction each collider's object was last found to have, shared by every agent. A wide search meets most
    /// of a crowd, and finding a faction among an object's components reads every component it passes on the way.
    /// An answer stands while its component is alive on that object: components are only ever added behind it.
    /// </summary>
    private static readonly ConditionalWeakTable<Collider, IFaction> KnownFactions = new();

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

    private static AgentsShared Shared => World.Running.State.Get<AgentsShared>();

    public List<Collider> IgnoredColliders = [];
    public SceneObject? CurrentObstruction;
    public Transform? HeadTransform;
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
    public List<int> FactionRelations = [];
    public List<FactionClass> FactionRelationsList = [];
    public List<int> AIFactionsList = [];
    public float DetectionTimer;
    public Vector3 TargetDirection;
    public float ObstructionTimer;
    public VantorSystem VantorComponent = null!;

    private readonly List<Collider> _overlaps = [];
    private readonly List<Collider> _snapshot = [];
    private readonly List<Collider> _sightSnapshot = [];
    private readonly List<Transform> _visible = [];
    private readonly HashSet<Transform> _visibleSet = [];
    private readonly Dictionary<(Collider Entry, int Mask), SightRay> _sightRays = [];
    private long _sightVersion = -1;
    private readonly HashSet<Collider> _sightSet = new(ReferenceEqualityComparer.Instance);
    private bool _sightSetValid;
    private bool _detecting;
    private bool _subscribed;
    private List<Transform>? _ignoredTargets;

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
        if (VantorComponent.LBDComponent is null)
            VantorCombatManager.DisableRagdoll(VantorComponent);
        TargetObstructed = true;
        StartingFieldOfViewAngle = FieldOfViewAngle;
        StartingDetectionRadius = DetectionRadius;
        if (HeadTransform is null)
        {
            var head = World.CreateObject("AI Head Transform", Object);
            head.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            HeadTransform = head.Transform;
        }
        SetupFactions();
        Invoke(nameof(CheckFactionRelations), InitialiseDelay);
    }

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
        CheckForObstructions(combat.CombatState ? hub.CombatTarget : hub.LookAtTarget);
        if (combat.TargetDetectionActive && !hub.MovementComponent.ReturningToStartInProgress)
        {
            DetectionTimer += World.Time.Delta;
            if (DetectionTimer >= DetectionFrequency)
            {
                UpdateAIDetection();
                LookAtTargetDistanceCheck();
                OnDetectionUpdate?.Invoke();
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
        if (hub is null || !hub.Enabled || hub.HealthComponent.CurrentHealth <= 0)
            return;
        if (
            hub.BehaviorsComponent.CurrentBehaviorType != BehaviorTypes.Passive
            && (!hub.CombatComponent.CombatState || hub.CombatComponent.DeathDelayActive)
        )
            LineOfSightDetection();
    }

    public void UpdateAIDetection()
    {
        if (LineOfSightTargets.Count > 0)
            LineOfSightTargetsDistanceCheck();
        World.Physics.OverlapSphere(
            Transform.Position,
            DetectionRadius,
            _overlaps,
            DetectionLayerMask
        );
        // A wide search meets a whole crowd, so for this pass the sight list is also kept as a set.
        _sightSetValid = false;
        _detecting = true;
        // Once alert and with someone to face, meeting an enemy that is already on the sight list changes nothing:
        // it stays listed, the state stays alert and the player is not taken as someone to look at. Such an entry
        // had a faction when it was listed, and a live object keeps its faction, so it is passed over unread.
        var hub = VantorComponent;
        var settled =
            CurrentDetectionState == DetectionStates.Alert
            && (hub.LookAtTarget is not null || hub.CombatTarget is not null);
        try
        {
            foreach (var collider in _overlaps)
            {
                if (settled && InSight(collider))
                    continue;
                var target = collider.Object;
                if (target.IsInside(Object))
                    continue;
                if (FactionOf(collider) is not { } faction)
                {
                    // Says, once, that the target wants a faction.
                    IsValidTarget(target.Transform);
                    continue;
                }
                DetectTarget(collider, faction);
            }
        }
        finally
        {
            _detecting = false;
        }
    }

    /// <summary>What <c>collider.Object.Get&lt;IFaction&gt;()</c> gives, from the shared answers where they stand.</summary>
    private static IFaction? FactionOf(Collider collider)
    {
        var target = collider.Object;
        if (
            KnownFactions.TryGetValue(collider, out var known)
            && known is Component { IsAlive: true } part
            && part.Object == target
        )
            return known;
        var faction = target.Get<IFaction>();
        if (faction is not null)
            KnownFactions.AddOrUpdate(collider, faction);
        return faction;
    }

    public void LineOfSightTargetsDistanceCheck()
    {
        // One pass that closes the gaps, as a crowd drops many targets a frame. It keeps the older walk's
        // rule that the entry after a dropped one waits for the next frame's check.
        var targets = LineOfSightTargets;
        var position = Transform.Position;
        var kept = 0;
        var passOver = false;
        for (var i = 0; i < targets.Count; i++)
        {
            var entry = targets[i];
            if (
                !passOver
                && (
                    !entry.IsAlive
                    || Vector3.Distance(entry.Transform.Position, position) > DetectionRadius
                )
            )
            {
                passOver = true;
                continue;
            }
            passOver = false;
            targets[kept++] = entry;
        }
        targets.RemoveRange(kept, targets.Count - kept);
    }

    public void DetectTarget(Collider collider) =>
        DetectTarget(collider, collider.Object.Get<IFaction>());

    private void DetectTarget(Collider collider, IFaction? faction)
    {
        var target = collider.Transform;
        if (IgnoredTargetsList.Contains(target))
            return;
        var hub = VantorComponent;
        var relation = RelationOf(faction);
        if (
            target != hub.TargetToFollow
            && !CurrentFollowers.Contains(target)
            && relation == RelationTypes.Enemy
            && hub.BehaviorsComponent.CurrentBehaviorType != BehaviorTypes.Passive
        )
        {
            CurrentDetectionState = DetectionStates.Alert;
            if (!InSight(collider))
            {
                LineOfSightTargets.Add(collider);
                if (_sightSetValid)
                    _sightSet.Add(collider);
            }
        }
        if (
            hub.LookAtTarget is null
            && hub.CombatTarget is null
            && target.Object.CompareTag(PlayerTag)
            && relation != RelationTypes.Enemy
        )
        {
            hub.LookAtTarget = target;
            GetTargetInfo(target);
            OnPlayerDetected?.Invoke();
            // Whoever listens may have changed the sight list.
            _sightSetValid = false;
        }
    }

    /// <summary>Whether the sight list holds <paramref name="collider"/>; during a detection pass, from its set.</summary>
    private bool InSight(Collider collider)
    {
        if (!_detecting)
            return LineOfSightTargets.Contains(collider);
        if (!_sightSetValid)
        {
            _sightSet.Clear();
            foreach (var entry in LineOfSightTargets)
                _sightSet.Add(entry);
            _sightSetValid = true;
        }
        return _sightSet.Contains(collider);
    }

    public void LineOfSightDetection()
    {
        var hub = VantorComponent;
        if (
            CurrentDetectionState != DetectionStates.Alert
            || hub.CombatTarget is not null
            || hub.AnimationComponent.IsDead
            || HeadTransform is null
        )
            return;
        _sightSnapshot.Clear();
        _sightSnapshot.AddRange(LineOfSightTargets);
        var head = HeadTransform.Position;
        foreach (var entry in _sightSnapshot)
        {
            if (!entry.IsAlive)
                continue;
            var centre = entry.WorldCenter;
            var flat = centre - head;
            flat.Y = 0f;
            var angle = AgentMaths.Angle(flat, Transform.Forward);
            if (angle >= FieldOfViewAngle * 0.5f)
                continue;
            if (hub.CombatComponent.CombatState)
            {
                SearchForTarget(PickTargetType);
                continue;
            }
            if (SeesEntry(entry, head, centre, ~InternalObstructionLayerMask, out _))
            {
                SearchForTarget(PickTargetType);
                return;
            }
        }
    }

    public List<Transform> GetVisibleTargets()
    {
        _visible.Clear();
        _visibleSet.Clear();
        _snapshot.Clear();
        _snapshot.AddRange(LineOfSightTargets);
        if (HeadTransform is null)
            return _visible;
        var head = HeadTransform.Position;
        foreach (var entry in _snapshot)
        {
            // The snapshot is the sight list as it stands, so an entry that the ray meets first is on it.
            if (
                !entry.IsAlive
                || !SeesEntry(
                    entry,
                    head,
                    entry.WorldCenter,
                    ~ObstructionDetectionLayerMask,
                    out var hit,
                    entryListed: true
                )
            )
                continue;
            var seen = hit.Transform;
            if (
                hit.Object.CompareTag("Player")
                || (!_visibleSet.Contains(seen) && seen != VantorComponent.CombatTarget)
            )
            {
                _visible.Add(seen);
                _visibleSet.Add(seen);
            }
        }
        return _visible;
    }

    public void SearchForTarget(PickTargetTypes pickTargetType)
    {
        var visible = GetVisibleTargets();
        if (VantorComponent.CombatTarget is { } current)
            visible.Remove(current);
        // A target already killed would be taken again and again, each time counted as a new kill.
        visible.RemoveAll(static target => target.Object.Get<IDamageable>() is { Health: <= 0 });
        if (visible.Count == 0)
            return;
        Transform chosen;
        switch (pickTargetType)
        {
            case PickTargetTypes.Random:
                chosen = visible[World.Random.Next(visible.Count)];
                break;
            case PickTargetTypes.FirstDetected:
                chosen = visible[0];
                break;
            case PickTargetTypes.Closest:
                chosen = Closest(visible);
                break;
            default:
                return;
        }
        SetDetectedTarget(chosen);
    }

    public void SetDetectedTarget(Transform DetectedTarget)
    {
        var hub = VantorComponent;
        if (DetectedTarget == hub.CombatTarget)
            return;
        VantorCombatManager.ActivateCombatState(hub);
        ResetDetectionValues();
        GetTargetInfo(DetectedTarget);
        hub.CombatTarget = DetectedTarget;
        OnEnemyTargetDetected?.Invoke();
    }

    public void ResetDetectionValues()
    {
        var hub = VantorComponent;
        DetectionRadius = StartingDetectionRadius;
        FieldOfViewAngle = StartingFieldOfViewAngle;
        if (hub.m_NavMeshAgent is { } nav)
            nav.StoppingDistance = hub.CombatComponent.AttackDistance;
        hub.AnimationComponent.IsTurning = false;
        hub.CombatComponent.DeathDelayActive = false;
        hub.CombatComponent.DeathDelayTimer = 0f;
    }

    public void GetTargetInfo(Transform? Target, bool OverrideFactionRequirement = false)
    {
        if (!Target.IsAliveTransform())
            return;
        var info = VantorComponent.CurrentTargetInfo;
        info.TargetSource = Target;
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

    public bool IsEnemyTarget(Transform Target) => RelationTo(Target) == RelationTypes.Enemy;

    public bool IsLookAtTarget(Transform Target) =>
        Target.Object.CompareTag(PlayerTag) && RelationTo(Target) != RelationTypes.Enemy;

    /// <summary>The relation to the target's faction, or none when it has none or is not in this agent's list.</summary>
    public RelationTypes? RelationTo(Transform Target) => RelationOf(Target.Object.Get<IFaction>());

    private RelationTypes? RelationOf(IFaction? faction)
    {
        if (faction is null)
            return null;
        var index = AIFactionsList.IndexOf(faction.GetFaction());
        return index < 0 ? null : (RelationTypes)FactionRelations[index];
    }

    public void CheckForObstructions(Transform? TargetSource)
    {
        ObstructionDetectionUpdateTimer += World.Time.Delta;
        var hub = VantorComponent;
        if (
            ObstructionDetectionUpdateTimer < ObstructionDetectionFrequency
            || !TargetSource.IsAliveTransform()
            || hub.CurrentTargetInfo.CurrentICombat is not { } targetCombat
            || HeadTransform is null
        )
            return;
        var head = HeadTransform.Position;
        TargetDirection = targetCombat.DamagePosition() - head;
        var clear = true;
        if (
            TargetDirection.LengthSquared() > 1e-8f
            && World.Physics.Raycast(
                head,
                TargetDirection,
                out var hit,
                hub.CombatComponent.DistanceFromTarget,
                ~ObstructionDetectionLayerMask,
                TriggerQuery.Ignore
            )
        )
        {
            var hitObject = hit.Collider.Object;
            clear =
                hitObject.IsInside(TargetSource!.Object)
                || hitObject.IsInside(Object)
                || IgnoredColliders.Contains(hit.Collider);
            if (!clear)
            {
                var layerBit = 1 << hitObject.Layer;
                ObstructionType =
                    (layerBit & (LBDLayers | DetectionLayerMask)) != 0
                        ? ObstructedTypes.AI
                        : ObstructedTypes.Other;
                hub.AIAnimator?.ResetTrigger("Attack");
                TargetObstructed = true;
                CurrentObstruction = hitObject;
            }
        }
        if (clear)
        {
            CurrentObstruction = null;
            TargetObstructed = false;
            ObstructionType = ObstructedTypes.None;
        }
        ObstructionDetectionUpdateTimer = 0f;
    }

    public void ObstructionAction()
    {
        var hub = VantorComponent;
        var combat = hub.CombatComponent;
        if (!TargetObstructed)
        {
            if (
                combat.CombatState
                && !hub.AnimationComponent.IsBackingUp
                && hub.m_NavMeshAgent is { } nav
            )
                nav.StoppingDistance = combat.AttackDistance;
            return;
        }
        if (!combat.CombatState)
            return;
        ObstructionTimer += World.Time.Delta;
        if (ObstructionTimer < ObstructionSeconds)
            return;
        switch (ObstructionType)
        {
            case ObstructedTypes.Other when hub.m_NavMeshAgent is { } nav:
                nav.StoppingDistance = ObstructedStoppingDistance;
                break;
            case ObstructedTypes.AI:
                SearchForTarget(PickTargetTypes.Random);
                break;
        }
        ObstructionTimer = 0f;
    }

    public void LookAtTargetDistanceCheck()
    {
        var hub = VantorComponent;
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
        if (!info.TargetSource.IsAliveTransform() && info.CurrentICombat is not null)
            OnNullTarget?.Invoke();
    }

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

    public void ReturnToDefaultState()
    {
        CurrentDetectionState = DetectionStates.Unaware;
        if (VantorComponent.LookAtTarget is { } look)
            GetTargetInfo(look);
    }

    public void SetTargetToFollow(Transform Target, bool CopyFactionData)
    {
        var hub = VantorComponent;
        if (Target.Object.Get<VantorSystem>() is { } leader)
        {
            if (leader.CombatTarget == Transform)
                leader.CombatComponent.ClearTarget();
            if (!leader.DetectionComponent.CurrentFollowers.Contains(Transform))
                leader.DetectionComponent.CurrentFollowers.Add(Transform);
            if (CopyFactionData)
            {
                var leaderDetection = leader.DetectionComponent;
                CurrentFaction = leaderDetection.CurrentFaction;
                AIFactionsList = leaderDetection.AIFactionsList;
                FactionRelations = leaderDetection.FactionRelations;
                FactionRelationsList = leaderDetection.FactionRelationsList;
            }
        }
        if (Target == hub.CombatTarget)
            hub.CombatComponent.ClearTarget();
        if (hub.CombatComponent.CombatState)
            hub.CombatComponent.DeathDelayActive = true;
        hub.TargetToFollow = Target;
        hub.BehaviorsComponent.TargetToFollow = Target;
        hub.BehaviorsComponent.ResetState();
        hub.MovementComponent.CurrentMovementState = MovementStates.Run;
        hub.MovementComponent.WanderType = WanderTypes.Stationary;
    }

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
        if (!hub.AnimationComponent.IsDead)
            hub.BehaviorsComponent.ResetState();
    }

    public static string FactionName(int index) =>
        FactionData is { } data && index >= 0 && index < data.FactionNameList.Count
            ? data.FactionNameList[index]
            : index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private bool SeesEntry(
        Collider entry,
        Vector3 head,
        Vector3 centre,
        int mask,
        out Collider hit,
        bool entryListed = false
    )
    {
        hit = null!;
        var direction = centre - head;
        if (direction.LengthSquared() < 1e-8f)
            return false;
        if (SightRayHit(entry, head, centre, direction, mask) is not { } seen)
            return false;
        if (!(entryListed && seen == entry) && !LineOfSightTargets.Contains(seen))
            return false;
        hit = seen;
        return true;
    }

    /// <summary>
    /// What the sight ray from the head to an entry meets first. A search that runs again within one step, as a
    /// search in combat does for each target in view, asks the same rays again: they are cast once while the
    /// physics world, the head, the entry and the radius stay as they were.
    /// </summary>
    private Collider? SightRayHit(
        Collider entry,
        Vector3 head,
        Vector3 centre,
        Vector3 direction,
        int mask
    )
    {
        var version = World.Physics.Version;
        if (version != _sightVersion)
        {
            _sightRays.Clear();
            _sightVersion = version;
        }
        if (
            _sightRays.TryGetValue((entry, mask), out var kept)
            && kept.Head == head
            && kept.Centre == centre
            && kept.Radius == DetectionRadius
        )
            return kept.Hit;
        var hit = World.Physics.Raycast(
            head,
            direction,
            out var ray,
            DetectionRadius,
            mask,
            TriggerQuery.Ignore
        )
            ? ray.Collider
            : null;
        _sightRays[(entry, mask)] = new SightRay(head, centre, DetectionRadius, hit);
        return hit;
    }

    private readonly record struct SightRay(
        Vector3 Head,
        Vector3 Centre,
        int Radius,
        Collider? Hit
    );

    private Transform Closest(List<Transform> candidates)
    {
        // Stable: of two at the same distance the one that entered the sight list first wins.
        var position = Transform.Position;
        var best = candidates[0];
        var bestDistance = Vector3.DistanceSquared(best.Position, position);
        for (var i = 1; i < candidates.Count; i++)
        {
            var distance = Vector3.DistanceSquared(candidates[i].Position, position);
            if (distance < bestDistance)
            {
                best = candidates[i];
                bestDistance = distance;
            }
        }
        return best;
    }
}
