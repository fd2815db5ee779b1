using System.Numerics;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// The static geometry a level's navigation is baked from: world-space triangles, each tagged
/// walkable or obstacle. Boxes are added as their twelve triangles. Things that move, doors among
/// them, are left out, so they never cut a path.
/// </summary>
public sealed class NavBakeSource
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<NavSurface> _surfaces = [];
    private readonly List<(int First, int Count)> _solids = [];

    /// <summary>How many triangles have been added.</summary>
    public int TriangleCount => _surfaces.Count;

    private void Append(Vector3 a, Vector3 b, Vector3 c, NavSurface surface)
    {
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _surfaces.Add(surface);
    }

    /// <summary>Adds an oriented box given its centre, half extents and rotation.</summary>
    public NavBakeSource AddBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        NavSurface surface
    )
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3(
                (i & 1) == 0 ? -halfExtents.X : halfExtents.X,
                (i & 2) == 0 ? -halfExtents.Y : halfExtents.Y,
                (i & 4) == 0 ? -halfExtents.Z : halfExtents.Z
            );
            corners[i] = center + Vector3.Transform(local, rotation);
        }

        // Two triangles for each face, as quads of corner indices; together they are one solid.
        _solids.Add((_surfaces.Count, 12));
        ReadOnlySpan<int> faces =
        [
            0,
            1,
            3,
            2,
            4,
            6,
            7,
            5,
            0,
            4,
            5,
            1,
            2,
            3,
            7,
            6,
            0,
            2,
            6,
            4,
            1,
            5,
            7,
            3,
        ];
        for (var f = 0; f < faces.Length; f += 4)
        {
            Append(corners[faces[f]], corners[faces[f + 1]], corners[faces[f + 2]], surface);
            Append(corners[faces[f]], corners[faces[f + 2]], corners[faces[f + 3]], surface);
        }
        return this;
    }

    /// <summary>Adds an axis-aligned box given its centre and half extents.</summary>
    public NavBakeSource AddBox(Vector3 center, Vector3 halfExtents, NavSurface surface) =>
        AddBox(center, halfExtents, Quaternion.Identity, surface);

    /// <summary>Adds a box given its local-to-world matrix; the unit box spans −0.5 to 0.5.</summary>
    public NavBakeSource AddBox(Matrix4x4 boxToWorld, NavSurface surface)
    {
        Matrix4x4.Decompose(boxToWorld, out var scale, out var rotation, out var translation);
        return AddBox(translation, scale * 0.5f, rotation, surface);
    }

    /// <summary>The triangles that make up each solid, or each lone triangle.</summary>
    internal IReadOnlyList<(int First, int Count)> Solids => _solids;

    internal Vector3 Vertex(int index) => _vertices[index];

    internal NavSurface Surface(int triangle) => _surfaces[triangle];
}
