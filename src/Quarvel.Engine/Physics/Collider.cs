using System.Numerics;
using Jitter2.Collision.Shapes;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Physics;

/// <summary>
/// A solid shape or a trigger volume on an object. It takes part while it is enabled and its object is active.
/// A collider belongs to the nearest <see cref="Body"/> at or above its object; without one it is static, or moved
/// only by its transform. Sizes are scaled by the object's scale.
/// </summary>
public abstract class Collider : Script
{
    private Vector3 _center;
    private bool _isTrigger;
    private PhysicsMaterial _material = PhysicsMaterial.Default;

    private protected Collider() { }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Change(ref _center, value);
    }

    /// <summary>A trigger reports what enters it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => Change(ref _isTrigger, value);
    }

    public PhysicsMaterial Material
    {
        get => _material;
        set => Change(ref _material, value ?? PhysicsMaterial.Default);
    }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Body? AttachedBody => Proxy?.Body ?? (IsAlive ? Object.GetInParent<Body>() : null);

    /// <summary>The shape's centre in the world.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(_center);

    /// <summary>The world-aligned box that holds the shape.</summary>
    public BoundingBox Bounds =>
        BoundingBox.Of(
            Matrix4x4.CreateFromQuaternion(ShapeRotation)
                * Matrix4x4.CreateTranslation(WorldCenter),
            HalfExtents(Transform.LossyScale)
        );

    /// <summary>How the shape is turned in the world.</summary>
    internal virtual Quaternion ShapeRotation => Transform.Rotation;

    internal ColliderProxy? Proxy { get; set; }

    /// <summary>Makes the solver's shape, centred on the origin, at the object's scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The half extents of the box that holds the shape, in its own space, at the object's scale.</summary>
    internal abstract Vector3 HalfExtents(Vector3 scale);

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable() => World.Physics.Unregister(this);

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (Proxy is not null)
            World.Physics.Changed(this);
    }

    private protected static float Positive(float value) =>
        float.IsFinite(value) ? MathF.Max(value, 1e-4f) : 1e-4f;
}
