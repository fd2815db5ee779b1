using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quarvel.Engine.Physics;

/// <summary>An upright capsule collider: <see cref="Height"/> runs from the bottom of the lower cap to the top of the upper one.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => Change(ref _height, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, height) = Scaled(scale);
        return new ColliderCapsule(Positive(radius), MathF.Max(0f, height - 2f * radius));
    }

    internal override Vector3 HalfExtents(Vector3 scale)
    {
        var (radius, height) = Scaled(scale);
        return new Vector3(radius, MathF.Max(height * 0.5f, radius), radius);
    }

    private (float Radius, float Height) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return (_radius * MathF.Max(s.X, s.Z), _height * s.Y);
    }
}
