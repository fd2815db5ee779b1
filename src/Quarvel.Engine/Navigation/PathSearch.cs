/*
 * Finds the chain of polygons between two points of the mesh with a best-first search, falling
 * back to the reached polygon nearest the goal when the goal is cut off. Find seeds the queue with
 * the start polygon, expands polygons through their links, with EntryPoint choosing where each
 * opening is crossed, then follows the parents back to build the corridor. The per-polygon arrays
 * outlive a call and are told apart by a stamp, so an instance can run one search at a time.
 */
using System.Numerics;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// A* over the polygons of a mesh. Each polygon is entered at the point of its opening that lies
/// nearest the straight line to the goal, and costs are the distances between those points.
/// </summary>
internal sealed class PathSearch
{
    private readonly NavMesh _mesh;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly Vector3[] _entry;
    /// <summary>
    /// The stamp of the search that last reached each polygon; its cost, parent and entry mean
    /// something only while this equals the current stamp.
    /// </summary>
    private readonly int[] _opened;
    private readonly int[] _closed;
    private readonly PriorityQueue<int, float> _open = new();
    private int _stamp;

    public PathSearch(NavMesh mesh)
    {
        _mesh = mesh;
        var count = mesh.Polygons.Length;
        _cost = new float[count];
        _parent = new int[count];
        _entry = new Vector3[count];
        _opened = new int[count];
        _closed = new int[count];
    }

    /// <summary>
    /// Fills the corridor of polygons from the start to the goal, or to the reachable polygon
    /// nearest the goal, and gives the point where the path ends.
    /// </summary>
    public NavPathStatus Find(NavHit start, NavHit goal, List<int> corridor, out Vector3 end)
    {
        corridor.Clear();
        // Raising the stamp makes the marks of earlier searches stale without clearing the arrays.
        // Zero is never a current stamp, so it can stand for unmarked.
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_opened);
            Array.Clear(_closed);
            _stamp = 1;
        }
        var polygons = _mesh.Polygons;
        var links = _mesh.Links;
        var target = goal.Position;
        // A goal on another island is out of reach: head for the nearest point of this one.
        var complete = _mesh.Connected(start.Polygon, goal.Polygon);
        var goalPolygon = complete ? goal.Polygon : _mesh.NearestJoined(start.Polygon, target);
        if (!complete)
            target = polygons[goalPolygon].Closest(target);

        _open.Clear();
        _opened[start.Polygon] = _stamp;
        _cost[start.Polygon] = 0;
        _parent[start.Polygon] = -1;
        _entry[start.Polygon] = start.Position;
        _open.Enqueue(start.Polygon, Vector3.Distance(start.Position, target));
        var nearest = start.Polygon;
        var nearestDistance = Vector3.Distance(start.Position, target);

        while (_open.TryDequeue(out var p, out _))
        {
            // The queue cannot lower a priority, so an improved polygon is queued again and its
            // leftover entries are skipped here.
            if (_closed[p] == _stamp)
                continue;
            _closed[p] = _stamp;
            if (p == goalPolygon)
            {
                nearest = p;
                break;
            }
            var polygon = polygons[p];
            var at = _entry[p];
            for (var l = polygon.FirstLink; l < polygon.FirstLink + polygon.LinkCount; l++)
            {
                var link = links[l];
                var q = link.To;
                var entry = EntryPoint(polygon, link, at, target);
                var cost = _cost[p] + Vector3.Distance(at, entry);
                var remaining = Vector3.Distance(entry, target);
                // Inside the goal polygon the rest is a straight leg, so it joins the cost: 10 to
                // the opening and 3 beyond are stored as 13, and ways in compare by whole length.
                if (q == goalPolygon)
                {
                    cost += remaining;
                    remaining = 0;
                }
                if (_opened[q] == _stamp && cost >= _cost[q])
                    continue;
                _opened[q] = _stamp;
                // A cheaper way in reopens a polygon already expanded, since its entry point and
                // the costs beyond it change.
                _closed[q] = 0;
                _cost[q] = cost;
                _parent[q] = p;
                _entry[q] = entry;
                _open.Enqueue(q, cost + remaining);
                if (remaining < nearestDistance)
                {
                    nearestDistance = remaining;
                    nearest = q;
                }
            }
        }

        for (var p = nearest; p != -1; p = _parent[p])
            corridor.Add(p);
        corridor.Reverse();
        end = nearest == goalPolygon ? target : polygons[nearest].Closest(target);
        return complete && nearest == goalPolygon ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    private static Vector3 EntryPoint(
        NavPolygon polygon,
        NavLink link,
        Vector3 from,
        Vector3 target
    )
    {
        var across = polygon.SideAt(link.Side);
        var xSide = (link.Side & 1) == 0;
        var a = xSide ? from.X : from.Z;
        var b = xSide ? target.X : target.Z;
        var fromAlong = xSide ? from.Z : from.X;
        var targetAlong = xSide ? target.Z : target.X;
        var along = fromAlong;
        // Crosses the straight line with the side: from (0, 0) to (10, 4) with the side at X = 5,
        // t is 0.5 and along is 2, which an opening of 3 to 6 pulls to 3. A line parallel to the
        // side keeps the starting coordinate.
        if (MathF.Abs(b - a) > 1e-6f)
        {
            var t = Math.Clamp((across - a) / (b - a), 0, 1);
            along = fromAlong + (targetAlong - fromAlong) * t;
        }
        return polygon.OnSide(link.Side, Math.Clamp(along, link.From, link.Until));
    }
}
