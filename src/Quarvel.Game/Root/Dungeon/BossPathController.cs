using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Splines;

namespace Quarvel.Root.Dungeon;

/// <summary>
/// The brute's patrol: the knots of its spline, as world positions. It drops itself to height 0 first, so the
/// floor the brute walks is laid there.
/// </summary>
public sealed class BossPathController : Script
{
    public Vector3[] pathNodes = [];

    private SplineContainer? spline;

    protected override void OnCreate()
    {
        spline = Get<SplineContainer>();
        Transform.Position = Transform.Position with { Y = 0f };
        var knots = spline?.Spline.Knots ?? [];
        pathNodes = [.. knots.Select(knot => spline!.ToWorld(knot))];
        World.Log.Info($"Nodes: {knots.Count}");
    }
}

/// <summary>A marker on the brute's patrol.</summary>
public sealed class BossPathNode : Script;
