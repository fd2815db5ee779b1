/*
 * Sizes a sphere from its radius and the object's scale, both for the solver's shape and for the
 * half extents PhysicsWorld reads.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quarvel.Engine.Physics;

/// <summary>A sphere collider, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new ColliderSphere(Positive(ScaledRadius(scale)));

    internal override Vector3 HalfExtents(Vector3 scale) => new(ScaledRadius(scale));

    private float ScaledRadius(Vector3 scale)
    {
        // A mirrored axis counts by its size: radius 0.5 at scale (1, -3, 2) gives 1.5.
        var s = Vector3.Abs(scale);
        return _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
