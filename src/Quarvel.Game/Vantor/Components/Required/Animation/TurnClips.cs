using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Plays a turn on the spot when the agent must face a way far from where it looks, and holds off the next
/// one for a moment.
/// </summary>
internal sealed class TurnClips(VantorAnimation a)
{
    private const float TurnLockSeconds = 1f;
    private const float TurnsAfterLoadSeconds = 1f;

    private Routine? _turnLock;

    public void CalculateTurnAnimations(bool ByPassConditions)
    {
        var movement = a.VantorComponent.MovementComponent;
        var combat = a.VantorComponent.CombatComponent;
        if (
            !combat.CombatState
            && movement.DestinationAdjustedAngle <= movement.AngleToTurn
            && !movement.LockTurning
        )
        {
            movement.LockTurning = true;
            a.StopRoutine(_turnLock);
            _turnLock = a.StartRoutine(UnlockTurning());
            DisableTurning();
        }
        var direction = movement.DestinationDirection;
        if (!a.HasTurnClips)
        {
            if (a.IsTurning)
                DisableTurning();
            return;
        }
        if (ByPassConditions || CanPlayTurningAnimation(direction))
        {
            if (
                a.World.Time.Now < TurnsAfterLoadSeconds
                || (movement.LockTurning && !combat.CombatState)
                || a.IsBackingUp
            )
                return;
            var forward = a.Transform.Forward;
            var d =
                direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.Zero;
            var side = forward.Z * d.X - forward.X * d.Z;
            if (side > 0f)
                SetTurn(right: true);
            else if (side < 0f)
                SetTurn(right: false);
        }
        else if (combat.CombatState)
            DisableTurning();
    }

    private void SetTurn(bool right)
    {
        a.IsTurning = true;
        a.IsTurningRight = right;
        a.IsTurningLeft = !right;
        a.AIAnimator?.SetBool("Idle Active", false);
        a.AIAnimator?.SetBool("Turn Right", right);
        a.AIAnimator?.SetBool("Turn Left", !right);
    }

    private IEnumerable<Wait> UnlockTurning()
    {
        yield return Wait.Seconds(TurnLockSeconds);
        a.VantorComponent.MovementComponent.LockTurning = false;
    }

    public bool CanPlayTurningAnimation(Vector3 direction)
    {
        var hub = a.VantorComponent;
        var movement = hub.MovementComponent;
        var nav = hub.m_NavMeshAgent;
        var navActive = nav is { IsActiveAndEnabled: true };
        if (hub.CombatComponent.CombatState)
        {
            if (hub.CombatComponent.DeathDelayActive)
                return false;
            return movement.DestinationAdjustedAngle >= movement.AngleToTurn
                && direction != Vector3.Zero
                && navActive
                && !a.IsAttacking
                && !a.IsBlocking
                && !a.IsGettingHit
                && !a.IsRecoiling
                && !a.IsStrafing
                && !a.IsDodging
                && !a.IsStunned
                && !a.IsSwitchingWeapons
                && !a.IsEquipping;
        }
        return movement.DestinationAdjustedAngle >= movement.AngleToTurn
            && direction != Vector3.Zero
            && navActive
            && nav!.RemainingDistance > nav.StoppingDistance;
    }

    public void DisableTurning()
    {
        a.IsTurning = false;
        a.IsTurningLeft = false;
        a.IsTurningRight = false;
        a.AIAnimator?.SetBool("Turn Left", false);
        a.AIAnimator?.SetBool("Turn Right", false);
    }
}
