using System.Numerics;

namespace Quarvel.Engine.Physics;

/// <summary>Whether a query reports trigger volumes.</summary>
public enum TriggerQuery
{
    /// <summary>Triggers are hit like solid colliders.</summary>
    Hit,

    /// <summary>Triggers are passed through.</summary>
    Ignore,
}

/// <summary>How a force given to <see cref="Body.AddForce"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one physics step; mass matters.</summary>
    Force,

    /// <summary>An acceleration, applied over one physics step; mass does not matter.</summary>
    Acceleration,

    /// <summary>An instant change of momentum; mass matters.</summary>
    Impulse,

    /// <summary>An instant change of velocity; mass does not matter.</summary>
    VelocityChange,
}

/// <summary>The axes along or about which a body may not move.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>Where a character's last move touched something.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>What a ray or a sweep met.</summary>
public readonly record struct RayHit(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    float Distance
)
{
    /// <summary>The rigid body the collider belongs to, if any.</summary>
    public Body? Body => Collider.AttachedBody;

    public Scenes.SceneObject Object => Collider.Object;

    public Scenes.Transform Transform => Collider.Transform;
}

/// <summary>One point where two colliders touch.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>
/// A solid contact as one side sees it: <see cref="Collider"/> is the other collider, and
/// <see cref="Normal"/> points from the other collider towards this one.
/// </summary>
public sealed class Contact
{
    internal Contact(
        Collider own,
        Collider other,
        Vector3 point,
        Vector3 normal,
        Vector3 relativeVelocity
    )
    {
        OwnCollider = own;
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider of the receiving side.</summary>
    public Collider OwnCollider { get; }

    public Body? Body => Collider.AttachedBody;

    public Scenes.SceneObject Object => Collider.Object;

    public Scenes.Transform Transform => Collider.Transform;

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    /// <summary>The other side's velocity relative to this one.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The contact points: the deepest one.</summary>
    public IReadOnlyList<ContactPoint> Points => _points ??= [new ContactPoint(Point, Normal)];

    private ContactPoint[]? _points;
}

/// <summary>An oriented box of the level's static geometry, as the navigation baker reads it.</summary>
public readonly record struct StaticBox(
    Vector3 Center,
    Vector3 HalfExtents,
    Quaternion Rotation,
    int Layer,
    Scenes.SceneObject Object
);
