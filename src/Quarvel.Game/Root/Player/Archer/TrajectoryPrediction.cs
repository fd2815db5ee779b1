using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>A design aid: the ballistic path from a launch point, as the points an editor view would mark.</summary>
public sealed class TrajectoryPrediction : Component
{
    public const float MarkRadius = 0.1f;

    public Transform? projectile;
    public Transform? launchPoint;
    public float launchSpeed = 10f;
    public int predictionSteps = 30;
    public float timeStep = 0.1f;
    public Colour[] colors = [Colour.FromHex(0x5BD16B), Colour.FromHex(0xD1503C)];
    public bool isTrajectoryCurrent = true;

    /// <summary>The colour of the marks, and where they stand; nothing without a projectile and a launch point.</summary>
    public (Colour Colour, IReadOnlyList<Vector3> Points) Marks(Vector3 gravity)
    {
        if (projectile is null || launchPoint is null)
            return (colors[0], []);
        var colour = isTrajectoryCurrent ? colors[0] : colors[1];
        var points = new List<Vector3>(predictionSteps);
        var p = launchPoint.Position;
        var v = launchPoint.Forward * launchSpeed;
        for (var i = 0; i < predictionSteps; i++)
        {
            points.Add(p);
            p += v * timeStep;
            v += gravity * timeStep;
        }
        return (colour, points);
    }
}
