/*
 * Turns the navigation agent's wish to move into animator parameters and agent speed.
 * NavMeshLocomotion and RootMotionLocomotion are alternatives for the two ways of driving the
 * body; both begin with UpdateDirection, which also tells them whether the agent can move, and
 * both smooth their values through Damp. The smoothing velocities are kept here between frames,
 * one for each parameter. UpdateReachability stands apart and answers from the path stored in the
 * shared AIPath.
 */
using Quarvel.Engine.Animation;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;

namespace Quarvel.Vantor;

/// <summary>
/// Feeds the animator's "Speed" and "Direction" from the navigation agent, and sets the agent's own speed: full
/// speed when the navigation agent drives the body, a crawl when the clips' root motion does.
/// </summary>
internal sealed class Locomotion(VantorMovement movement)
{
    private const float ReachabilityInterval = 0.5f;
    private const float SpeedDampTime = 0.3f;
    private const float RootMotionSteerSpeed = 0.025f;

    /// <summary>
    /// SmoothDamp carries its rate of change in these from frame to frame; sharing one between
    /// "Direction" and "Speed" would mix their motions.
    /// </summary>
    private float _directionVelocity;
    private float _speedVelocity;

    /// <summary>Whether the combat target can be walked to, asking the mesh again every half second.</summary>
    public bool UpdateReachability()
    {
        var m = movement;
        if (
            !m.VantorComponent.CombatTarget.IsAliveTransform()
            || m.m_NavMeshAgent is not { IsOnNavMesh: true } nav
        )
            return false;
        // Time counts only while there is a living target and the agent is on the mesh. Between
        // queries the last status is returned, so the answer can be about half a second old.
        m.CalculatePathTimer += m.World.Time.Delta;
        if (m.CalculatePathTimer >= ReachabilityInterval)
        {
            nav.CalculatePath(m.VantorComponent.CombatTarget!.Position, m.AIPath);
            m.CalculatePathTimer = 0f;
        }
        return m.AIPath.Status == NavPathStatus.Complete;
    }

    public void NavMeshLocomotion()
    {
        var m = movement;
        if (
            m.m_NavMeshAgent is not { } nav
            || m.AIAnimator is not { } animator
            || !UpdateDirection(nav, animator)
        )
            return;
        if (
            !animator.GetBool("Hit")
            && nav.RemainingDistance > nav.StoppingDistance
            && !HeldStill(m.AnimationComponent)
        )
        {
            // Close to the goal a runner drops to a walk: with a stopping distance of 2 and a
            // ForceWalkDistance of 3, that is below 5.
            var walk =
                nav.RemainingDistance < nav.StoppingDistance + m.ForceWalkDistance
                || m.CurrentMovementState == MovementStates.Walk;
            var speed = walk ? m.WalkSpeed : m.RunSpeed;
            // Closes part of the gap each frame: at a delta of 0.05 a tenth of it, so from 0
            // towards 5 the first step gives 0.5. The clamp keeps a long frame from overshooting.
            nav.Speed += (speed - nav.Speed) * Math.Clamp(2f * m.World.Time.Delta, 0f, 1f);
            Damp(animator, "Speed", walk ? 0.5f : 1f, SpeedDampTime, ref _speedVelocity);
        }
        else
        {
            // The animation fades out, but the agent's speed is cut at once so that it does not
            // slide on.
            Damp(animator, "Speed", 0f, SpeedDampTime, ref _speedVelocity);
            nav.Speed = 0f;
        }
    }

    public void RootMotionLocomotion()
    {
        var m = movement;
        if (
            m.m_NavMeshAgent is not { } nav
            || m.AIAnimator is not { } animator
            || !UpdateDirection(nav, animator)
        )
            return;
        var speedParameter = animator.GetFloat("Speed");
        // A running agent may keep going through a wider turn than a walking or standing one.
        var limit = speedParameter <= 0.5f ? 80f : 120f;
        if (
            !m.RotateTowardsTarget
            && !animator.GetBool("Hit")
            && m.DestinationAdjustedAngle <= limit
            && nav.RemainingDistance + 0.2f > nav.StoppingDistance
            && !HeldStill(m.AnimationComponent)
        )
        {
            // A band of 0.2 inside the stopping distance changes nothing, which prevents flicker
            // between walking and stopping. With a stopping distance of 2, 1.9 left returns here,
            // while 1.7 falls to the else branch and slows down.
            if (nav.RemainingDistance <= nav.StoppingDistance)
                return;
            m.ReachedDestination = false;
            nav.Speed = RootMotionSteerSpeed;
            if (nav.RemainingDistance < nav.StoppingDistance + m.ForceWalkDistance)
                Damp(animator, "Speed", 0.5f, SpeedDampTime, ref _speedVelocity);
            else if (m.CurrentMovementState == MovementStates.Walk)
                Damp(animator, "Speed", 0.5f, 0.15f, ref _speedVelocity);
            else
                Damp(animator, "Speed", 1f, 0.35f, ref _speedVelocity);
        }
        else
        {
            Damp(animator, "Speed", 0f, m.DecelerationDampTime, ref _speedVelocity);
            nav.Speed = 0f;
        }
    }

    /// <summary>Feeds "Direction"; false when the agent cannot move at all this frame.</summary>
    private bool UpdateDirection(NavAgent nav, Animator animator)
    {
        // MovementInitialized holds both kinds of locomotion back until MovementSetup's opening
        // wait is over.
        var m = movement;
        if (!nav.IsActiveAndEnabled || !nav.IsOnNavMesh || !m.MovementInitialized)
            return false;
        var local = m.Transform.InverseTransformDirection(nav.DesiredVelocity);
        // The signed angle in degrees between the body's forward and the wished velocity: equal
        // parts right and forward give 45 before the sensitivity is applied, and no velocity gives
        // 0.
        var heading =
            MathF.Atan2(local.X, local.Z) * 180f / 3.14159f * m.MovementTurningSensitivity;
        Damp(animator, "Direction", heading, m.DirectionDampTime, ref _directionVelocity);
        return true;
    }

    /// <summary>Busy with something that holds the agent where it stands.</summary>
    private static bool HeldStill(VantorAnimation a) =>
        a.IsBackingUp
        || a.IsAttacking
        || a.IsGettingHit
        || a.IsEquipping
        || a.IsEmoting
        || a.IsBlocking
        || a.IsTurning
        || a.IsStrafing
        || a.IsDodging
        || a.IsRecoiling
        || a.IsStunned
        || a.IsSwitchingWeapons;

    private void Damp(
        Animator animator,
        string parameter,
        float target,
        float dampTime,
        ref float velocity
    )
    {
        // Starts from the animator's present value, so a change made elsewhere is smoothed onwards
        // rather than overwritten.
        var current = animator.GetFloat(parameter);
        animator.SetFloat(
            parameter,
            Mathq.SmoothDamp(current, target, ref velocity, dampTime, movement.World.Time.Delta)
        );
    }
}
