using System.Numerics;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// A solved path: its status and its corners, the first at the start and the last at the end.
/// Reused from query to query so solving allocates nothing once it has grown.
/// </summary>
public sealed class NavPath
{
    internal readonly List<int> Corridor = [];
    internal readonly List<Vector3> CornerList = [];

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The points where the path turns, from start to end.</summary>
    public IReadOnlyList<Vector3> Corners => CornerList;

    /// <summary>Where the path ends: the goal for a complete path, the nearest reachable point otherwise.</summary>
    public Vector3 End => CornerList.Count > 0 ? CornerList[^1] : Vector3.Zero;

    /// <summary>The length of the path along its corners.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < CornerList.Count; i++)
                length += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return length;
        }
    }

    public void Clear()
    {
        Status = NavPathStatus.Invalid;
        Corridor.Clear();
        CornerList.Clear();
    }
}
