/*
 * Runs a fighter's retreat as a small state machine around the animator's "Walk Backwards" flag.
 * BackupState drives it: CalculateBackupState first decides whether to start, then the rest
 * cancels, ends or prolongs a retreat under way. The timers and BackupDelayActive live on the
 * shared VantorMovement, while the handle of the running pause is kept here. Where a pause follows
 * a retreat, StopBackingUp must come before StartBackupDelay, because stopping also kills a
 * running pause.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Backs a fighter away from a target that came too close, when the ground behind is clear, and pauses between
/// one retreat and the next so that it does not keep walking backwards.
/// </summary>
internal sealed class BackingUp(VantorMovement movement)
{
    private const float BackupDecisionSeconds = 1f;
    private const float BackupMaxAngle = 90f;
    private const float BackupRayLength = 10f;
    private const float BackupStep = 3f;
    private const float BackupLongestSeconds = 3f;
    private const float CancelledPauseSeconds = 1f;
    private const float EndedPauseSeconds = 2f;

    /// <summary>
    /// Kept so that a new pause can end the old one; with two running, the older would clear
    /// BackupDelayActive too early.
    /// </summary>
    private Routine? _backupDelay;

    public void BackupState()
    {
        var m = movement;
        CalculateBackupState();
        var hub = m.VantorComponent;
        var animator = m.AIAnimator;
        // The call above may have just raised the flag, so a retreat can be cancelled in the pass
        // that began it, for example by a stun, which CanBackup does not test.
        if (
            (animator?.GetBool("Walk Backwards") ?? false)
            && !m.BackupDelayActive
            && CancelBackup()
        )
        {
            StopBackingUp();
            StartBackupDelay(CancelledPauseSeconds);
            return;
        }
        if (!m.AnimationComponent.IsBackingUp || hub.HealthComponent.CurrentHealth <= 0)
            return;
        animator?.ResetTrigger("Attack");
        var combat = hub.CombatComponent;
        // Time is tested before distance, so a retreat that runs out of time ends with an attack
        // even if room was gained in the same frame.
        if (m.BackingUpTimer > BackupLongestSeconds && !m.BackupDelayActive)
        {
            StopBackingUp();
            StartBackupDelay(EndedPauseSeconds);
            VantorCombatManager.GenerateAttack(hub, combat.CurrentAttacks, true);
            return;
        }
        // The radius shortens the distance to be won: with a TooCloseDistance of 2 and a radius of
        // 0.5, the retreat ends once the target is more than 1.5 away.
        var radius = m.m_NavMeshAgent?.Radius ?? 0f;
        if (
            m.BackingUpTimer <= BackupLongestSeconds
            && !m.BackupDelayActive
            && combat.DistanceFromTarget > combat.TooCloseDistance - radius
        )
        {
            StopBackingUp();
            StartBackupDelay(EndedPauseSeconds);
            return;
        }
        // With nobody left to back away from, no pause is started.
        if (hub.CombatTarget is null || combat.DeathDelayActive)
        {
            StopBackingUp();
            return;
        }
        m.BackingUpTimer += m.World.Time.Delta;
        if (m.m_NavMeshAgent is { HasPath: true })
            m.SetDestination(GetBackupDestination());
    }

    public void CalculateBackupState()
    {
        var m = movement;
        var hub = m.VantorComponent;
        if (hub.CombatTarget is null)
            return;
        // Time also builds up while CanBackup refuses, so a retreat can start as soon as the
        // blocking action ends.
        if (!m.BackupDelayActive)
            m.BackupTimer += m.World.Time.Delta;
        if (!CanBackup() || m.BackupTimer <= BackupDecisionSeconds)
            return;
        // Reset before the checks below, so a refused attempt waits more than another second
        // instead of casting the ray every frame.
        m.BackupTimer = 0f;
        if (
            m.m_NavMeshAgent is { } nav
            && nav.RemainingDistance <= hub.CombatComponent.TooCloseDistance
            && !m.DefaultMovementPaused
            && m.DestinationAdjustedAngle <= BackupMaxAngle
            && !(m.AIAnimator?.GetBool("Blocking") ?? false)
            && BehindIsClear()
        )
        {
            m.AIAnimator?.SetBool("Walk Backwards", true);
            m.SetDestination(GetBackupDestination());
        }
    }

    /// <summary>
    /// IsBackingUp counts as a blocker, which keeps a retreat from being decided again while it
    /// runs. MovementInitialized stays false until MovementSetup has finished its opening wait.
    /// </summary>
    public bool CanBackup()
    {
        var m = movement;
        var hub = m.VantorComponent;
        var a = m.AnimationComponent;
        var animator = m.AIAnimator;
        return !hub.DetectionComponent.TargetObstructed
            && !hub.CombatComponent.DeathDelayActive
            && m.MovementInitialized
            && m.m_NavMeshAgent is { IsActiveAndEnabled: true }
            && !m.BackupDelayActive
            && !(
                a.IsSwitchingWeapons
                || a.IsMoving
                || a.IsEquipping
                || a.IsRecoiling
                || a.IsBackingUp
                || a.IsAttacking
                || a.IsTurning
                || a.IsDodging
                || a.IsStrafing
                || a.IsGettingHit
                || a.IsBlocking
            )
            && !(animator?.GetBool("Blocking") ?? false)
            && !(animator?.GetBool("Hit") ?? false);
    }

    /// <summary>
    /// Moving, attacking and backing up are missing here although CanBackup refuses to start during
    /// them; if IsBackingUp counted, each retreat would cancel itself.
    /// </summary>
    public bool CancelBackup()
    {
        var m = movement;
        var a = m.AnimationComponent;
        var animator = m.AIAnimator;
        return m.DefaultMovementPaused
            || AgentMaths.IsAtTeleportScale(m.Transform)
            || a.IsStunned
            || (animator?.GetBool("Stunned Active") ?? false)
            || a.IsTurning
            || a.IsStrafing
            || a.IsBlocking
            || (animator?.GetBool("Hit") ?? false)
            || a.IsGettingHit
            || a.IsRecoiling
            || a.IsDodging
            || a.IsEquipping
            || a.IsSwitchingWeapons;
    }

    /// <summary>The first thing behind the agent that is not itself, if anything.</summary>
    public RayHit? BackupRaycast()
    {
        var m = movement;
        var head = m.VantorComponent.DetectionComponent.HeadTransform ?? m.Transform;
        // Slopes down from the head, one unit for every four back, so that lower obstacles are met
        // too.
        var direction = -8f * m.Transform.Forward - 2f * m.Transform.Up;
        if (
            m.World.Physics.Raycast(
                head.Position,
                direction,
                out var hit,
                BackupRayLength,
                m.BackupLayerMask,
                TriggerQuery.Ignore
            ) && !hit.Collider.Object.IsInside(m.Object)
        )
            return hit;
        return null;
    }

    /// <summary>
    /// An obstacle is tolerated as long as it is further off than the stopping distance.
    /// </summary>
    private bool BehindIsClear() =>
        BackupRaycast() is not { } hit || hit.Distance > movement.StoppingDistance;

    public Vector3 GetBackupDestination()
    {
        var m = movement;
        var target = m.VantorComponent.CombatTarget;
        var position = m.Transform.Position;
        if (!target.IsAliveTransform())
            return position;
        var away = position - target!.Position;
        away.Y = 0f;
        // Standing exactly on the target leaves no direction to normalise, so the agent's own
        // backward direction is used.
        if (away.LengthSquared() < 1e-10f)
            away = -m.Transform.Forward with { Y = 0f };
        // With the agent at the origin and the target at (0, 0, 2), the goal is (0, 0, -3).
        // BackupState renews it as both move.
        return position + Vector3.Normalize(away) * BackupStep;
    }

    private void StartBackupDelay(float seconds)
    {
        movement.StopRoutine(_backupDelay);
        _backupDelay = movement.StartRoutine(BackupDelay(seconds));
    }

    /// <summary>
    /// An iterator, so the flag is raised when the routine first advances, not when this method is
    /// called.
    /// </summary>
    public IEnumerable<Wait> BackupDelay(float DelayTime)
    {
        movement.BackupDelayActive = true;
        yield return Wait.Seconds(DelayTime);
        movement.BackupDelayActive = false;
    }

    /// <summary>Ends backing up; a pause cut short is ended too, so it cannot block backing up for good.</summary>
    public void StopBackingUp()
    {
        var m = movement;
        // A stopped routine does not reach its last line, so the flag has to be lowered by hand.
        if (_backupDelay is { IsRunning: true })
        {
            _backupDelay.Stop();
            m.BackupDelayActive = false;
        }
        m.AIAnimator?.SetBool("Walk Backwards", false);
        // From here on the agent halts at attack range instead of the general StoppingDistance
        // that setup gave it.
        if (m.m_NavMeshAgent is { } nav && m.VantorComponent is not null)
            nav.StoppingDistance = m.VantorComponent.CombatComponent.AttackDistance;
        m.BackingUpTimer = 0f;
        m.BackupTimer = 0f;
    }
}
