/*
 * Gathers an agent's components when it is created and drives them every frame. OnCreate fills the
 * references, failing at once if a required one is missing, and then prepares what the agents of a
 * world share: pools, combat text and the faction table. OnFrame relies on those references and
 * stops for an agent without health. OnEnable resets an agent that was dead when it is enabled
 * again.
 */
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// The hub of one agent. Its sibling components do their per-frame work only when this calls them, in a fixed order,
/// and reach each other through the references kept here.
/// </summary>
public sealed class VantorSystem : Script
{
    public Transform? CombatTarget;
    public Transform? TargetToFollow;
    public Transform? LookAtTarget;
    public readonly TargetInfo CurrentTargetInfo = new();

    public Animator? AIAnimator;
    public BoxCollider? AIBoxCollider;
    public NavAgent? m_NavMeshAgent;

    /// <summary>
    /// These six come from Require, so they are set once OnCreate has finished; the nullable ones
    /// below stay null on an agent without that component and need a check before use.
    /// </summary>
    public VantorDetection DetectionComponent = null!;
    public VantorBehaviors BehaviorsComponent = null!;
    public VantorMovement MovementComponent = null!;
    public VantorAnimation AnimationComponent = null!;
    public VantorCombat CombatComponent = null!;
    public VantorHealth HealthComponent = null!;
    public VantorSounds? SoundComponent;
    public VantorEvents? EventsComponent;
    public VantorItems? ItemsComponent;
    public VantorUI? UIComponent;
    public VantorOptimization? OptimizationComponent;
    public VantorInverseKinematics? InverseKinematicsComponent;
    public VantorDebugger? DebuggerComponent;
    public VantorSoundDetector? SoundDetectorComponent;
    public ITargetPositionModifier? TPMComponent;
    public ILocationBasedDamage? LBDComponent;

    protected override void OnCreate()
    {
        // Every sibling is looked up once, before any of them starts.
        DetectionComponent = Require<VantorDetection>();
        BehaviorsComponent = Require<VantorBehaviors>();
        MovementComponent = Require<VantorMovement>();
        AnimationComponent = Require<VantorAnimation>();
        CombatComponent = Require<VantorCombat>();
        HealthComponent = Require<VantorHealth>();
        SoundComponent = Get<VantorSounds>();
        EventsComponent = Get<VantorEvents>();
        ItemsComponent = Get<VantorItems>();
        UIComponent = Get<VantorUI>();
        OptimizationComponent = Get<VantorOptimization>();
        InverseKinematicsComponent = Get<VantorInverseKinematics>();
        DebuggerComponent = Get<VantorDebugger>();
        SoundDetectorComponent = Get<VantorSoundDetector>();
        TPMComponent = Get<ITargetPositionModifier>();
        LBDComponent = Get<ILocationBasedDamage>();
        AIAnimator = Get<Animator>();
        AIBoxCollider = Get<BoxCollider>();
        m_NavMeshAgent = Get<NavAgent>();
        // The first agent of a scene makes the pools' folder, which starts the pools afresh.
        VantorObjectPool.Root(World);
        CombatTextSystem.Ensure(World);
        // Returns early once the world has its table. If several agents ask before it has arrived,
        // the first result is kept.
        VantorFactionData.Load(World);
    }

    /// <summary>
    /// Brings back an agent that had died, for example one enabled again for reuse; an agent that
    /// isn't dead keeps its state.
    /// </summary>
    protected override void OnEnable()
    {
        if (AnimationComponent.IsAlive() && AnimationComponent.IsDead)
            VantorAPI.Combat.ResetAI(this);
    }

    protected override void OnFrame()
    {
        // At zero health or below no sibling is updated, animation and movement included.
        if (HealthComponent.CurrentHealth <= 0)
            return;
        // Animation goes first because MovementUpdate reads its BusyBetweenStates and IsDead; the
        // debugger goes last, after the others have done their work for the frame.
        AnimationComponent.AnimationUpdate();
        MovementComponent.MovementUpdate();
        BehaviorsComponent.BehaviorUpdate();
        DetectionComponent.DetectionUpdate();
        CombatComponent.CombatUpdate();
        if (DebuggerComponent is { } debugger)
            debugger.DebuggerUpdate();
    }

    /// <summary>
    /// Turns a missing component into an error at creation that names the agent and the type,
    /// instead of a null reference in some later frame.
    /// </summary>
    private T Require<T>()
        where T : class =>
        Get<T>()
        ?? throw new InvalidOperationException(
            $"The agent '{Name}' has no {typeof(T).Name}; every agent needs one."
        );
}
