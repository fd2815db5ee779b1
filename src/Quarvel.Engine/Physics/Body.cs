using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Physics;

/// <summary>
/// A rigid body: the colliders at and below its object move with it. A dynamic body is moved by the solver and
/// writes its transform after each physics step; a kinematic one follows its transform (or its velocity) and
/// pushes dynamic bodies. Writing the transform of either moves the body there; a short move, or any move of a
/// <see cref="Continuous"/> body, is swept, so that nothing it passes on the way is missed.
/// </summary>
public sealed class Body : Script
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _continuous;
    private Freeze _freeze;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>In kilograms; the colliders' shapes spread it.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) ? MathF.Max(value, 1e-4f) : 1f;
            if (Solver is { } body && !_isKinematic)
                body.SetMassInertia(_mass);
        }
    }

    /// <summary>How quickly the body's speed fades in air, per second; 0 never.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = Math.Max(0f, value);
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = Math.Max(0f, value);
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Solver is { } body)
            {
                body.AffectedByGravity = value;
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>A kinematic body is not moved by forces or contacts; it follows its transform or velocity.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Solver is { } body)
            {
                body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (!value)
                    body.SetMassInertia(_mass);
                if (value)
                    body.Velocity = body.AngularVelocity = JVector.Zero;
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>
    /// Sweeps the body between steps so that a fast one does not pass through thin walls, whether the solver or a
    /// script moves it. Bullets want it; a body that scripts teleport does not.
    /// </summary>
    public bool Continuous
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Solver is { } body)
                body.EnableCcd = value;
        }
    }

    /// <summary>The axes the body may not move along or turn about.</summary>
    public Freeze Constraints
    {
        get => _freeze;
        set
        {
            _freeze = value;
            if (Solver is { } body)
                body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>In units per second, in world space.</summary>
    /// <summary>
    /// The velocity as the last step began, before the solver pushed the body out of what it struck: a contact
    /// handler reflects this to rebound cleanly.
    /// </summary>
    public Vector3 VelocityBeforeStep { get; internal set; }

    public Vector3 Velocity
    {
        get => Solver is { } body ? body.Velocity.ToV() : _velocity;
        set
        {
            _velocity = Finite(value);
            if (Solver is { } body)
            {
                body.Velocity = _velocity.ToJ();
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>In radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Solver is { } body ? body.AngularVelocity.ToV() : _angularVelocity;
        set
        {
            _angularVelocity = Finite(value);
            if (Solver is { } body)
            {
                body.AngularVelocity = _angularVelocity.ToJ();
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>A body at rest sleeps and costs nothing until something wakes it.</summary>
    public bool IsSleeping => Solver is { IsActive: false };

    /// <summary>Where the body stood after the physics step before the last.</summary>
    public Vector3 PreviousPosition { get; internal set; }

    public Quaternion PreviousRotation { get; internal set; } = Quaternion.Identity;

    /// <summary>Where the body stood after the last physics step.</summary>
    public Vector3 Position { get; internal set; }

    public Quaternion Rotation { get; internal set; } = Quaternion.Identity;

    internal RigidBody? Solver { get; set; }

    /// <summary>The solver's body, made now if this one was added since the last step, so a push lands at once.</summary>
    private RigidBody? Live => Solver ?? (IsAlive ? World.Physics.SolverFor(this) : null);

    internal long WrittenVersion { get; set; } = -1;

    /// <summary>Where a kinematic body is gliding to this step, and the velocities to give back after.</summary>
    internal (
        Vector3 Position,
        Quaternion Rotation,
        JVector Velocity,
        JVector Spin
    )? Glide { get; set; }

    internal List<ColliderProxy> Colliders { get; } = [];

    /// <summary>The pose to draw: <paramref name="alpha"/> of the way from the previous step to the last.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseAt(float alpha)
    {
        var t = Math.Clamp(alpha, 0f, 1f);
        return (
            Vector3.Lerp(PreviousPosition, Position, t),
            Quaternion.Slerp(PreviousRotation, Rotation, t)
        );
    }

    /// <summary>
    /// What to multiply the world matrix of anything this body carries by, to draw it <paramref name="alpha"/> of
    /// the way from the previous step's pose to the last one (pass <c>world.Time.PhysicsAlpha</c>).
    /// </summary>
    public Matrix4x4 DrawCorrection(float alpha)
    {
        var (position, rotation) = PoseAt(alpha);
        var current =
            Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
        var blended =
            Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return Matrix4x4.Invert(current, out var inverse) ? inverse * blended : Matrix4x4.Identity;
    }

    public void Sleep() => Live?.SetActivationState(false);

    public void WakeUp() => Live?.SetActivationState(true);

    /// <summary>Pushes the body through its centre; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Live is not { } body || _isKinematic || !Mathq.IsFinite(force))
            return;
        var j = force.ToJ();
        switch (mode)
        {
            case ForceMode.Force:
                body.AddForce(j);
                break;
            case ForceMode.Acceleration:
                j *= _mass;
                body.AddForce(j);
                break;
            case ForceMode.Impulse:
                body.ApplyImpulse(j);
                break;
            case ForceMode.VelocityChange:
                body.Velocity += j;
                body.SetActivationState(true);
                break;
        }
    }

    /// <summary>Pushes the body at a point in the world, which also turns it.</summary>
    public void AddForceAtPosition(
        Vector3 force,
        Vector3 position,
        ForceMode mode = ForceMode.Force
    )
    {
        if (
            Live is not { } body
            || _isKinematic
            || !Mathq.IsFinite(force)
            || !Mathq.IsFinite(position)
        )
            return;
        var j = force.ToJ();
        var at = position.ToJ();
        switch (mode)
        {
            case ForceMode.Force:
                body.AddForce(j, at);
                break;
            case ForceMode.Acceleration:
                j *= _mass;
                body.AddForce(j, at);
                break;
            case ForceMode.Impulse:
                body.ApplyImpulse(j, at);
                break;
            case ForceMode.VelocityChange:
                j *= _mass;
                body.ApplyImpulse(j, at);
                break;
        }
    }

    /// <summary>
    /// Pushes the body away from an explosion at <paramref name="position"/>: full strength at the centre, fading to
    /// nothing at <paramref name="radius"/> (0: no limit). The push starts <paramref name="upwardsModifier"/> below
    /// the centre, which throws things up as well as out.
    /// </summary>
    public void AddExplosionForce(
        float force,
        Vector3 position,
        float radius,
        float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force
    )
    {
        if (Live is null || _isKinematic)
            return;
        var target = ClosestPoint(position);
        var distance = Vector3.Distance(target, position);
        if (radius > 0f && distance > radius)
            return;
        var origin = position - Vector3.UnitY * upwardsModifier;
        var away = Position - origin;
        var length = away.Length();
        var direction = length > 1e-6f ? away / length : Vector3.UnitY;
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        AddForceAtPosition(direction * (force * falloff), target, mode);
    }

    /// <summary>The point of this body's colliders nearest to <paramref name="point"/>; their centre if none is closer.</summary>
    public Vector3 ClosestPoint(Vector3 point) => World.Physics.ClosestPoint(this, point);

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable() => World.Physics.Unregister(this);

    internal void ApplyTo(RigidBody body)
    {
        // Settings applied again to the body it already drives (a collider switched on, a flag changed) keep the
        // motion it has now, not the last one written.
        if (Solver == body)
        {
            _velocity = body.Velocity.ToV();
            _angularVelocity = body.AngularVelocity.ToV();
        }
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.EnableCcd = _continuous;
        body.AllowedMotion = AllowedMotion(_freeze);
        Solver = body;
        ApplyDamping();
        if (!_isKinematic && body.Shapes.Count > 0)
            body.SetMassInertia(_mass);
        body.Velocity = _velocity.ToJ();
        body.AngularVelocity = _angularVelocity.ToJ();
    }

    internal void Detach()
    {
        if (Solver is { } body)
        {
            _velocity = body.Velocity.ToV();
            _angularVelocity = body.AngularVelocity.ToV();
        }
        Solver = null;
    }

    private void ApplyDamping()
    {
        if (Solver is not { } body)
            return;
        // Drag d slows a body by the factor 1 / (1 + d dt) each step.
        var dt = World.Physics.StepSeconds;
        body.Damping = (
            Math.Clamp(_drag * dt / (1f + _drag * dt), 0f, 1f),
            Math.Clamp(_angularDrag * dt / (1f + _angularDrag * dt), 0f, 1f)
        );
    }

    private static MotionAxes AllowedMotion(Freeze freeze)
    {
        var allowed = MotionAxes.All;
        if ((freeze & Freeze.PositionX) != 0)
            allowed &= ~MotionAxes.LinearX;
        if ((freeze & Freeze.PositionY) != 0)
            allowed &= ~MotionAxes.LinearY;
        if ((freeze & Freeze.PositionZ) != 0)
            allowed &= ~MotionAxes.LinearZ;
        if ((freeze & Freeze.RotationX) != 0)
            allowed &= ~MotionAxes.AngularX;
        if ((freeze & Freeze.RotationY) != 0)
            allowed &= ~MotionAxes.AngularY;
        if ((freeze & Freeze.RotationZ) != 0)
            allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    private static Vector3 Finite(Vector3 v) => Mathq.IsFinite(v) ? v : Vector3.Zero;
}
