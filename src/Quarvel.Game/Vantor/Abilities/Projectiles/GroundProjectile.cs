/*
 * Drives one ground wave from launch to despawn. Launch resets the state, arms the trigger and,
 * after an optional delay, sets Initialized, which lets OnFrame move the wave. Each moving frame
 * then checks the range, lets FollowSurface set the height and SurfaceNormal, updates
 * TargetDirection while steering is allowed, and ends in MoveAndTurn, which reads both. A wave
 * ends through Stop, which deals no damage, or through OnTriggerEnter, which applies the hit; both
 * disarm the trigger and schedule ImpactDespawn.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// A wave that runs along the ground, tilting with it and climbing slopes, steering toward its target for a while.
/// It stops at a wall, off the edge of the ground, past its range or when its time is up.
/// </summary>
public sealed class GroundProjectile : VantorProjectile
{
    /// <summary>
    /// The downward ray starts 1 above the wave and is 2 long, so it finds ground up to 1 below: at
    /// height 5 it covers 6 down to 4.
    /// </summary>
    private const float DownRayHeight = 1f;
    private const float DownRayLength = 2f;
    private const float WallRayHeight = 0.5f;
    private const float HeightEasing = 20f;
    private const float SteerClearance = 2f;

    public GroundProjectileAbility? CurrentAbilityData;
    public float TravelDistance;
    public Vector3 StartingPosition;
    public Vector3 SurfaceNormal = Vector3.UnitY;
    public Quaternion qTarget;
    public Quaternion qGround;
    public Vector3 TargetDirection;

    protected override FlyingProjectileAbility? Ability => CurrentAbilityData;

    /// <summary>
    /// The trigger is armed and the clock started before the launch delay, so the wave can hit
    /// while it waits and the delay counts toward its timeout: 5 seconds with a delay of 1 leaves 4
    /// of travel. The layer bit is cleared in the ability's own settings, so that change outlasts
    /// this launch.
    /// </summary>
    protected override IEnumerable<Wait> Launch(
        SceneObject owner,
        Transform? target,
        FlyingProjectileAbility ability
    )
    {
        var ground = CurrentAbilityData = (GroundProjectileAbility)ability;
        Prepare(owner, target, ability);
        m_Collider!.Enabled = true;
        // The wave's own layer is never ground to it.
        ground.GroundProjectileSettings.AllignmentLayers &= ~(
            1 << ability.ColliderSettings.ProjectileLayer
        );
        StartTime = Now;
        qTarget = qGround = default;
        TargetDirection = Vector3.Zero;
        SurfaceNormal = Vector3.UnitY;
        ability.ProjectileSettings.SpawnEffect(owner, Transform.Position);
        StartingPosition = Transform.Position;
        if (ability.ProjectileSettings.LaunchProjectileDelay > 0f)
            yield return Wait.Seconds(ability.ProjectileSettings.LaunchProjectileDelay);
        PlayTravelSound(ability);
        ability.ProjectileSettings.SpawnLaunchProjectileEffect(owner, Transform.Position);
        Initialized = true;
    }

    protected override void OnFrame()
    {
        if (CurrentAbilityData is not { } ability)
            return;
        var settings = ability.GroundProjectileSettings;
        // The collider test keeps this from firing again after a stop or a hit, since both switch
        // the collider off.
        if (
            Now - StartTime > ability.ProjectileSettings.ProjectileTimeoutSeconds
            && m_Collider is { Enabled: true }
        )
        {
            Stop(ability);
            return;
        }
        if (!Initialized)
            return;
        // This is the straight line from the start, not the length of the path: 6 ahead and 8 to
        // the side count as 10.
        TravelDistance = Vector3.Distance(Transform.Position, StartingPosition);
        if (TravelDistance >= settings.MaxTravelDistance && CurrentTarget is not null)
        {
            Stop(ability);
            return;
        }
        var dt = World.Time.Delta;
        var step = settings.ProjectileSpeed * dt;
        var homing = ability.HomingSettings;
        // Without a target the wave runs straight on until its time is up.
        var aimed = TargetIsAimable();
        var aim = aimed ? StartingICombat!.DamagePosition() : Transform.Position;
        var distance = Vector3.Distance(Transform.Position, aim);
        // Once set, this holds until the next launch: with a minimum of 3, a target reached at 2.9
        // is no longer followed even if it then moves 10 away.
        if (aimed && !MinHomingDistMet && distance < homing.MinimumHomingDistance)
            MinHomingDistMet = true;
        // Must run before MoveAndTurn, which uses the slope found here. On false the wave has
        // already been stopped.
        if (!FollowSurface(ability, dt))
            return;
        // Steering waits until the wave is clear of its owner, unless the target is within 1 unit.
        // HomingTimer grows only in frames that steer, so the straight start uses up none of it.
        if (
            aimed
            && homing.Enabled
            && HomingTimer < homing.HomingSeconds
            && !MinHomingDistMet
            && (distance < 1f || ClearOfOwner())
        )
        {
            HomingTimer += dt;
            // Height is dropped because the slope supplies the tilt. When steering ends the last
            // direction stays, and MoveAndTurn goes on turning toward it.
            TargetDirection = (aim - Transform.Position) with { Y = 0f };
        }
        MoveAndTurn(ability, step, dt);
    }

    /// <summary>
    /// An owner that is gone counts as clear, so its waves can still steer.
    /// </summary>
    private bool ClearOfOwner() =>
        Owner is not { IsAlive: true } owner
        || Vector3.Distance(Transform.Position, owner.Transform.Position) > SteerClearance;

    /// <summary>Keeps the wave on the ground and notes its slope; false when it ran off the ground or into a wall.</summary>
    private bool FollowSurface(GroundProjectileAbility ability, float dt)
    {
        var settings = ability.GroundProjectileSettings;
        var physics = World.Physics;
        var position = Transform.Position;
        if (
            !physics.Raycast(
                position + new Vector3(0, DownRayHeight, 0),
                -Vector3.UnitY,
                out var ground,
                DownRayLength,
                settings.AllignmentLayers
            )
            || ground.Object == Object
        )
        {
            Stop(ability);
            return false;
        }
        // Closes a share of the height gap each frame: 20 * 0.02 = 0.4, so a gap of 0.3 shrinks by
        // 0.12. The cap at 1 prevents overshoot on long frames.
        var height = Mathq.Lerp(
            position.Y,
            ground.Point.Y + settings.HeightOffset,
            MathF.Min(1f, HeightEasing * dt)
        );
        Transform.Position = position with { Y = height };
        // The setting becomes a cap on the normal's X and Z parts rather than a true angle: 45
        // gives 0.45, so (0.6, 0.8, 0) becomes (0.45, 0.8, 0). It must not be negative, or
        // Math.Clamp throws.
        var limit = settings.MaxAlignmentAngle * 0.01f;
        SurfaceNormal = ground.Normal with
        {
            X = Math.Clamp(ground.Normal.X, -limit, limit),
            Z = Math.Clamp(ground.Normal.Z, -limit, limit),
        };
        // Looks ahead from the height just set, as far as the collider radius. Only surfaces at
        // KillAngle or steeper stop the wave: with 60, a slope of 45 is climbed and an upright
        // wall is not.
        if (
            physics.Raycast(
                Transform.Position + new Vector3(0, WallRayHeight, 0),
                Transform.Forward,
                out var wall,
                ability.ColliderSettings.ColliderRadius,
                settings.AllignmentLayers
            )
            && wall.Object != Object
            && Mathq.Angle(wall.Normal, Vector3.UnitY) >= settings.KillAngle
        )
        {
            Stop(ability);
            return false;
        }
        return true;
    }

    private void MoveAndTurn(GroundProjectileAbility ability, float step, float dt)
    {
        var settings = ability.GroundProjectileSettings;
        // Both rotations start unset: the wave keeps its heading until it has a slope or a direction to follow.
        var tilt = Mathq.FromToRotation(Vector3.UnitY, SurfaceNormal);
        // The first slope is taken at once, as there is nothing to ease from; later ones are
        // blended in.
        qGround = IsUnset(qGround)
            ? tilt
            : Quaternion.Slerp(qGround, tilt, Mathq.Clamp01(settings.AlignmentSpeed * dt));
        if (TargetDirection != Vector3.Zero)
        {
            var heading = Mathq.LookRotation(TargetDirection, Vector3.UnitY);
            // The first turn starts from the wave's present yaw alone, converted from degrees to
            // radians; later turns continue from qTarget.
            qTarget = IsUnset(qTarget)
                ? Quaternion.Slerp(
                    Quaternion.CreateFromYawPitchRoll(
                        Transform.Rotation.ToEuler().Y * (MathF.PI / 180f),
                        0f,
                        0f
                    ),
                    heading,
                    Mathq.Clamp01(ability.HomingSettings.HomingSpeed * dt)
                )
                : Quaternion.Slerp(
                    qTarget,
                    heading,
                    Mathq.Clamp01(ability.HomingSettings.HomingSpeed * dt)
                );
        }
        // The move comes before the turn, so this frame travels along the facing left by the
        // previous one.
        StepForward(step);
        // The right-hand factor applies first: the wave is turned to its heading, then tilted onto
        // the slope.
        if (!IsUnset(qTarget))
            Transform.Rotation = Quaternion.Slerp(
                Transform.Rotation,
                qGround * qTarget,
                Mathq.Clamp01(settings.AlignmentSpeed * dt)
            );
        if (Mathq.Angle(SurfaceNormal, Vector3.UnitY) >= settings.KillAngle)
            Stop(ability);
    }

    /// <summary>
    /// A default quaternion is all zeros, which no real rotation can be, so zero length serves as
    /// the unset mark.
    /// </summary>
    private static bool IsUnset(Quaternion rotation) => rotation.LengthSquared() < 1e-12f;

    /// <summary>
    /// Ends the run without an impact effect or damage. The object lingers for CollisionTimeout
    /// before it returns to the pool.
    /// </summary>
    private void Stop(GroundProjectileAbility ability)
    {
        m_Collider!.Enabled = false;
        Initialized = false;
        m_AudioSource?.Stop();
        Invoke(nameof(ImpactDespawn), ability.ColliderSettings.CollisionTimeout);
        SetEffectsState(ability.ProjectileSettings.EffectsToDisable, false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (CurrentAbilityData is not { } ability || !CanHit(ability, other))
            return;
        // Several contacts can arrive for one wave; the first switches the collider off and the
        // rest end here.
        if (m_Collider is not { Enabled: true })
            return;
        m_Collider.Enabled = false;
        Initialized = false;
        ability.ProjectileSettings.SpawnImpactEffect(Owner!, Transform.Position);
        ApplyHit(ability, other.Object);
        Invoke(nameof(ImpactDespawn), ability.ColliderSettings.CollisionTimeout);
        SetEffectsState(ability.ProjectileSettings.EffectsToDisable, false);
    }

    /// <summary>
    /// Unlike the base version this leaves Enabled alone, so the script needs no switching on when
    /// the wave is reused.
    /// </summary>
    public override void ImpactDespawn() => VantorObjectPool.Despawn(Object);
}
