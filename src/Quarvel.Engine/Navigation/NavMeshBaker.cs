using System.Numerics;
using System.Runtime.InteropServices;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// The steps of a bake: sample the geometry into solid columns, keep the walkable tops with
/// headroom, wear them back from every border by the walker's radius, cover them with polygons.
/// </summary>
internal static class NavMeshBaker
{
    // Past this many cells the level is too big for the cell size, and the bake would take too long.
    private const long MaxCells = 16_000_000;

    public static NavMesh Bake(NavBakeSource source, NavBakeSettings settings)
    {
        if (source.TriangleCount == 0)
            return new NavMesh(settings, [], [], []);

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < source.TriangleCount * 3; i++)
        {
            min = Vector3.Min(min, source.Vertex(i));
            max = Vector3.Max(max, source.Vertex(i));
        }
        var cs = settings.CellSize;
        var ch = settings.CellHeight;
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cs));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cs));
        if ((long)width * depth > MaxCells)
            throw new ArgumentException(
                $"A {max.X - min.X:0} by {max.Z - min.Z:0} area is too big to bake at cells of {cs}",
                nameof(source)
            );

        // One cell of room under the lowest point, so that flat ground at the bottom has a top.
        var field = new Heightfield(
            width,
            depth,
            new Vector3(min.X, min.Y - ch, min.Z),
            cs,
            ch,
            min.Y
        );
        var climbCells = (int)MathF.Floor(settings.MaxClimb / ch);
        var steepest = MathF.Cos(settings.MaxSlopeDegrees * MathF.PI / 180f);
        var triangles = new List<(Vector3, Vector3, Vector3, bool)>();
        foreach (var (first, count) in source.Solids)
        {
            triangles.Clear();
            for (var t = first; t < first + count; t++)
            {
                var a = source.Vertex(t * 3);
                var b = source.Vertex(t * 3 + 1);
                var c = source.Vertex(t * 3 + 2);
                var normal = Vector3.Cross(b - a, c - a);
                var length = normal.Length();
                var flat = length > 1e-12f && MathF.Abs(normal.Y) / length >= steepest;
                triangles.Add((a, b, c, flat && source.Surface(t) == NavSurface.Walkable));
            }
            field.RasterizeSolid(CollectionsMarshal.AsSpan(triangles), climbCells);
        }

        var walkable = WalkableField.Build(
            field,
            (int)MathF.Ceiling(settings.AgentHeight / ch),
            climbCells
        );
        walkable.Erode((int)MathF.Ceiling(settings.AgentRadius / cs - 1e-4f));
        var (polygons, links, borders) = PolygonBuilder.Build(walkable, settings);
        return new NavMesh(settings, polygons, links, borders);
    }
}
