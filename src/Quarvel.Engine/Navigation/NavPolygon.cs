using System.Numerics;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// One convex piece of the walkable surface: a rectangle seen from above, lying on a plane, with
/// its openings to neighbouring pieces and its stretches of border.
/// </summary>
internal readonly record struct NavPolygon(
    float MinX,
    float MinZ,
    float MaxX,
    float MaxZ,
    float Y0,
    float SlopeX,
    float SlopeZ,
    float MinY,
    float MaxY,
    int FirstLink,
    int LinkCount,
    int FirstEdge,
    int EdgeCount
)
{
    public float HeightAt(float x, float z) => Y0 + SlopeX * (x - MinX) + SlopeZ * (z - MinZ);

    /// <summary>The point of the polygon nearest to a point, seen from above, on its plane.</summary>
    public Vector3 Closest(Vector3 point)
    {
        var x = Math.Clamp(point.X, MinX, MaxX);
        var z = Math.Clamp(point.Z, MinZ, MaxZ);
        return new Vector3(x, HeightAt(x, z), z);
    }

    /// <summary>The upward normal of the polygon's plane.</summary>
    public Vector3 Normal => Vector3.Normalize(new Vector3(-SlopeX, 1, -SlopeZ));

    public bool Contains(float x, float z, float margin = 1e-4f) =>
        x >= MinX - margin && x <= MaxX + margin && z >= MinZ - margin && z <= MaxZ + margin;

    public Vector3 Center => Closest(new Vector3((MinX + MaxX) * 0.5f, 0, (MinZ + MaxZ) * 0.5f));

    /// <summary>Horizontal distance squared from a point to the rectangle.</summary>
    public float DistanceSquared2D(Vector3 point)
    {
        var dx = MathF.Max(0, MathF.Max(MinX - point.X, point.X - MaxX));
        var dz = MathF.Max(0, MathF.Max(MinZ - point.Z, point.Z - MaxZ));
        return dx * dx + dz * dz;
    }

    /// <summary>The coordinate of a side: x for the −x and +x sides, z for the others.</summary>
    public float SideAt(int side) =>
        side switch
        {
            0 => MinX,
            1 => MaxZ,
            2 => MaxX,
            _ => MinZ,
        };

    /// <summary>The point on a side at a coordinate along it.</summary>
    public Vector3 OnSide(int side, float along)
    {
        var at = SideAt(side);
        return (side & 1) == 0
            ? new Vector3(at, HeightAt(at, along), along)
            : new Vector3(along, HeightAt(along, at), at);
    }
}

/// <summary>An opening from one polygon into another, a stretch of one of its sides.</summary>
internal readonly record struct NavLink(int To, int Side, float From, float Until);

/// <summary>A stretch of a polygon's side that borders nothing walkable.</summary>
internal readonly record struct NavBorder(int Side, float From, float Until);
