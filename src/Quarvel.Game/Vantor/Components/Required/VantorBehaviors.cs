/*
 * Decides what an agent does about the target its other components have found. BehaviorUpdate
 * picks one behaviour method from BehaviorState and then lets DetectTargetTracker judge whether
 * the fight should be dropped; both work on timers fed with World.Time.Delta, so the update has to
 * run once per frame. The state also changes in handlers that InitailizeBehaviors attaches to
 * detection, combat and health events, so that method must run first. CurrentBehaviorType settles
 * which state follows Cautious, while ResetState and CancelCombat lead back to NonCombat.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// An agent's temperament and its small state machine: wander or follow, size up a new target, fight, or run away.
/// It also times the agent's attacks. Every step is overridable.
/// </summary>
public class VantorBehaviors : Script
{
    private const float WarningAfterSeconds = 2f;
    private const float FollowerStartDelay = 0.1f;
    private const float GiveUpStepBackFactor = 1.5f;

    public VantorSystem VantorComponent = null!;
    public BehaviorTypes CurrentBehaviorType = BehaviorTypes.Aggressive;
    public Transform? TargetToFollow;
    public int CautiousSeconds;
    public bool InfititeChase;
    public int ChaseSeconds = 5;
    public int FleeSeconds = 5;
    public bool RequireObstruction;
    public int PercentToFlee = 20;
    public float UpdateFleePositionSeconds = 1.5f;
    public int MaxDistanceFromStartingArea = 30;
    public float FollowingStoppingDistance = 2f;
    public bool IsAiming;

    public event Action? OnFlee;

    public YesOrNo FleeOnLowHealth = YesOrNo.No;
    public YesOrNo StayNearStartingArea = YesOrNo.No;
    public float CautiousTimer;
    public float UpdateFleePositionTimer;
    public float GiveUpTimer;
    public float AttackTimer;
    public string BehaviorState = BehaviorStates.NonCombat;

    protected override void OnStart() => InitailizeBehaviors();

    public virtual void InitailizeBehaviors()
    {
        VantorComponent = Get<VantorSystem>()!;
        ResetState();
        if (TargetToFollow is { } leader)
        {
            // A leader that is gone or switched off is reported and dropped here, so the agent
            // starts without one instead of following an object that cannot move.
            if (leader.Object.IsAlive && leader.Object.ActiveInHierarchy)
                Run(StartFollowing(leader));
            else
            {
                World.Log.Error(
                    "The '"
                        + Name
                        + "' AI's Follower Target '"
                        + leader.Object.Name
                        + "' is disabled so it has been removed as the AI's follower. You can enable said gameobject or use the SetFollowerTarget(Transform) API to assign a follower through code if needed."
                );
                TargetToFollow = null;
            }
        }
        VantorComponent.DetectionComponent.OnEnemyTargetDetected += OnDetectTarget;
        VantorComponent.CombatComponent.OnKilledTarget += OnKilledTarget;
        VantorComponent.HealthComponent.OnTakeDamage += OnTakeDamage;
        VantorComponent.DetectionComponent.OnNullTarget += ResetState;
        // A passive agent loses whatever tag and layer were set on its object, so checks that rely
        // on either no longer match it.
        if (CurrentBehaviorType == BehaviorTypes.Passive)
        {
            if (Object.Tag != "Untagged")
                Object.Tag = "Untagged";
            if (Object.Layer != 0)
                Object.Layer = 0;
        }
    }

    private IEnumerable<Wait> StartFollowing(Transform leader)
    {
        // SetTargetToFollow reads the hub that the detection component fetches in its own OnStart
        // and copies faction lists that the leader fills in its start, so the call waits a moment
        // for both.
        yield return Wait.Seconds(FollowerStartDelay);
        // The leader may have been destroyed during the wait, so it is checked again.
        if (leader.Object.IsAlive)
            VantorComponent.DetectionComponent.SetTargetToFollow(leader, true);
    }

    public virtual void BehaviorUpdate()
    {
        if (VantorComponent.AnimationComponent.IsDead)
            return;
        switch (BehaviorState)
        {
            case BehaviorStates.NonCombat:
                WanderBehavior();
                break;
            case BehaviorStates.Cautious:
                CautiousBehavior();
                break;
            case BehaviorStates.Aggressive:
                AggressiveBehavior();
                break;
            case BehaviorStates.Flee:
                CowardBehavior();
                break;
        }
        // Runs after the state's own behaviour and so sees the state that behaviour has just set:
        // an agent that turned Aggressive in this update is judged by ChaseSeconds and not by the
        // immediate give-up of the Cautious state.
        DetectTargetTracker();
    }

    public virtual void WanderBehavior()
    {
        var hub = VantorComponent;
        var movement = hub.MovementComponent;
        // Wandering holds off until the fight is over, including the delay after a target is lost,
        // during which CombatState is still true.
        if (
            !movement.AIAgentActive
            || hub.CombatComponent.CombatState
            || hub.CombatComponent.DeathDelayActive
        )
            return;
        if (hub.TargetToFollow is not null)
            movement.FollowCompanionTarget(FollowingStoppingDistance);
        else
            movement.Wander();
    }

    /// <summary>
    /// Handles OnEnemyTargetDetected, which SetDetectedTarget raises for each new target, so a
    /// change of target in the middle of a fight also goes back through Cautious. Making its own
    /// position the destination stops the agent where it stands.
    /// </summary>
    public virtual void OnDetectTarget()
    {
        BehaviorState = BehaviorStates.Cautious;
        VantorComponent.MovementComponent.SetDestination(Transform.Position);
    }

    public virtual void CautiousBehavior()
    {
        var hub = VantorComponent;
        if (
            hub.CombatTarget is null
            || !hub.CombatComponent.CombatState
            || !hub.MovementComponent.AIAgentActive
            || CurrentBehaviorType == BehaviorTypes.Passive
        )
            return;
        // An aggressive agent that follows someone skips the sizing-up time and fights from the
        // next update on.
        if (CurrentBehaviorType == BehaviorTypes.Aggressive && hub.TargetToFollow is not null)
            BehaviorState = BehaviorStates.Aggressive;
        CautiousTimer += World.Time.Delta;
        // With CautiousSeconds at 5, the warning plays from just after 2 seconds until the timer
        // reaches 5, when the state changes. With 2 or less the first branch is reached before the
        // warning can play, and with 0 the state changes on the first update that has a target.
        if (CautiousTimer >= CautiousSeconds)
        {
            if (CurrentBehaviorType == BehaviorTypes.Coward)
            {
                OnFlee?.Invoke();
                BehaviorState = BehaviorStates.Flee;
            }
            else if (CurrentBehaviorType == BehaviorTypes.Aggressive)
                BehaviorState = BehaviorStates.Aggressive;
            CautiousTimer = 0f;
        }
        else if (CautiousTimer > WarningAfterSeconds)
            hub.AnimationComponent.PlayWarningAnimation();
    }

    /// <summary>
    /// A hit ends the sizing-up early. In other states it changes nothing, and a passive agent
    /// stays Cautious.
    /// </summary>
    public virtual void OnTakeDamage()
    {
        if (BehaviorState != BehaviorStates.Cautious)
            return;
        if (CurrentBehaviorType == BehaviorTypes.Aggressive)
            BehaviorState = BehaviorStates.Aggressive;
        else if (CurrentBehaviorType == BehaviorTypes.Coward)
            BehaviorState = BehaviorStates.Flee;
    }

    public virtual void AggressiveBehavior()
    {
        var hub = VantorComponent;
        if (
            !hub.CombatComponent.CombatState
            || !hub.MovementComponent.AIAgentActive
            || hub.CombatTarget is null
        )
            return;
        if (!hub.MovementComponent.DefaultMovementPaused)
            hub.MovementComponent.CombatMovement();
        // UpdateActions comes before Attack because it selects the action list of the current
        // weapon type, and Attack goes through that list in AdjustCooldowns.
        hub.CombatComponent.UpdateActions();
        Attack();
        var health = hub.HealthComponent;
        // The cast keeps the division from being done in integers, where 19 / 100 would give 0.
        // With PercentToFlee at 20 the limit is 0.2, so 19 of 100 health (0.19) makes the agent
        // flee and 21 does not. The test on StartingHealth prevents a division by zero.
        if (
            FleeOnLowHealth == YesOrNo.Yes
            && health.StartingHealth > 0
            && (float)health.CurrentHealth / health.StartingHealth < PercentToFlee * 0.01f
        )
        {
            hub.AnimationComponent.ResetTriggersInternal(0f);
            OnFlee?.Invoke();
            BehaviorState = BehaviorStates.Flee;
        }
    }

    public virtual void CowardBehavior()
    {
        var hub = VantorComponent;
        if (hub.MovementComponent.DefaultMovementPaused)
            return;
        UpdateFleePositionTimer += World.Time.Delta;
        // Without a navigation agent this is false, and only the timer brings a new flee position.
        var arrived =
            hub.m_NavMeshAgent is { } nav
            && nav.RemainingDistance <= hub.MovementComponent.StoppingDistance;
        // A new flee position is chosen when the old one is reached or has been pursued for
        // UpdateFleePositionSeconds, so the agent neither stops at its goal nor runs on toward an
        // outdated one.
        if (UpdateFleePositionTimer > UpdateFleePositionSeconds || arrived)
        {
            hub.MovementComponent.FleeMovement();
            UpdateFleePositionTimer = 0f;
        }
    }

    public virtual void Attack()
    {
        var hub = VantorComponent;
        var animation = hub.AnimationComponent;
        // The cooldown advances only in these animation states. While an attack plays and none of
        // them is set, the timer stands still, so the wait is counted from the end of the attack.
        if (
            animation.IsIdling
            || animation.IsMoving
            || animation.IsBackingUp
            || animation.IsTurningLeft
            || animation.IsTurningRight
            || animation.IsGettingHit
        )
            AttackTimer += World.Time.Delta;

        var combat = hub.CombatComponent;
        if (
            (animation.IsIdling || animation.IsMoving)
            && VantorCombatManager.AllowedToAttack(hub)
            && !IsAiming
            && AttackTimer >= combat.CurrentAttackCooldown
            && hub.CombatTarget is { } target
        )
        {
            animation.IsMoving = false;
            // Pushes back the actions that are ready or nearly so, which keeps them from starting
            // on top of this attack.
            combat.AdjustCooldowns();
            var toTarget = target.Position - Transform.Position;
            // AttackPosition receives the offset from agent to target, not a point in the world,
            // and it is flattened so that a height difference does not count.
            toTarget.Y = 0f;
            combat.AttackPosition = toTarget;
            animation.PlayAttackAnimation();
            AttackTimer = 0f;
        }

        // Withdraws an attack trigger that is still pending when the agent is farther away than
        // its stopping distance, so that it does not strike from there. With a positive cooldown,
        // an attack started above has just set the timer to 0 and is not withdrawn in the same
        // call.
        if (
            AttackTimer >= combat.CurrentAttackCooldown
            && hub.m_NavMeshAgent is { } nav
            && nav.RemainingDistance > nav.StoppingDistance
            && hub.AIAnimator is { } animator
            && animator.GetBool("Attack")
        )
        {
            animator.ResetTrigger("Attack");
            AttackTimer = 0f;
        }
    }

    public virtual void DetectTargetTracker()
    {
        var hub = VantorComponent;
        var combat = hub.CombatComponent;
        // Followers and agents with InfititeChase leave here, so neither the give-up timer nor the
        // limit around the starting area applies to them. An active death delay means the fight is
        // already ending.
        if (
            !combat.CombatState
            || combat.DeathDelayActive
            || InfititeChase
            || hub.TargetToFollow is not null
        )
            return;
        // With RequireObstruction a target counts as lost when something blocks it, at whatever
        // distance; otherwise when it is beyond the detection radius, even in plain view.
        var lost = RequireObstruction
            ? hub.DetectionComponent.TargetObstructed
            : combat.DistanceFromTarget > hub.DetectionComponent.DetectionRadius;
        // Regaining the target for a single update restarts the whole count.
        if (!lost)
            GiveUpTimer = 0f;
        else
        {
            GiveUpTimer += World.Time.Delta;
            // The time limit goes by CurrentBehaviorType and not by the state, so an aggressive
            // agent that flees on low health still gives up after ChaseSeconds. In the Cautious
            // state a lost target is dropped at once.
            if (
                (GiveUpTimer >= ChaseSeconds && CurrentBehaviorType == BehaviorTypes.Aggressive)
                || (GiveUpTimer >= FleeSeconds && CurrentBehaviorType == BehaviorTypes.Coward)
                || BehaviorState == BehaviorStates.Cautious
            )
            {
                CancelCombat();
                return;
            }
        }
        if (
            CurrentBehaviorType == BehaviorTypes.Aggressive
            && StayNearStartingArea == YesOrNo.Yes
            && System.Numerics.Vector3.Distance(
                hub.MovementComponent.StartingDestination,
                Transform.Position
            ) > MaxDistanceFromStartingArea
        )
        {
            hub.MovementComponent.EnableReturnToStart();
            CancelCombat();
        }
    }

    /// <summary>
    /// Drops the target but leaves CombatState true: the active death delay lets
    /// VantorCombat.UpdateDeathDelay end the fight later, and until then line-of-sight detection
    /// may find a new target. The agent is sent a little way forward, 3 units for a stopping
    /// distance of 2.
    /// </summary>
    public virtual void CancelCombat()
    {
        var hub = VantorComponent;
        hub.CombatComponent.ClearTarget();
        hub.CombatComponent.DeathDelayActive = true;
        hub.MovementComponent.SetDestination(
            Transform.Position
                + Transform.Forward
                    * (hub.MovementComponent.StoppingDistance * GiveUpStepBackFactor)
        );
        hub.AnimationComponent.ResetTriggersInternal(0f);
        ResetState();
    }

    public virtual void ResetState()
    {
        BehaviorState = BehaviorStates.NonCombat;
        CautiousTimer = 0f;
        UpdateFleePositionTimer = 0f;
        GiveUpTimer = 0f;
        AttackTimer = 0f;
    }

    /// <summary>
    /// Resets less than ResetState does: the attack and cautious timers keep their values. Clearing
    /// the flag removes the mark that a warning was already given to the dead target.
    /// </summary>
    public virtual void OnKilledTarget()
    {
        BehaviorState = BehaviorStates.NonCombat;
        GiveUpTimer = 0f;
        VantorComponent.AnimationComponent.WarningAnimationTriggered = false;
    }
}
