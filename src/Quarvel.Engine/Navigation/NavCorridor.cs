using System.Numerics;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// The path an agent follows: the polygons from where it stands to its goal, trimmed as it walks,
/// and the corners pulled tight through them from its position each time it moves. A goal that
/// moves a little keeps the polygons it can, so a chase rarely searches again.
/// </summary>
internal sealed class NavCorridor
{
    public NavPath Path { get; } = new();

    public bool Active { get; private set; }

    /// <summary>The goal as found on the surface.</summary>
    public NavHit Goal { get; private set; }

    /// <summary>The goal as it was asked for.</summary>
    public Vector3 Requested { get; private set; }

    public Vector3 End { get; private set; }

    /// <summary>The length of the path left.</summary>
    public float Remaining { get; private set; }

    /// <summary>The next corner.</summary>
    public Vector3 Steering { get; private set; }

    private List<int> Polygons => Path.Corridor;

    /// <summary>Heads for a goal from a point of the surface, reusing the polygons it can.</summary>
    public void Aim(NavMesh mesh, NavHit goal, Vector3 requested, ref NavHit at)
    {
        Requested = requested;
        if (!Active || !Extend(mesh, goal, ref at))
            Solve(mesh, goal, at);
        Goal = goal;
        Active = true;
        Follow(mesh, ref at);
    }

    /// <summary>Searches again from a new point for the same goal.</summary>
    public void Restart(NavMesh mesh, ref NavHit at)
    {
        Solve(mesh, Goal, at);
        Follow(mesh, ref at);
    }

    /// <summary>
    /// Trims the polygons behind a point the agent has reached, finding its way back when it has
    /// been pushed off them, and pulls the corners tight from there.
    /// </summary>
    public void Follow(NavMesh mesh, ref NavHit at)
    {
        var index = Locate(mesh, ref at);
        if (index > 0)
            Polygons.RemoveRange(0, index);
        else if (index < 0 && !Rejoin(mesh, at))
            Solve(mesh, Goal, at);
        mesh.Corners(at.Position, End, Polygons, Path.CornerList);
        var corners = Path.CornerList;
        Remaining = 0;
        for (var i = 1; i < corners.Count; i++)
            Remaining += Vector3.Distance(corners[i - 1], corners[i]);
        Steering = corners.Count > 1 ? corners[1] : End;
    }

    public void Drop()
    {
        Active = false;
        Path.Clear();
        Remaining = 0;
    }

    // Keeps the polygons when the goal stays in the last one or steps into a neighbour of it, or,
    // out of reach, stays on the polygon it was on.
    private bool Extend(NavMesh mesh, NavHit goal, ref NavHit at)
    {
        if (Locate(mesh, ref at) < 0)
            return false;
        if (Path.Status == NavPathStatus.Partial && goal.Polygon == Goal.Polygon)
        {
            End = mesh.Polygon(Polygons[^1], goal.Position);
            return true;
        }
        if (Path.Status != NavPathStatus.Complete)
            return false;
        var index = Polygons.IndexOf(goal.Polygon);
        if (index >= 0)
            Polygons.RemoveRange(index + 1, Polygons.Count - index - 1);
        else if (mesh.Adjacent(Polygons[^1], goal.Polygon))
            Polygons.Add(goal.Polygon);
        else
            return false;
        End = goal.Position;
        return true;
    }

    private void Solve(NavMesh mesh, NavHit goal, NavHit at)
    {
        Path.Status = mesh.FindCorridor(at, goal, Polygons, out var end);
        End = end;
    }

    // Where along the polygons a point stands, farthest first. On a border between two polygons
    // it may be tracked in either; one on the way is the one to go on from.
    private int Locate(NavMesh mesh, ref NavHit at)
    {
        var index = Polygons.IndexOf(at.Polygon);
        for (var i = Polygons.Count - 1; i > index; i--)
            if (mesh.Holds(Polygons[i], at.Position))
            {
                at = at with { Polygon = Polygons[i] };
                return i;
            }
        return index;
    }

    // Pushed off into a neighbour of one of the polygons, the path picks up from there.
    private bool Rejoin(NavMesh mesh, NavHit at)
    {
        for (var i = Polygons.Count - 1; i >= 0; i--)
        {
            if (!mesh.Adjacent(at.Polygon, Polygons[i]))
                continue;
            Polygons.RemoveRange(0, i);
            Polygons.Insert(0, at.Polygon);
            return true;
        }
        return false;
    }
}
