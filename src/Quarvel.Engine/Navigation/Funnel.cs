using System.Numerics;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// Pulls a path tight through a corridor of polygons: the corners are where the straight line of
/// sight from the last corner is blocked by an opening's end.
/// </summary>
internal static class Funnel
{
    [ThreadStatic]
    private static List<(Vector3 Left, Vector3 Right)>? _portals;

    public static void Corners(
        NavMesh mesh,
        Vector3 start,
        Vector3 end,
        List<int> corridor,
        List<Vector3> corners
    )
    {
        corners.Clear();
        var portals = _portals ??= [];
        portals.Clear();
        portals.Add((start, start));
        for (var i = 0; i + 1 < corridor.Count; i++)
            portals.Add(Portal(mesh, corridor[i], corridor[i + 1]));
        portals.Add((end, end));

        corners.Add(start);
        var apex = start;
        var left = portals[0].Left;
        var right = portals[0].Right;
        int apexIndex = 0,
            leftIndex = 0,
            rightIndex = 0;

        for (var i = 1; i < portals.Count; i++)
        {
            var (newLeft, newRight) = portals[i];

            // Narrow from the right, unless it crosses the left side: then the left end is a corner.
            if (Cross(apex, right, newRight) >= 0)
            {
                if (Same(apex, right) || Cross(apex, left, newRight) < 0)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    Add(corners, left);
                    apex = left;
                    apexIndex = leftIndex;
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Cross(apex, left, newLeft) <= 0)
            {
                if (Same(apex, left) || Cross(apex, right, newLeft) > 0)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    Add(corners, right);
                    apex = right;
                    apexIndex = rightIndex;
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        // The end is where the path goes, even when the last corner lies on top of it.
        if (corners.Count > 1 && Same(corners[^1], end))
            corners[^1] = end;
        else
            Add(corners, end);
    }

    // The opening from one polygon into the next, its ends named as seen walking through it.
    private static (Vector3 Left, Vector3 Right) Portal(NavMesh mesh, int from, int to)
    {
        var polygon = mesh.Polygons[from];
        var best = -1;
        for (var l = polygon.FirstLink; l < polygon.FirstLink + polygon.LinkCount; l++)
        {
            var link = mesh.Links[l];
            if (
                link.To == to
                && (
                    best < 0
                    || link.Until - link.From > mesh.Links[best].Until - mesh.Links[best].From
                )
            )
                best = l;
        }
        var chosen = mesh.Links[best];
        var next = mesh.Polygons[to];
        var low = Midway(polygon, next, polygon.OnSide(chosen.Side, chosen.From));
        var high = Midway(polygon, next, polygon.OnSide(chosen.Side, chosen.Until));
        // Walking +x or −z, the higher coordinate along the opening is on the left.
        return chosen.Side is 2 or 3 ? (high, low) : (low, high);
    }

    private static Vector3 Midway(NavPolygon a, NavPolygon b, Vector3 point) =>
        point with
        {
            Y = (a.HeightAt(point.X, point.Z) + b.HeightAt(point.X, point.Z)) * 0.5f,
        };

    // Positive when c lies to the left of the line from a through b, seen from above.
    private static float Cross(Vector3 a, Vector3 b, Vector3 c) =>
        (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    private static bool Same(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Z - b.Z) < 1e-5f;

    private static void Add(List<Vector3> corners, Vector3 point)
    {
        if (!Same(corners[^1], point))
            corners.Add(point);
    }
}
