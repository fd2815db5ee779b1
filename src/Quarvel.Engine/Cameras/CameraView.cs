using System.Numerics;

namespace Quarvel.Engine.Cameras;

/// <summary>Where the frame is seen from: position, rotation, vertical field of view in degrees, clip planes and layers.</summary>
public readonly record struct CameraView(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView = 60f,
    float Near = 0.1f,
    float Far = 1000f,
    int CullingMask = -1
)
{
    public static CameraView Default { get; } = new(Vector3.Zero, Quaternion.Identity);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Whether objects on <paramref name="layer"/> are drawn.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;
}
