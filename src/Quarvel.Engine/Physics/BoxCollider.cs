using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quarvel.Engine.Physics;

/// <summary>A box collider; <see cref="Size"/> is its full extent along each of the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Vector3.Abs(_size * scale);
        return new ColliderBox(Positive(size.X), Positive(size.Y), Positive(size.Z));
    }

    internal override Vector3 HalfExtents(Vector3 scale) => Vector3.Abs(_size * scale) * 0.5f;
}
