/*
 * After a strike, TriggerBehavior starts one of two routines, chosen by the behavior field: a run
 * to a set point or a timed flight from the player. Both raise isFleeing, wait, and end in
 * ComeBack, which turns the agent aggressive again. The run to a point depends on OnFrame, which
 * refreshes targetReached while the routine waits.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Root.Enemies;

/// <summary>Hit-and-run: after a melee strike the enemy runs off, to a set point or away from the player, and comes back for more.</summary>
public sealed class EnemyBehaviorManager : Script
{
    /// <summary>Squared distance from the run-to point that counts as there (about 2.24 units).</summary>
    private const float ReachedDistanceSquared = 5f;
    private const int ReturnDetectionRadius = 100;

    public enum Behaviors
    {
        Normal = 0,
        FleeAndReturn = 1,
        ChangePosition = 2,
    }

    public float timeToComeBack = 10f;
    public Transform? target;
    public Behaviors behavior = Behaviors.Normal;

    public bool isFleeing;
    public float distanceToTarget;
    public bool targetReached;

    private VantorSystem _vantorSystem = null!;
    private Transform? _player;

    protected override void OnStart()
    {
        _vantorSystem = Get<VantorSystem>()!;
        _player =
            World.Objects.Find<PlayerController>()?.Transform
            ?? World.Objects.WithTag(PlayerDamage.PlayerTag)?.Transform;
    }

    protected override void OnFrame() => GetDistanceFromTarget();

    public void TriggerBehavior()
    {
        switch (behavior)
        {
            // Normal has no case here, so such an enemy strikes and stays in the fight.
            case Behaviors.ChangePosition:
                Run(ChangeEnemyPosition());
                break;
            case Behaviors.FleeAndReturn:
                Run(FleeAndReturnAfter());
                break;
        }
    }

    public Transform? GetTarget()
    {
        // Overwrites the run-to point: from here on, the distance fields measure to the player.
        target = _player;
        return target;
    }

    public void GetDistanceFromTarget()
    {
        if (target is null || !target.Object.IsAlive)
            return;
        // Squared to spare a root: a point 2 units off gives 4 and counts as reached, one 3 units
        // off gives 9 and does not.
        distanceToTarget = Vector3.DistanceSquared(Transform.Position, target.Position);
        targetReached = distanceToTarget < ReachedDistanceSquared;
    }

    private bool IsDead =>
        _vantorSystem.AnimationComponent.IsDead || _vantorSystem.HealthComponent.CurrentHealth <= 0;

    private IEnumerable<Wait> ChangeEnemyPosition()
    {
        if (target is null || IsDead)
            yield break;
        isFleeing = true;
        var hub = _vantorSystem;
        // With the target cleared below as well, this keeps the agent from picking the player up
        // again on its run; ComeBack widens the radius to 100.
        hub.DetectionComponent.DetectionRadius = 0;
        hub.BehaviorsComponent.CurrentBehaviorType = BehaviorTypes.Coward;
        hub.CombatTarget = null;
        if (hub.AIAnimator is { } animator)
        {
            animator.ResetTrigger("Hit");
            animator.SetBool("Idle Active", true);
            animator.SetBool("Combat State Active", false);
        }
        hub.CombatComponent.CombatState = false;
        hub.MovementComponent.CurrentMovementState = MovementStates.Run;
        hub.MovementComponent.SetDestination(target.Position);
        // Death ends the wait too, so a runner killed on the way does not leave the routine
        // waiting for an arrival.
        yield return Wait.Until(() => targetReached || IsDead);
        ComeBack();
    }

    private IEnumerable<Wait> FleeAndReturnAfter()
    {
        if (IsDead || GetTarget() is not { } player)
            yield break;
        VantorAPI.Combat.FleeFromTarget(_vantorSystem, player);
        // A coward already in the fight keeps fighting unless it is told to run, so it is.
        _vantorSystem.BehaviorsComponent.BehaviorState = BehaviorStates.Flee;
        isFleeing = true;
        // Whole seconds only: 2.5 waits 2.
        if (!float.IsPositiveInfinity(timeToComeBack))
            yield return Wait.RealSeconds((int)timeToComeBack);
        ComeBack();
    }

    /// <summary>Back in the fight with full health; an enemy killed while away stays dead and counted once.</summary>
    private void ComeBack()
    {
        // Cleared before the check below, so the flag also drops for an enemy that died or was
        // switched off while away.
        isFleeing = false;
        if (IsDead || !Object.ActiveInHierarchy)
            return;
        var hub = _vantorSystem;
        VantorAPI.Combat.ResetAI(hub);
        hub.BehaviorsComponent.BehaviorState = BehaviorStates.Aggressive;
        hub.BehaviorsComponent.CurrentBehaviorType = BehaviorTypes.Aggressive;
        hub.DetectionComponent.DetectionRadius = ReturnDetectionRadius;
        // A hit of zero costs no health but names the player as attacker, which gives an agent
        // without a target one to fight.
        hub.HealthComponent.Damage(0, _player, 0, false);
    }
}
