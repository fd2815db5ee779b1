using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quarvel.Engine.Physics;

/// <summary>A solver shape that knows the collider it stands for, so filters find it without a look-up.</summary>
internal interface IColliderShape
{
    ColliderProxy? Proxy { get; set; }
}

internal static class ColliderShapes
{
    /// <summary>The collider behind a shape of the solver's tree; null for a shape no longer in use.</summary>
    public static ColliderProxy? ProxyOf(IDynamicTreeProxy? shape) =>
        (shape as IColliderShape)?.Proxy;
}

internal sealed class ColliderBox(float x, float y, float z) : BoxShape(x, y, z), IColliderShape
{
    public ColliderProxy? Proxy { get; set; }
}

internal sealed class ColliderSphere(float radius) : SphereShape(radius), IColliderShape
{
    public ColliderProxy? Proxy { get; set; }
}

internal sealed class ColliderCapsule(float radius, float length)
    : CapsuleShape(radius, length),
        IColliderShape
{
    public ColliderProxy? Proxy { get; set; }
}

/// <summary>A collider's shape moved and turned to where it sits on its body.</summary>
internal sealed class ColliderOffset(RigidBodyShape shape, JVector translation, JMatrix turn)
    : TransformedShape(shape, translation, turn),
        IColliderShape
{
    public ColliderProxy? Proxy { get; set; }
}
