using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// A triangle list of positions and normals, uploaded once by the renderer the first time it is drawn. Front
/// faces wind clockwise seen from outside (Y up, +Z forward, +X right).
/// </summary>
public sealed class Mesh
{
    /// <summary>The unit cube centred on the origin: everything in the game is made of these.</summary>
    public static readonly Mesh Box = CreateBox();

    public Mesh(string name, Vector3[] positions, Vector3[] normals)
    {
        if (positions.Length != normals.Length || positions.Length % 3 != 0)
            throw new ArgumentException(
                $"Mesh {name} needs one normal per position, three per triangle."
            );
        Name = name;
        Positions = positions;
        Normals = normals;
        foreach (var p in positions)
            HalfExtent = Vector3.Max(HalfExtent, Vector3.Abs(p));
    }

    public string Name { get; }

    public IReadOnlyList<Vector3> Positions { get; }

    public IReadOnlyList<Vector3> Normals { get; }

    /// <summary>The largest distance from the origin on each axis, for culling.</summary>
    public Vector3 HalfExtent { get; }

    public override string ToString() => Name;

    private static Mesh CreateBox()
    {
        var positions = new List<Vector3>(36);
        var normals = new List<Vector3>(36);
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var a = 0; a < 3; a++)
        {
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var n = axes[a] * sign;
                var u = axes[(a + 1) % 3];
                var v = axes[(a + 2) % 3];
                // Corners in an order that is clockwise seen from outside, the face's front.
                var c = n * 0.5f;
                Vector3 p0 = c - (u + v) * 0.5f,
                    p1 = c + (u - v) * 0.5f,
                    p2 = c + (u + v) * 0.5f,
                    p3 = c + (v - u) * 0.5f;
                if (sign > 0)
                    positions.AddRange([p0, p1, p2, p0, p2, p3]);
                else
                    positions.AddRange([p0, p2, p1, p0, p3, p2]);
                for (var i = 0; i < 6; i++)
                    normals.Add(n);
            }
        }
        return new Mesh("Box", [.. positions], [.. normals]);
    }
}
