/*
 * Turns an agent's body by easing two stored rotations, the heading qTarget and the ground tilt
 * qGround, and pulling the transform towards their product. InitializeRotation seeds the heading;
 * after that RotateAI picks a direction, from TurnStanding, the next path corner or the opposite
 * of it when backing up, and hands it to UpdateRotations. That method refreshes the ground normal,
 * stores the angle still to turn and lets TurnTowards move the heading. The state lives on the
 * movement component, and the angle stored by one call steers the branch RotateAI takes in the
 * next.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using static Quarvel.Vantor.Rotations;

namespace Quarvel.Vantor;

/// <summary>
/// The navigation agent never rotates the body, so this does: towards where the agent should face, standing or
/// moving, in combat or out, and tilted to the ground under it.
/// </summary>
internal sealed class Turning(VantorMovement movement)
{
    private const float SharpTurnAngle = 110f;
    private const float StrafeTurnSpeed = 200f;
    /// <summary>
    /// Share of the gap to the goal rotation closed per second: with a step of 0.02 s each update
    /// covers 0.2 of what is left, so the body trails the heading smoothly.
    /// </summary>
    private const float ApplyRate = 10f;

    // A path this much longer than the straight line bends round something, so the agent faces its next corner.
    private const float BentPathSlack = 0.5f;

    public void InitializeRotation()
    {
        var m = movement;
        m.RayCastUpdateSeconds = m.AlignmentQuality switch
        {
            AlignmentQualities.Low => 0.3f,
            AlignmentQualities.Medium => 0.2f,
            _ => 0.1f,
        };
        if (m.UseRandomRotationOnStart == YesOrNo.Yes)
            m.Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                m.World.Random.Next(5, 360) * MathF.PI / 180f
            );
        // Taken after the random turn so that the stored heading matches the body; an older
        // heading would make the first UpdateRotations swing the body back.
        m.qTarget = FlatHeading(m.Transform.Rotation);
        if (m.AlignAIOnStart == YesOrNo.Yes && m.AlignAIWithGround == YesOrNo.Yes)
            AlignOnStart();
    }

    public void AlignOnStart()
    {
        var m = movement;
        GetSurfaceNormal();
        m.Transform.Rotation = Quaternion.Normalize(
            FromTo(m.Transform.Up, m.SurfaceNormal) * m.Transform.Rotation
        );
    }

    public Vector3 GetSurfaceNormal()
    {
        var m = movement;
        if (m.AlignAIWithGround != YesOrNo.Yes)
            return Vector3.Zero;
        // Starting 0.25 up keeps ground that is level with the position below the ray, whose
        // length of 2 then reaches 1.75 under the position.
        var origin = m.Transform.Position + new Vector3(0f, 0.25f, 0f);
        if (
            m.World.Physics.Raycast(
                origin,
                -Vector3.UnitY,
                out var hit,
                2f,
                m.AlignmentLayerMask,
                TriggerQuery.Ignore
            )
            && hit.Collider.Object != m.Object
        )
        {
            // Bounds the sideways parts of the normal: a MaxNormalAngle of 20 gives 0.2, so a hit
            // with X at 0.5 is stored with X at 0.2 while Y stays as it was.
            var limit = m.MaxNormalAngle * 0.01f;
            m.SurfaceNormal = new Vector3(
                Math.Clamp(hit.Normal.X, -limit, limit),
                hit.Normal.Y,
                Math.Clamp(hit.Normal.Z, -limit, limit)
            );
            // Reset only on a hit. After a miss the old normal stays in use and the full timer
            // makes UpdateRotations probe again on its next call.
            m.RayCastUpdateTimer = 0f;
        }
        return m.SurfaceNormal;
    }

    public bool CanRotateStationary()
    {
        if (movement.DefaultMovementPaused)
            return false;
        var a = movement.AnimationComponent;
        return !(
            a.IsMoving
            || a.IsBackingUp
            || a.IsWarning
            || a.IsBlocking
            || a.IsGettingHit
            || a.IsRecoiling
            || a.IsStunned
            || a.IsSwitchingWeapons
            || a.IsEquipping
        );
    }

    public bool CanRotateMoving()
    {
        if (movement.DefaultMovementPaused)
            return false;
        var a = movement.AnimationComponent;
        return a.IsMoving
            && !(
                a.IsTurning
                || a.IsBackingUp
                || a.IsAttacking
                || a.IsIdling
                || a.IsSwitchingWeapons
                || a.IsEquipping
                || a.IsStrafing
            );
    }

    public void RotateAI()
    {
        var m = movement;
        if (m.AnimationComponent.IsDead || m.RotateTowardsTarget || m.m_NavMeshAgent is not { } nav)
            return;
        var position = m.Transform.Position;
        if (!m.AnimationComponent.IsMoving || m.DestinationAdjustedAngle > SharpTurnAngle)
            TurnStanding(nav, position);
        // The angle is read afresh because TurnStanding may just have rewritten it through
        // UpdateRotations, which can let the agent into the moving turn within the same call.
        if (CanRotateMoving() && m.DestinationAdjustedAngle < SharpTurnAngle)
            UpdateRotations(Flat(nav.SteeringTarget - position));
        if (m.AnimationComponent.IsBackingUp)
        {
            var toCorner = Flat(nav.SteeringTarget - position);
            // Faces away from the corner. One that is practically underfoot gives zero instead,
            // since a zero vector cannot be normalized, and UpdateRotations does no heading turn
            // for a zero direction.
            UpdateRotations(
                toCorner.Length() < 0.00001f ? Vector3.Zero : -Vector3.Normalize(toCorner)
            );
        }
    }

    private void TurnStanding(NavAgent nav, Vector3 position)
    {
        var m = movement;
        var hub = m.VantorComponent;
        var animation = m.AnimationComponent;
        if (
            hub.CombatComponent.CombatState
            && hub.CombatTarget is { } target
            && !animation.IsGettingHit
        )
        {
            if (CanRotateStationary())
                UpdateRotations(Flat(FacingInCombat(nav, target.Position) - position));
        }
        else if (!hub.CombatComponent.CombatState && !animation.IsGettingHit)
        {
            // DefaultMovement in Wandering sets this flag when it sends the agent back to its post
            // or destination; arrival clears it.
            if (m.ReturnToStationaryPosition && nav.RemainingDistance <= nav.StoppingDistance)
                m.ReturnToStationaryPosition = false;
            UpdateRotations(Flat(nav.SteeringTarget - position));
        }
        animation.CalculateTurnAnimations(false);
    }

    /// <summary>Where a standing fighter faces: its target, or the way it has to walk to reach it.</summary>
    private Vector3 FacingInCombat(NavAgent nav, Vector3 target)
    {
        var m = movement;
        var hub = m.VantorComponent;
        // A Coward never takes this exit, so it gets the target's own position only once 1 or less
        // of its path remains.
        var faceTarget =
            (!m.CanReachTarget || m.AnimationComponent.IsStrafing || m.BackupDelayActive)
            && hub.BehaviorsComponent.CurrentBehaviorType != BehaviorTypes.Coward;
        if (faceTarget)
            return target;
        // Facing the destination needs a clear view and an unbent path. With 6.2 left to walk over
        // a flat distance of 5.5 the limit of 6.0 is passed and the next corner is faced instead;
        // with 5.9 left it is not.
        if (
            nav.RemainingDistance > 1f
            && !hub.DetectionComponent.TargetObstructed
            && !PathBends(nav)
        )
            return nav.Destination;
        return nav.RemainingDistance > 1f ? nav.SteeringTarget : target;
    }

    // A target seen over a low wall or up on a deck is still reached round it: an agent that has to walk on faces
    // its next corner, as facing the target would walk it into the wall.
    private bool PathBends(NavAgent nav) =>
        nav.RemainingDistance > nav.StoppingDistance
        && nav.RemainingDistance
            > AgentMaths.FlatDistance(movement.Transform.Position, nav.Destination) + BentPathSlack;

    public void UpdateRotations(Vector3 DirectionSource)
    {
        var m = movement;
        var hub = m.VantorComponent;
        if (
            hub.CombatComponent.DeathDelayActive
            || (
                hub.CombatTarget is { } target
                && target.Object.IsAlive
                && AgentMaths.IsAtTeleportScale(target)
            )
            || AgentMaths.IsAtTeleportScale(m.Transform)
        )
            return;
        var dt = m.World.Time.Delta;
        m.RayCastUpdateTimer += dt;
        if (m.RayCastUpdateTimer >= m.RayCastUpdateSeconds)
            GetSurfaceNormal();

        // Stored before the body turns, and even when the direction is too short to turn towards,
        // because RotateAI chooses between the standing and the moving turn by it.
        m.DestinationAdjustedAngle = Mathq.Angle(DirectionSource, m.Transform.Forward);
        m.DestinationDirection = DirectionSource;

        var inCombat = hub.CombatComponent.CombatState;
        m.AngleToTurn = inCombat ? m.CombatAngleToTurn : m.NonCombatAngleToTurn;
        float alignmentSpeed = inCombat ? m.CombatAlignmentSpeed : m.NonCombatAlignmentSpeed;
        // Without turn clips nothing else turns a standing agent, so the standing turn covers idling too.
        var turnsInPlace = !m.AnimationComponent.HasTurnClips;

        if (m.DestinationDirection.LengthSquared() >= 1e-10f)
            TurnTowards(dt, inCombat, alignmentSpeed, turnsInPlace);

        var a = m.AnimationComponent;
        // Out of combat, an agent that has arrived and plays no turn keeps its rotation, although
        // TurnTowards may already have moved qTarget.
        if (
            !inCombat
            && !a.IsTurning
            && m.m_NavMeshAgent is { } nav
            && nav.RemainingDistance <= nav.StoppingDistance
        )
            return;
        Quaternion goal;
        if (
            (a.IsIdling && !turnsInPlace)
            || a.IsAttacking
            || a.IsSwitchingWeapons
            || a.IsEquipping
            || a.IsGettingHit
        )
        {
            // In these states the body keeps its present heading and only its tilt follows the
            // ground; qTarget plays no part in the goal.
            m.Slope = Slerp(m.Slope, FromTo(m.Transform.Up, m.SurfaceNormal), dt * alignmentSpeed);
            goal = m.Slope * m.Transform.Rotation;
        }
        else
            goal = m.qGround * m.qTarget;
        m.Transform.Rotation = Slerp(m.Transform.Rotation, goal, dt * ApplyRate);
    }

    /// <summary>Moves the heading it aims for towards the wanted direction, at the speed of what the agent is doing.</summary>
    private void TurnTowards(float dt, bool inCombat, float alignmentSpeed, bool turnsInPlace)
    {
        var m = movement;
        var a = m.AnimationComponent;
        float movingSpeed = inCombat ? m.MovingTurnSpeedCombat : m.MovingTurnSpeedNonCombat;
        float stationarySpeed = inCombat
            ? m.StationaryTurningSpeedCombat
            : m.StationaryTurningSpeedNonCombat;
        var factor = dt * alignmentSpeed * (a.IsStrafing ? 0.25f : 1f);
        m.qGround = Slerp(m.qGround, FromTo(Vector3.UnitY, m.SurfaceNormal), factor);
        var look = LookRotation(m.DestinationDirection);
        // The free standing turn closes a share of the gap, while the other branches cap the step:
        // strafing at 200 with a dt of 0.02 moves the heading by at most 4. Strafing is tested
        // before moving, so it wins when both flags are set. A state that matches no branch, such
        // as being stunned while standing, leaves qTarget alone.
        if (
            !(
                (a.IsIdling && !turnsInPlace)
                || a.IsBlocking
                || a.IsStunned
                || a.IsMoving
                || a.IsBackingUp
                || a.IsStrafing
                || a.IsAttacking
                || a.IsDodging
                || a.IsSwitchingWeapons
                || a.IsEquipping
                || a.IsGettingHit
            )
        )
            m.qTarget = Slerp(m.qTarget, look, dt * stationarySpeed);
        else if (a.IsStrafing && (m.AIAnimator?.GetBool("Strafe Active") ?? false))
            m.qTarget = RotateTowards(m.qTarget, look, StrafeTurnSpeed * dt);
        else if (a.IsMoving)
            m.qTarget = RotateTowards(m.qTarget, look, movingSpeed * dt);
        else if (a.IsBackingUp)
            m.qTarget = RotateTowards(m.qTarget, look, m.BackupTurningSpeed * dt);
        else if (a.IsDodging && m.ActionDirection.LengthSquared() >= 1e-10f)
            m.qTarget = RotateTowards(
                m.qTarget,
                LookRotation(m.ActionDirection),
                stationarySpeed * dt
            );
    }

    public void InstantlyRotateTowards(Vector3 Target)
    {
        var m = movement;
        var direction = Flat(Target - m.Transform.Position);
        if (direction.LengthSquared() < 1e-10f)
            return;
        // Heading and body are set together; with only the body turned, the next UpdateRotations
        // would pull it back towards the old qTarget.
        m.qTarget = LookRotation(direction);
        m.Transform.Rotation = Quaternion.Normalize(m.qGround * m.qTarget);
    }

    public void SetActionDirection()
    {
        var m = movement;
        // Without a living target the last ActionDirection stays, and TurnTowards goes on using it
        // for dodges.
        if (m.VantorComponent.CombatTarget is { } target && target.Object.IsAlive)
            m.ActionDirection = Flat(target.Position - m.Transform.Position);
    }
}
