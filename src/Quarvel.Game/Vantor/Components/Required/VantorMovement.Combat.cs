using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

// Combat movement: chase the target, hold when it cannot be reached, back away when it comes too close, and flee.
public sealed partial class VantorMovement
{
    private const float BackupDecisionSeconds = 1f;
    private const float BackupMaxAngle = 90f;
    private const float BackupRayLength = 10f;
    private const float BackupStep = 3f;
    private const float BackupLongestSeconds = 3f;
    private const float FleeDistance = 30f;
    private const float FleeScatter = 5f;
    private const float FleeEdgeMargin = 3f;

    private Routine? _backupDelay;
    private readonly NavPath _fleePath = new();

    public void CombatMovement()
    {
        var hub = VantorComponent;
        var a = AnimationComponent;
        if (a.IsBackingUp && !CanReachTarget)
            StopBackingUp();
        if (CanReachTarget)
            BackupState();
        if (
            a.IsBackingUp
            || a.IsEquipping
            || a.IsSwitchingWeapons
            || hub.CombatComponent.DeathDelayActive
        )
        {
            if (!CanReachTarget)
                HoldPosition();
            return;
        }
        if (
            CanReachTarget
            && m_NavMeshAgent is { IsOnNavMesh: true }
            && hub.CombatTarget.IsAliveTransform()
        )
            SetDestination(hub.CombatTarget!.Position);
        else if (!CanReachTarget)
            HoldPosition();
    }

    private void HoldPosition()
    {
        if (m_NavMeshAgent is { IsOnNavMesh: true })
            SetDestination(Transform.Position);
    }

    public void BackupState()
    {
        CalculateBackupState();
        var hub = VantorComponent;
        var animator = AIAnimator;
        if ((animator?.GetBool("Walk Backwards") ?? false) && !BackupDelayActive && CancelBackup())
        {
            StopBackingUp();
            StartBackupDelay(1f);
            return;
        }
        if (!AnimationComponent.IsBackingUp || hub.HealthComponent.CurrentHealth <= 0)
            return;
        animator?.ResetTrigger("Attack");
        var combat = hub.CombatComponent;
        if (BackingUpTimer > BackupLongestSeconds && !BackupDelayActive)
        {
            StopBackingUp();
            StartBackupDelay(2f);
            VantorCombatManager.GenerateAttack(hub, combat.CurrentAttacks, true);
            return;
        }
        var radius = m_NavMeshAgent?.Radius ?? 0f;
        if (
            BackingUpTimer <= BackupLongestSeconds
            && !BackupDelayActive
            && combat.DistanceFromTarget > combat.TooCloseDistance - radius
        )
        {
            StopBackingUp();
            StartBackupDelay(2f);
            return;
        }
        if (hub.CombatTarget is null || combat.DeathDelayActive)
        {
            StopBackingUp();
            return;
        }
        BackingUpTimer += World.Time.Delta;
        if (m_NavMeshAgent is { HasPath: true })
            SetDestination(GetBackupDestination());
    }

    public void CalculateBackupState()
    {
        var hub = VantorComponent;
        if (hub.CombatTarget is null)
            return;
        if (!BackupDelayActive)
            BackupTimer += World.Time.Delta;
        if (!CanBackup() || BackupTimer <= BackupDecisionSeconds)
            return;
        BackupTimer = 0f;
        if (
            m_NavMeshAgent is { } nav
            && nav.RemainingDistance <= hub.CombatComponent.TooCloseDistance
            && !DefaultMovementPaused
            && DestinationAdjustedAngle <= BackupMaxAngle
            && !(AIAnimator?.GetBool("Blocking") ?? false)
            && BehindIsClear()
        )
        {
            AIAnimator?.SetBool("Walk Backwards", true);
            SetDestination(GetBackupDestination());
        }
    }

    public bool CanBackup()
    {
        var hub = VantorComponent;
        var a = AnimationComponent;
        var animator = AIAnimator;
        return !hub.DetectionComponent.TargetObstructed
            && !hub.CombatComponent.DeathDelayActive
            && MovementInitialized
            && m_NavMeshAgent is { IsActiveAndEnabled: true }
            && !BackupDelayActive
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

    public bool CancelBackup()
    {
        var a = AnimationComponent;
        var animator = AIAnimator;
        return DefaultMovementPaused
            || AgentMaths.IsAtTeleportScale(Transform)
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
        var head = VantorComponent.DetectionComponent.HeadTransform ?? Transform;
        var direction = -8f * Transform.Forward - 2f * Transform.Up;
        if (
            World.Physics.Raycast(
                head.Position,
                direction,
                out var hit,
                BackupRayLength,
                BackupLayerMask,
                TriggerQuery.Ignore
            ) && !hit.Collider.Object.IsInside(Object)
        )
            return hit;
        return null;
    }

    private bool BehindIsClear() =>
        BackupRaycast() is not { } hit || hit.Distance > StoppingDistance;

    public Vector3 GetBackupDestination()
    {
        var target = VantorComponent.CombatTarget;
        var position = Transform.Position;
        if (!target.IsAliveTransform())
            return position;
        var away = position - target!.Position;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-10f)
            away = -Transform.Forward with { Y = 0f };
        return position + Vector3.Normalize(away) * BackupStep;
    }

    private void StartBackupDelay(float seconds)
    {
        StopRoutine(_backupDelay);
        _backupDelay = Run(BackupDelay(seconds));
    }

    public IEnumerable<Wait> BackupDelay(float DelayTime)
    {
        BackupDelayActive = true;
        yield return Wait.Seconds(DelayTime);
        BackupDelayActive = false;
    }

    /// <summary>Ends backing up; a pause cut short is ended too, so it cannot block backing up for good.</summary>
    public void StopBackingUp()
    {
        if (_backupDelay is { IsRunning: true })
        {
            _backupDelay.Stop();
            BackupDelayActive = false;
        }
        AIAnimator?.SetBool("Walk Backwards", false);
        if (m_NavMeshAgent is { } nav && VantorComponent is not null)
            nav.StoppingDistance = VantorComponent.CombatComponent.AttackDistance;
        BackingUpTimer = 0f;
        BackupTimer = 0f;
    }

    public void FleeMovement()
    {
        var hub = VantorComponent;
        if (!hub.CombatTarget.IsAliveTransform())
            return;
        var position = Transform.Position;
        var toTarget = hub.CombatTarget!.Position - position;
        var d = toTarget.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(toTarget);
        var away = -new Vector3(d.X, 0f, d.Z);
        var flee = FleePoint(position, away);
        var cornered =
            World.Navigation.NearestEdge(position, out var edge, NavAreas.All)
            && Vector3.Distance(flee, edge.Position) <= FleeEdgeMargin;
        if (!cornered)
            flee = Snapped(flee);
        // Ground behind a wall can be nearer than any the coward can get to: a path that falls short of it ends
        // within the stopping distance, and the coward would stand there. Cornered like that, it runs the other way.
        if (
            cornered
            || hub.m_NavMeshAgent is not { } nav
            || !nav.CalculatePath(flee, _fleePath)
            || _fleePath.Status != NavPathStatus.Complete
        )
            flee = Snapped(FleePoint(position, -away));
        SetDestination(flee);
    }

    private Vector3 FleePoint(Vector3 position, Vector3 direction)
    {
        var flee = position + FleeDistance * direction + Scatter();
        flee.Y = position.Y;
        return flee;
    }

    // A point past the walls or off the level's edge would be refused, leaving the coward standing: it runs as far
    // that way as the ground goes instead.
    private Vector3 Snapped(Vector3 flee) =>
        World.Navigation.NearestPoint(flee, FleeDistance, out var reachable)
            ? reachable.Position
            : flee;

    private Vector3 Scatter()
    {
        var random = World.Random;
        Vector3 p;
        do p = new Vector3(
            (float)random.NextDouble() * 2f - 1f,
            (float)random.NextDouble() * 2f - 1f,
            (float)random.NextDouble() * 2f - 1f
        );
        while (p.LengthSquared() > 1f);
        return new Vector3(p.X * FleeScatter, 0f, p.Z * FleeScatter);
    }
}
