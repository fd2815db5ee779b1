using System.Numerics;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// Walks a point over the surface seen from above: through the openings between polygons, and
/// along the borders where there are none, so a move never leaves the surface.
/// </summary>
internal static class SurfaceWalk
{
    // Enough for a long frame's move across small polygons; a move that needs more stops short.
    private const int MaxSteps = 64;

    /// <summary>
    /// Moves over the surface from a point on a polygon towards a target seen from above,
    /// crossing into neighbours and sliding along borders. Returns where it stops.
    /// </summary>
    public static NavHit Move(NavMesh mesh, int polygon, Vector3 from, Vector3 target)
    {
        var first = mesh.Polygons[polygon];
        var pos = new Vector2(
            Math.Clamp(from.X, first.MinX, first.MaxX),
            Math.Clamp(from.Z, first.MinZ, first.MaxZ)
        );
        var goal = new Vector2(target.X, target.Z);
        var p = polygon;
        var previous = -1;
        for (var step = 0; step < MaxSteps; step++)
        {
            var poly = mesh.Polygons[p];
            // Within the tolerance a polygon is tracked by: a walker placed on it a hair outside starts clamped
            // onto it, and a goal held to margin 0 would send that walker back out over a border it walks along.
            if (poly.Contains(goal.X, goal.Y))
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
            var next = Crossing(mesh, poly, side, exit, previous);
            // Leaving by a corner, the way on may be through the other side that meets there.
            for (var other = 0; other < 4 && next < 0; other++)
                if (other != side && OnSide(poly, other, exit) && Outward(other, delta) >= 0)
                    next = Crossing(mesh, poly, other, exit, previous);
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
        var point = mesh.Polygons[p].Closest(end);
        return new NavHit(point, Vector3.Distance(from, point), mesh.Polygons[p].Normal, p);
    }

    // The neighbour through a side at a point of it, other than the one just left; or none.
    private static int Crossing(
        NavMesh mesh,
        NavPolygon polygon,
        int side,
        Vector2 at,
        int previous
    )
    {
        var along = (side & 1) == 0 ? at.Y : at.X;
        for (var l = polygon.FirstLink; l < polygon.FirstLink + polygon.LinkCount; l++)
        {
            var link = mesh.Links[l];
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
}
