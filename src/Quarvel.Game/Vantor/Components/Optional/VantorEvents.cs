/*
 * Relays an agent's movement, detection, health, combat, animation and behaviour callbacks to
 * event objects that outside listeners can hold. The enable and start events are raised by this
 * script's own callbacks, and the rest only fire after InitializeEvents has bound them to the
 * hub's components. Nothing is filtered or delayed here: each source callback invokes its matching
 * event directly.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// What one agent does, as events that scenes and the game's glue bind to without knowing the agent's insides.
/// The events exist from creation and are never replaced, so listeners added early stay for the agent's life.
/// </summary>
public sealed class VantorEvents : Script
{
    public readonly AgentEvent OnEnabledEvent = new();
    public readonly AgentEvent OnStartEvent = new();
    public readonly AgentEvent OnEnemyTargetDetectedEvent = new();
    public readonly AgentEvent OnStartCombatEvent = new();
    public readonly AgentEvent OnEndCombatEvent = new();
    public readonly AgentEvent OnAttackStartEvent = new();
    public readonly AgentEvent OnAttackEndEvent = new();
    public readonly AgentEvent OnTakeDamageEvent = new();
    public readonly AgentEvent OnTakeCritDamageEvent = new();
    public readonly AgentEvent OnDoDamageEvent = new();
    public readonly AgentEvent OnDoCritDamageEvent = new();
    public readonly AgentEvent OnKilledTargetEvent = new();
    public readonly AgentEvent OnDeathEvent = new();
    public readonly AgentEvent OnReachedDestinationEvent = new();
    public readonly AgentEvent OnReachedWaypointEvent = new();
    public readonly AgentEvent OnGeneratedWaypointEvent = new();
    public readonly AgentEvent OnPlayerDetectedEvent = new();
    public readonly AgentEvent OnFleeEvent = new();

    public VantorSystem VantorComponent = null!;

    /// <summary>
    /// Does not go through the hub, so it works before InitializeEvents has run.
    /// </summary>
    protected override void OnEnable() => OnEnabledEvent.Invoke();

    protected override void OnStart()
    {
        // Raised before the binding below, so start listeners run before this call relays any
        // component callback, and VantorComponent may still be null for them.
        OnStartEvent.Invoke();
        InitializeEvents();
    }

    /// <summary>
    /// Call this once, after the hub has its components. Each call adds another set of handlers, so
    /// a second call would make every relayed event fire twice.
    /// </summary>
    public void InitializeEvents()
    {
        VantorComponent = Get<VantorSystem>()!;
        var hub = VantorComponent;
        // The delegate is bound to the event object that the field holds at this moment. This is
        // why the fields are readonly: a replacement object would never be invoked by the
        // components.
        hub.MovementComponent.OnReachedDestination += OnReachedDestinationEvent.Invoke;
        hub.MovementComponent.OnReachedWaypoint += OnReachedWaypointEvent.Invoke;
        hub.MovementComponent.OnGeneratedWaypoint += OnGeneratedWaypointEvent.Invoke;
        hub.DetectionComponent.OnEnemyTargetDetected += OnEnemyTargetDetectedEvent.Invoke;
        hub.DetectionComponent.OnPlayerDetected += OnPlayerDetectedEvent.Invoke;
        hub.HealthComponent.OnDeath += OnDeathEvent.Invoke;
        hub.HealthComponent.OnTakeDamage += OnTakeDamageEvent.Invoke;
        hub.HealthComponent.OnTakeCritDamage += OnTakeCritDamageEvent.Invoke;
        hub.CombatComponent.OnKilledTarget += OnKilledTargetEvent.Invoke;
        // Attack start and end come from the animation component, so they follow the attack clips,
        // while damage, kills and combat state come from the combat component.
        hub.AnimationComponent.OnStartAttackAnimation += OnAttackStartEvent.Invoke;
        hub.AnimationComponent.OnEndAttackAnimation += OnAttackEndEvent.Invoke;
        hub.CombatComponent.OnDoDamage += OnDoDamageEvent.Invoke;
        hub.CombatComponent.OnDoCritDamage += OnDoCritDamageEvent.Invoke;
        hub.CombatComponent.OnStartCombat += OnStartCombatEvent.Invoke;
        hub.CombatComponent.OnEndCombat += OnEndCombatEvent.Invoke;
        hub.BehaviorsComponent.OnFlee += OnFleeEvent.Invoke;
    }
}
