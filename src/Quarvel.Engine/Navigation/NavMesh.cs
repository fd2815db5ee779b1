using System.Numerics;
using Quarvel.Engine.Graphics;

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

    internal readonly NavPolygon[] Polygons;
    internal readonly NavLink[] Links;
    internal readonly NavBorder[] Borders;

    private readonly PolygonGrid _grid;
    private readonly int[] _seen;
    private int _seenStamp;
    private readonly PathSearch _search;
    private readonly int[] _island;
    private readonly PriorityQueue<int, float> _edgeQueue = new();

    internal NavMesh(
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

        _grid = new PolygonGrid(polygons);
    }

    /// <summary>A mesh with nowhere to walk.</summary>
    public static NavMesh Empty { get; } = new(NavBakeSettings.Default, [], [], []);

    public NavBakeSettings Settings { get; }

    /// <summary>How many convex polygons make up the surface.</summary>
    public int PolygonCount => Polygons.Length;

    /// <summary>
    /// The box around everywhere a walker standing at <paramref name="start"/> can walk to: a level's play area,
    /// without the ground outside its walls. Empty when <paramref name="start"/> is not near the surface.
    /// </summary>
    public BoundingBox ReachableBounds(Vector3 start)
    {
        var bounds = BoundingBox.Empty;
        if (!NearestPoint(start, SnapHorizontal, SnapVertical, out var hit))
            return bounds;
        var island = _island[hit.Polygon];
        for (var i = 0; i < Polygons.Length; i++)
        {
            if (_island[i] != island)
                continue;
            var polygon = Polygons[i];
            bounds = bounds.Including(
                new BoundingBox(
                    new Vector3(polygon.MinX, polygon.MinY, polygon.MinZ),
                    new Vector3(polygon.MaxX, polygon.MaxY, polygon.MaxZ)
                )
            );
        }
        return bounds;
    }

    /// <summary>Bakes the walkable surface of some geometry for one kind of walker.</summary>
    public static NavMesh Bake(NavBakeSource source, NavBakeSettings? settings = null) =>
        NavMeshBaker.Bake(source, settings ?? NavBakeSettings.Default);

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

    /// <inheritdoc cref="SurfaceWalk.Move"/>
    internal NavHit MoveAlong(int polygon, Vector3 from, Vector3 target) =>
        SurfaceWalk.Move(this, polygon, from, target);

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
        return NavAreas.Includes(areaMask)
            && float.IsFinite(point.X + point.Y + point.Z)
            && _grid.Nearest(point, horizontal, vertical, maxDistance, out hit);
    }

    private void Stamp()
    {
        if (++_seenStamp == int.MaxValue)
        {
            Array.Clear(_seen);
            _seenStamp = 1;
        }
    }
}
