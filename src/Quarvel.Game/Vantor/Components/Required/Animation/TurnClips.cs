/*
 * Decides whether the agent turns on the spot and to which side, and mirrors that in both the
 * IsTurning flags and the animator's two turn bools. CalculateTurnAnimations compares the
 * destination angle with the movement component's AngleToTurn, asks CanPlayTurningAnimation, and
 * picks the side from a cross product. Outside combat, reaching the wanted angle ends the turn and
 * sets LockTurning, which a routine releases after a moment; in combat the lock is not consulted.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Plays a turn on the spot when the agent must face a way far from where it looks, and holds off the next
/// one for a moment.
/// </summary>
internal sealed class TurnClips(VantorAnimation animation)
{
    private const float TurnLockSeconds = 1f;
    private const float TurnsAfterLoadSeconds = 1f;

    private Routine? _turnLock;

    public void CalculateTurnAnimations(bool ByPassConditions)
    {
        var movement = animation.VantorComponent.MovementComponent;
        var combat = animation.VantorComponent.CombatComponent;
        // The agent now faces its way closely enough. Locking first keeps an angle that hovers
        // around the threshold from starting turn after turn; at exactly AngleToTurn this block
        // locks, and the lock check below then returns.
        if (
            !combat.CombatState
            && movement.DestinationAdjustedAngle <= movement.AngleToTurn
            && !movement.LockTurning
        )
        {
            movement.LockTurning = true;
            animation.StopRoutine(_turnLock);
            _turnLock = animation.StartRoutine(UnlockTurning());
            DisableTurning();
        }
        var direction = movement.DestinationDirection;
        if (!animation.HasTurnClips)
        {
            if (animation.IsTurning)
                DisableTurning();
            return;
        }
        if (ByPassConditions || CanPlayTurningAnimation(direction))
        {
            // No turn starts in the first second of world time, under the lock outside combat, or
            // while backing up. Returning here leaves a turn already under way as it is.
            if (
                animation.World.Time.Now < TurnsAfterLoadSeconds
                || (movement.LockTurning && !combat.CombatState)
                || animation.IsBackingUp
            )
                return;
            var forward = animation.Transform.Forward;
            // Normalizing a zero vector would give NaN; the zero used instead makes side 0, so no
            // turn is chosen.
            var d =
                direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.Zero;
            // This is the vertical part of the cross product of forward and direction. Facing (0,
            // 0, 1) with the target at (1, 0, 0) gives 1, a right turn; (-1, 0, 0) gives -1, a
            // left turn. Straight ahead or straight behind gives 0 and changes nothing.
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
        animation.IsTurning = true;
        animation.IsTurningRight = right;
        animation.IsTurningLeft = !right;
        animation.AIAnimator?.SetBool("Idle Active", false);
        animation.AIAnimator?.SetBool("Turn Right", right);
        animation.AIAnimator?.SetBool("Turn Left", !right);
    }

    private IEnumerable<Wait> UnlockTurning()
    {
        yield return Wait.Seconds(TurnLockSeconds);
        animation.VantorComponent.MovementComponent.LockTurning = false;
    }

    public bool CanPlayTurningAnimation(Vector3 direction)
    {
        var hub = animation.VantorComponent;
        var movement = hub.MovementComponent;
        var nav = hub.m_NavMeshAgent;
        var navActive = nav is { IsActiveAndEnabled: true };
        if (hub.CombatComponent.CombatState)
        {
            if (hub.CombatComponent.DeathDelayActive)
                return false;
            // In combat a turn must not cut into another action, so it needs all of these flags to
            // be false.
            return movement.DestinationAdjustedAngle >= movement.AngleToTurn
                && direction != Vector3.Zero
                && navActive
                && !animation.IsAttacking
                && !animation.IsBlocking
                && !animation.IsGettingHit
                && !animation.IsRecoiling
                && !animation.IsStrafing
                && !animation.IsDodging
                && !animation.IsStunned
                && !animation.IsSwitchingWeapons
                && !animation.IsEquipping;
        }
        // Outside combat the agent also needs some path left to walk. navActive is tested first,
        // so nav is not null when its distances are read.
        return movement.DestinationAdjustedAngle >= movement.AngleToTurn
            && direction != Vector3.Zero
            && navActive
            && nav!.RemainingDistance > nav.StoppingDistance;
    }

    public void DisableTurning()
    {
        animation.IsTurning = false;
        animation.IsTurningLeft = false;
        animation.IsTurningRight = false;
        animation.AIAnimator?.SetBool("Turn Left", false);
        animation.AIAnimator?.SetBool("Turn Right", false);
    }
}
