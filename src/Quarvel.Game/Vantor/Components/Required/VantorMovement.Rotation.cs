using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

public enum AlignmentQualities
{
    Low = 0,
    Medium = 1,
    High = 2,
}

// Turning: the navigation agent never rotates the body, so the movement does, towards where the agent should face,
// and tilts it to the ground.
public sealed partial class VantorMovement
{
    private const float SharpTurnAngle = 110f;
    private const float StrafeTurnSpeed = 200f;
    private const float ApplyRate = 10f;

    // A path this much longer than the straight line bends round something, so the agent faces its next corner.
    private const float BentPathSlack = 0.5f;

    public YesOrNo UseRandomRotationOnStart = YesOrNo.No;
    public YesOrNo AlignAIOnStart = YesOrNo.No;
    public YesOrNo AlignAIWithGround = YesOrNo.No;
    public AlignmentQualities AlignmentQuality = AlignmentQualities.Medium;
    public int NonCombatAngleToTurn = 20;
    public int CombatAngleToTurn = 30;
    public int StationaryTurningSpeedNonCombat = 10;
    public int StationaryTurningSpeedCombat = 10;
    public int MovingTurnSpeedNonCombat = 200;
    public int MovingTurnSpeedCombat = 200;
    public int BackupTurningSpeed = 150;
    public int MaxNormalAngle = 20;
    public int NonCombatAlignmentSpeed = 15;
    public int CombatAlignmentSpeed = 25;
    public int AlignmentLayerMask = 1;

    public int AngleToTurn;
    public float DestinationAdjustedAngle;
    public Vector3 DestinationDirection;
    public bool RotateTowardsTarget;
    public Vector3 SurfaceNormal;
    public float RayCastUpdateTimer;
    public float RayCastUpdateSeconds = 0.1f;

    // Rotations start as identity rather than all zeros, so every rotation written to the body is a unit one.
    public Quaternion qTarget = Quaternion.Identity;
    public Quaternion qGround = Quaternion.Identity;
    public Quaternion Slope = Quaternion.Identity;
    public Quaternion Final = Quaternion.Identity;
    public Vector3 ActionDirection;

    private void InitializeRotation()
    {
        RayCastUpdateSeconds = AlignmentQuality switch
        {
            AlignmentQualities.Low => 0.3f,
            AlignmentQualities.Medium => 0.2f,
            _ => 0.1f,
        };
        if (UseRandomRotationOnStart == YesOrNo.Yes)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                World.Random.Next(5, 360) * MathF.PI / 180f
            );
        qTarget = FlatHeading(Transform.Rotation);
        if (AlignAIOnStart == YesOrNo.Yes && AlignAIWithGround == YesOrNo.Yes)
            AlignOnStart();
    }

    public void AlignOnStart()
    {
        GetSurfaceNormal();
        Transform.Rotation = Quaternion.Normalize(
            FromTo(Transform.Up, SurfaceNormal) * Transform.Rotation
        );
    }

    public Vector3 GetSurfaceNormal()
    {
        if (AlignAIWithGround != YesOrNo.Yes)
            return Vector3.Zero;
        var origin = Transform.Position + new Vector3(0f, 0.25f, 0f);
        if (
            World.Physics.Raycast(
                origin,
                -Vector3.UnitY,
                out var hit,
                2f,
                AlignmentLayerMask,
                TriggerQuery.Ignore
            )
            && hit.Collider.Object != Object
        )
        {
            var limit = MaxNormalAngle * 0.01f;
            SurfaceNormal = new Vector3(
                Math.Clamp(hit.Normal.X, -limit, limit),
                hit.Normal.Y,
                Math.Clamp(hit.Normal.Z, -limit, limit)
            );
            RayCastUpdateTimer = 0f;
        }
        return SurfaceNormal;
    }

    public bool CanRotateStationary()
    {
        if (DefaultMovementPaused)
            return false;
        var a = AnimationComponent;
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
        if (DefaultMovementPaused)
            return false;
        var a = AnimationComponent;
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
        if (AnimationComponent.IsDead || RotateTowardsTarget || m_NavMeshAgent is not { } nav)
            return;
        var hub = VantorComponent;
        var combat = hub.CombatComponent;
        var position = Transform.Position;
        if (!AnimationComponent.IsMoving || DestinationAdjustedAngle > SharpTurnAngle)
        {
            if (
                combat.CombatState
                && hub.CombatTarget is { } target
                && !AnimationComponent.IsGettingHit
            )
            {
                if (CanRotateStationary())
                {
                    Vector3 face;
                    var faceTarget =
                        (!CanReachTarget || AnimationComponent.IsStrafing || BackupDelayActive)
                        && hub.BehaviorsComponent.CurrentBehaviorType != BehaviorTypes.Coward;
                    if (faceTarget)
                        face = target.Position;
                    else if (
                        nav.RemainingDistance > 1f
                        && !hub.DetectionComponent.TargetObstructed
                        && !PathBends(nav)
                    )
                        face = nav.Destination;
                    else if (nav.RemainingDistance > 1f)
                        face = nav.SteeringTarget;
                    else
                        face = target.Position;
                    UpdateRotations(Flat(face - position));
                }
                AnimationComponent.CalculateTurnAnimations(false);
            }
            else if (combat.CombatState || AnimationComponent.IsGettingHit)
                AnimationComponent.CalculateTurnAnimations(false);
            else
            {
                if (ReturnToStationaryPosition && nav.RemainingDistance <= nav.StoppingDistance)
                    ReturnToStationaryPosition = false;
                UpdateRotations(Flat(nav.SteeringTarget - position));
                AnimationComponent.CalculateTurnAnimations(false);
            }
        }
        if (CanRotateMoving() && DestinationAdjustedAngle < SharpTurnAngle)
            UpdateRotations(Flat(nav.SteeringTarget - position));
        if (AnimationComponent.IsBackingUp)
        {
            var toCorner = Flat(nav.SteeringTarget - position);
            UpdateRotations(
                toCorner.Length() < 0.00001f ? Vector3.Zero : -Vector3.Normalize(toCorner)
            );
        }
    }

    // A target seen over a low wall or up on a deck is still reached round it: an agent that has to walk on faces
    // its next corner, as facing the target would walk it into the wall.
    private bool PathBends(NavAgent nav) =>
        nav.RemainingDistance > nav.StoppingDistance
        && nav.RemainingDistance
            > AgentMaths.FlatDistance(Transform.Position, nav.Destination) + BentPathSlack;

    public void UpdateRotations(Vector3 DirectionSource)
    {
        var hub = VantorComponent;
        if (
            hub.CombatComponent.DeathDelayActive
            || (
                hub.CombatTarget is { } target
                && target.Object.IsAlive
                && AgentMaths.IsAtTeleportScale(target)
            )
            || AgentMaths.IsAtTeleportScale(Transform)
        )
            return;
        var dt = World.Time.Delta;
        RayCastUpdateTimer += dt;
        if (RayCastUpdateTimer >= RayCastUpdateSeconds)
            GetSurfaceNormal();

        DestinationAdjustedAngle = AgentMaths.Angle(DirectionSource, Transform.Forward);
        DestinationDirection = DirectionSource;

        var inCombat = hub.CombatComponent.CombatState;
        AngleToTurn = inCombat ? CombatAngleToTurn : NonCombatAngleToTurn;
        float movingSpeed = inCombat ? MovingTurnSpeedCombat : MovingTurnSpeedNonCombat;
        float alignmentSpeed = inCombat ? CombatAlignmentSpeed : NonCombatAlignmentSpeed;
        float stationarySpeed = inCombat
            ? StationaryTurningSpeedCombat
            : StationaryTurningSpeedNonCombat;
        var a = AnimationComponent;
        var hasDirection = DestinationDirection.LengthSquared() >= 1e-10f;
        // Without turn clips nothing else turns a standing agent, so the standing turn covers idling too.
        var turnsInPlace = !a.HasTurnClips;

        if (hasDirection)
        {
            var factor = dt * alignmentSpeed * (a.IsStrafing ? 0.25f : 1f);
            qGround = Slerp(qGround, FromTo(Vector3.UnitY, SurfaceNormal), factor);
            var look = LookRotation(DestinationDirection);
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
                qTarget = Slerp(qTarget, look, dt * stationarySpeed);
            else if (a.IsStrafing && (AIAnimator?.GetBool("Strafe Active") ?? false))
                qTarget = RotateTowards(qTarget, look, StrafeTurnSpeed * dt);
            else if (a.IsMoving)
                qTarget = RotateTowards(qTarget, look, movingSpeed * dt);
            else if (a.IsBackingUp)
                qTarget = RotateTowards(qTarget, look, BackupTurningSpeed * dt);
            else if (a.IsDodging && ActionDirection.LengthSquared() >= 1e-10f)
                qTarget = RotateTowards(
                    qTarget,
                    LookRotation(ActionDirection),
                    stationarySpeed * dt
                );
        }

        if (
            !inCombat
            && !a.IsTurning
            && m_NavMeshAgent is { } nav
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
            Slope = Slerp(Slope, FromTo(Transform.Up, SurfaceNormal), dt * alignmentSpeed);
            goal = Slope * Transform.Rotation;
        }
        else
            goal = qGround * qTarget;
        Transform.Rotation = Slerp(Transform.Rotation, goal, dt * ApplyRate);
    }

    public void InstantlyRotateTowards(Vector3 Target)
    {
        var direction = Flat(Target - Transform.Position);
        if (direction.LengthSquared() < 1e-10f)
            return;
        qTarget = LookRotation(direction);
        Transform.Rotation = Quaternion.Normalize(qGround * qTarget);
    }

    public void SetActionDirection()
    {
        if (VantorComponent.CombatTarget is { } target && target.Object.IsAlive)
            ActionDirection = Flat(target.Position - Transform.Position);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static Quaternion FlatHeading(Quaternion rotation)
    {
        var forward = Flat(Vector3.Transform(Vector3.UnitZ, rotation));
        return forward.LengthSquared() < 1e-10f ? Quaternion.Identity : LookRotation(forward);
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/>, upright.</summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var flat = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        var pitch = -MathF.Atan2(forward.Y, flat);
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    /// <summary>The shortest rotation from one direction to another; none for a zero direction.</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-10f || to.LengthSquared() < 1e-10f)
            return Quaternion.Identity;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.Cross(Vector3.UnitZ, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    private static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f)));

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var dot = MathF.Abs(Quaternion.Dot(from, to));
        var angle = dot > 0.999999f ? 0f : 2f * MathF.Acos(MathF.Min(dot, 1f)) * 180f / MathF.PI;
        return angle == 0f ? to : Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }
}
