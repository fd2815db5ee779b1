using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>The six planes of what a camera sees, each with its normal pointing inward.</summary>
public readonly struct Frustum
{
    private readonly Plane _left,
        _right,
        _bottom,
        _top,
        _near,
        _far;

    /// <summary>The frustum of a view-projection whose clip depth runs 0..w (the engine's convention).</summary>
    public Frustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalised(c4 + c1);
        _right = Normalised(c4 - c1);
        _bottom = Normalised(c4 + c2);
        _top = Normalised(c4 - c2);
        _near = Normalised(c3);
        _far = Normalised(c4 - c3);
    }

    /// <summary>False only when the box lies wholly outside one plane; boxes near a corner may pass.</summary>
    public bool Intersects(in BoundingBox box)
    {
        if (box.IsEmpty)
            return false;
        return Inside(_left, box)
            && Inside(_right, box)
            && Inside(_bottom, box)
            && Inside(_top, box)
            && Inside(_near, box)
            && Inside(_far, box);
    }

    private static bool Inside(in Plane plane, in BoundingBox box)
    {
        // The corner furthest along the plane's normal decides.
        var corner = new Vector3(
            plane.Normal.X >= 0 ? box.Max.X : box.Min.X,
            plane.Normal.Y >= 0 ? box.Max.Y : box.Min.Y,
            plane.Normal.Z >= 0 ? box.Max.Z : box.Min.Z
        );
        return Distance(plane, corner) >= 0;
    }

    private static float Distance(in Plane plane, Vector3 point) =>
        Vector3.Dot(plane.Normal, point) + plane.D;

    private static Plane Normalised(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
