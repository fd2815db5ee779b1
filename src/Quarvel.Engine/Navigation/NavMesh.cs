using System.Numerics;
using System.Runtime.InteropServices;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// The walkable surface of a level, baked once from its static geometry: convex polygons joined
/// where a walker can cross, with queries for paths, nearest points and nearest borders. Queries
/// share scratch space, so the mesh is used from the main loop only.
/// </summary>
public sealed class NavMesh
{
    /// <summary>How far sideways a path's ends are looked for on the surface.</summary>
    public const float SnapHorizontal = 2f;

    /// <summary>
    /// How far up or down a path's ends are looked for on the surface; generous, so that a target
    /// in mid-jump is still reachable.
    /// </summary>
    public const float SnapVertical = 4f;

    private const float BucketSize = 4f;
    private const int MaxSurfaceSteps = 64;

    internal readonly NavPolygon[] Polygons;
    internal readonly NavLink[] Links;
    internal readonly NavBorder[] Borders;

    private readonly float _originX;
    private readonly float _originZ;
    private readonly int _bucketsX;
    private readonly int _bucketsZ;
    private readonly int[] _bucketStart;
    private readonly int[] _bucketItems;
    private readonly int[] _seen;
    private int _seenStamp;
    private readonly PathSearch _search;
    private readonly int[] _island;
    private readonly PriorityQueue<int, float> _edgeQueue = new();

    private NavMesh(
        NavBakeSettings settings,
        NavPolygon[] polygons,
        NavLink[] links,
        NavBorder[] borders
    )
    {
        Settings = settings;
        Polygons = polygons;
        Links = links;
        Borders = borders;
        _seen = new int[polygons.Length];
        _search = new PathSearch(this);
        _island = Islands(polygons, links);

        var minX = polygons.Length == 0 ? 0 : polygons.Min(p => p.MinX);
        var minZ = polygons.Length == 0 ? 0 : polygons.Min(p => p.MinZ);
        var maxX = polygons.Length == 0 ? 0 : polygons.Max(p => p.MaxX);
        var maxZ = polygons.Length == 0 ? 0 : polygons.Max(p => p.MaxZ);
        _originX = minX;
        _originZ = minZ;
        _bucketsX = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / BucketSize));
        _bucketsZ = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / BucketSize));

        var counts = new int[_bucketsX * _bucketsZ + 1];
        foreach (var (bx0, bz0, bx1, bz1) in polygons.Select(BucketRange))
            for (var bz = bz0; bz <= bz1; bz++)
            for (var bx = bx0; bx <= bx1; bx++)
                counts[bx + bz * _bucketsX + 1]++;
        for (var i = 1; i < counts.Length; i++)
            counts[i] += counts[i - 1];
        _bucketStart = (int[])counts.Clone();
        _bucketItems = new int[counts[^1]];
        for (var p = 0; p < polygons.Length; p++)
        {
            var (bx0, bz0, bx1, bz1) = BucketRange(polygons[p]);
            for (var bz = bz0; bz <= bz1; bz++)
            for (var bx = bx0; bx <= bx1; bx++)
                _bucketItems[counts[bx + bz * _bucketsX]++] = p;
        }
    }

    /// <summary>A mesh with nowhere to walk.</summary>
    public static NavMesh Empty { get; } = new(NavBakeSettings.Default, [], [], []);

    public NavBakeSettings Settings { get; }

    /// <summary>How many convex polygons make up the surface.</summary>
    public int PolygonCount => Polygons.Length;

    /// <summary>Bakes the walkable surface of some geometry for one kind of walker.</summary>
    public static NavMesh Bake(NavBakeSource source, NavBakeSettings? settings = null)
    {
        settings ??= NavBakeSettings.Default;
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
        if ((long)width * depth > 16_000_000)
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

    /// <summary>
    /// Finds the point of the surface nearest to a point, no farther than a distance.
    /// </summary>
    public bool NearestPoint(
        Vector3 point,
        float maxDistance,
        out NavHit hit,
        int areaMask = NavAreas.All
    ) => Locate(point, maxDistance, maxDistance, maxDistance, areaMask, out hit);

    /// <summary>
    /// Finds the point of the surface nearest to a point within a box around it: so far sideways,
    /// so far up or down.
    /// </summary>
    public bool NearestPoint(
        Vector3 point,
        float horizontal,
        float vertical,
        out NavHit hit,
        int areaMask = NavAreas.All
    ) => Locate(point, horizontal, vertical, float.MaxValue, areaMask, out hit);

    /// <summary>
    /// Solves a path between two points at once. Its ends are found on the surface within
    /// <see cref="SnapHorizontal"/> and <see cref="SnapVertical"/>; when either is not, the path is
    /// invalid and this returns false. A goal that cannot be reached gives a partial path to the
    /// nearest point that can.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path, int areaMask = NavAreas.All)
    {
        path.Clear();
        if (!Snap(from, areaMask, out var start) || !Snap(to, areaMask, out var goal))
            return false;
        path.Status = _search.Find(start, goal, path.Corridor, out var end);
        Funnel.Corners(this, start.Position, end, path.Corridor, path.CornerList);
        return true;
    }

    /// <summary>
    /// Finds the border of the surface nearest to a point on it, searching only the surface that
    /// can be walked to from there.
    /// </summary>
    public bool NearestEdge(Vector3 point, out NavHit hit, int areaMask = NavAreas.All)
    {
        hit = default;
        if (!Snap(point, areaMask, out var start))
            return false;
        var origin = start.Position;
        Stamp();
        _edgeQueue.Clear();
        _edgeQueue.Enqueue(start.Polygon, 0);
        _seen[start.Polygon] = _seenStamp;
        var best = float.MaxValue;
        var found = false;
        while (_edgeQueue.TryDequeue(out var p, out var key))
        {
            if (key >= best)
                break;
            var polygon = Polygons[p];
            for (var e = polygon.FirstEdge; e < polygon.FirstEdge + polygon.EdgeCount; e++)
            {
                var border = Borders[e];
                var along = Math.Clamp(
                    (border.Side & 1) == 0 ? origin.Z : origin.X,
                    border.From,
                    border.Until
                );
                var onEdge = polygon.OnSide(border.Side, along);
                var distance = Vector2.DistanceSquared(
                    new(origin.X, origin.Z),
                    new(onEdge.X, onEdge.Z)
                );
                if (distance >= best)
                    continue;
                best = distance;
                found = true;
                hit = new NavHit(
                    onEdge,
                    Vector3.Distance(origin, onEdge),
                    InwardNormal(border.Side),
                    p
                );
            }
            for (var l = polygon.FirstLink; l < polygon.FirstLink + polygon.LinkCount; l++)
            {
                var to = Links[l].To;
                if (_seen[to] == _seenStamp)
                    continue;
                _seen[to] = _seenStamp;
                _edgeQueue.Enqueue(to, Polygons[to].DistanceSquared2D(origin));
            }
        }
        return found;
    }

    /// <summary>Solves the corridor of polygons from a point on the surface to another.</summary>
    internal NavPathStatus FindCorridor(
        NavHit start,
        NavHit goal,
        List<int> corridor,
        out Vector3 end
    ) => _search.Find(start, goal, corridor, out end);

    /// <summary>Pulls a path tight through a corridor.</summary>
    internal void Corners(Vector3 start, Vector3 end, List<int> corridor, List<Vector3> corners) =>
        Funnel.Corners(this, start, end, corridor, corners);

    /// <summary>Whether a point lies on a polygon: within it seen from above, and no more than a step off its plane.</summary>
    internal bool Holds(int polygon, Vector3 point)
    {
        var p = Polygons[polygon];
        return p.Contains(point.X, point.Z, 1e-3f)
            && MathF.Abs(p.HeightAt(point.X, point.Z) - point.Y) <= Settings.MaxClimb;
    }

    internal bool Adjacent(int a, int b)
    {
        var polygon = Polygons[a];
        for (var l = polygon.FirstLink; l < polygon.FirstLink + polygon.LinkCount; l++)
            if (Links[l].To == b)
                return true;
        return false;
    }

    internal bool Snap(Vector3 point, int areaMask, out NavHit hit) =>
        Locate(point, SnapHorizontal, SnapVertical, float.MaxValue, areaMask, out hit);

    internal Vector3 Polygon(int polygon, Vector3 point) => Polygons[polygon].Closest(point);

    /// <summary>
    /// Moves over the surface from a point on a polygon towards a target seen from above,
    /// crossing into neighbours and sliding along borders. Returns where it stops.
    /// </summary>
    internal NavHit MoveAlong(int polygon, Vector3 from, Vector3 target)
    {
        var first = Polygons[polygon];
        var pos = new Vector2(
            Math.Clamp(from.X, first.MinX, first.MaxX),
            Math.Clamp(from.Z, first.MinZ, first.MaxZ)
        );
        var goal = new Vector2(target.X, target.Z);
        var p = polygon;
        var previous = -1;
        for (var step = 0; step < MaxSurfaceSteps; step++)
        {
            var poly = Polygons[p];
            if (poly.Contains(goal.X, goal.Y, 0))
            {
                pos = goal;
                break;
            }
            var delta = goal - pos;
            var t = float.MaxValue;
            var side = -1;
            if (delta.X < 0)
                Exit((poly.MinX - pos.X) / delta.X, 0, ref t, ref side);
            if (delta.X > 0)
                Exit((poly.MaxX - pos.X) / delta.X, 2, ref t, ref side);
            if (delta.Y < 0)
                Exit((poly.MinZ - pos.Y) / delta.Y, 3, ref t, ref side);
            if (delta.Y > 0)
                Exit((poly.MaxZ - pos.Y) / delta.Y, 1, ref t, ref side);
            if (side < 0)
                break;
            t = Math.Clamp(t, 0, 1);
            var exit = pos + delta * t;
            exit = new Vector2(
                Math.Clamp(exit.X, poly.MinX, poly.MaxX),
                Math.Clamp(exit.Y, poly.MinZ, poly.MaxZ)
            );
            var next = Crossing(poly, side, exit, previous);
            // Leaving by a corner, the way on may be through the other side that meets there.
            for (var other = 0; other < 4 && next < 0; other++)
                if (other != side && OnSide(poly, other, exit) && Outward(other, delta) >= 0)
                    next = Crossing(poly, other, exit, previous);
            previous = p;
            pos = exit;
            if (next >= 0)
            {
                p = next;
                continue;
            }
            // A border: keep only the part of the move along it.
            goal = (side & 1) == 0 ? new Vector2(exit.X, goal.Y) : new Vector2(goal.X, exit.Y);
        }
        var end = new Vector3(pos.X, 0, pos.Y);
        var point = Polygons[p].Closest(end);
        return new NavHit(point, Vector3.Distance(from, point), Vector3.UnitY, p);
    }

    /// <summary>Whether two polygons are joined by some walk.</summary>
    internal bool Connected(int a, int b) => _island[a] == _island[b];

    /// <summary>The polygon, among those joined to one, that comes nearest a point.</summary>
    internal int NearestJoined(int polygon, Vector3 point)
    {
        var island = _island[polygon];
        var best = polygon;
        var bestDistance = float.MaxValue;
        for (var p = 0; p < Polygons.Length; p++)
        {
            if (_island[p] != island)
                continue;
            var distance = Vector3.DistanceSquared(Polygons[p].Closest(point), point);
            if (distance < bestDistance)
            {
                best = p;
                bestDistance = distance;
            }
        }
        return best;
    }

    private static int[] Islands(NavPolygon[] polygons, NavLink[] links)
    {
        var island = new int[polygons.Length];
        Array.Fill(island, -1);
        var stack = new Stack<int>();
        var count = 0;
        for (var p = 0; p < polygons.Length; p++)
        {
            if (island[p] >= 0)
                continue;
            island[p] = count;
            stack.Push(p);
            while (stack.TryPop(out var q))
                for (
                    var l = polygons[q].FirstLink;
                    l < polygons[q].FirstLink + polygons[q].LinkCount;
                    l++
                )
                    if (island[links[l].To] < 0)
                    {
                        island[links[l].To] = count;
                        stack.Push(links[l].To);
                    }
            count++;
        }
        return island;
    }

    // The neighbour through a side at a point of it, other than the one just left; or none.
    private int Crossing(NavPolygon polygon, int side, Vector2 at, int previous)
    {
        var along = (side & 1) == 0 ? at.Y : at.X;
        for (var l = polygon.FirstLink; l < polygon.FirstLink + polygon.LinkCount; l++)
        {
            var link = Links[l];
            if (
                link.Side == side
                && link.To != previous
                && along >= link.From - 1e-4f
                && along <= link.Until + 1e-4f
            )
                return link.To;
        }
        return -1;
    }

    private static bool OnSide(NavPolygon polygon, int side, Vector2 point) =>
        MathF.Abs(((side & 1) == 0 ? point.X : point.Y) - polygon.SideAt(side)) < 1e-4f;

    // How much a move points out of a side.
    private static float Outward(int side, Vector2 move) =>
        side switch
        {
            0 => -move.X,
            1 => move.Y,
            2 => move.X,
            _ => -move.Y,
        };

    private static void Exit(float t, int side, ref float best, ref int bestSide)
    {
        if (t < best)
        {
            best = t;
            bestSide = side;
        }
    }

    private static Vector3 InwardNormal(int side) =>
        side switch
        {
            0 => Vector3.UnitX,
            1 => -Vector3.UnitZ,
            2 => -Vector3.UnitX,
            _ => Vector3.UnitZ,
        };

    private bool Locate(
        Vector3 point,
        float horizontal,
        float vertical,
        float maxDistance,
        int areaMask,
        out NavHit hit
    )
    {
        hit = default;
        if (
            Polygons.Length == 0
            || !NavAreas.Includes(areaMask)
            || !float.IsFinite(point.X + point.Y + point.Z)
        )
            return false;
        var bx0 = Math.Clamp(
            (int)MathF.Floor((point.X - horizontal - _originX) / BucketSize),
            0,
            _bucketsX - 1
        );
        var bx1 = Math.Clamp(
            (int)MathF.Floor((point.X + horizontal - _originX) / BucketSize),
            0,
            _bucketsX - 1
        );
        var bz0 = Math.Clamp(
            (int)MathF.Floor((point.Z - horizontal - _originZ) / BucketSize),
            0,
            _bucketsZ - 1
        );
        var bz1 = Math.Clamp(
            (int)MathF.Floor((point.Z + horizontal - _originZ) / BucketSize),
            0,
            _bucketsZ - 1
        );
        Stamp();
        var best = maxDistance * maxDistance;
        var found = false;
        for (var bz = bz0; bz <= bz1; bz++)
        for (var bx = bx0; bx <= bx1; bx++)
        {
            var bucket = bx + bz * _bucketsX;
            for (var i = _bucketStart[bucket]; i < _bucketStart[bucket + 1]; i++)
            {
                var p = _bucketItems[i];
                if (_seen[p] == _seenStamp)
                    continue;
                _seen[p] = _seenStamp;
                var polygon = Polygons[p];
                if (point.Y < polygon.MinY - vertical || point.Y > polygon.MaxY + vertical)
                    continue;
                var closest = polygon.Closest(point);
                var offset = closest - point;
                if (MathF.Abs(offset.X) > horizontal || MathF.Abs(offset.Z) > horizontal)
                    continue;
                if (MathF.Abs(offset.Y) > vertical)
                    continue;
                var distance = offset.LengthSquared();
                if (distance > best)
                    continue;
                best = distance;
                found = true;
                hit = new NavHit(closest, MathF.Sqrt(distance), Vector3.UnitY, p);
            }
        }
        return found;
    }

    private void Stamp()
    {
        if (++_seenStamp == int.MaxValue)
        {
            Array.Clear(_seen);
            _seenStamp = 1;
        }
    }

    private (int, int, int, int) BucketRange(NavPolygon polygon) =>
        (
            Math.Clamp((int)MathF.Floor((polygon.MinX - _originX) / BucketSize), 0, _bucketsX - 1),
            Math.Clamp((int)MathF.Floor((polygon.MinZ - _originZ) / BucketSize), 0, _bucketsZ - 1),
            Math.Clamp((int)MathF.Floor((polygon.MaxX - _originX) / BucketSize), 0, _bucketsX - 1),
            Math.Clamp((int)MathF.Floor((polygon.MaxZ - _originZ) / BucketSize), 0, _bucketsZ - 1)
        );
}
