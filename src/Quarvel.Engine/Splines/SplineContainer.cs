using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Splines;

/// <summary>Holds splines whose knots move with this object.</summary>
public sealed class SplineContainer : Component
{
    public List<Spline> Splines { get; init; } = [];

    /// <summary>The first spline, which most paths are.</summary>
    public Spline Spline =>
        Splines.Count > 0
            ? Splines[0]
            : throw new InvalidOperationException($"{Object.Path} holds no spline.");

    /// <summary>Where a knot given in this object's space lies in the world.</summary>
    public Vector3 ToWorld(Vector3 knot) => Transform.TransformPoint(knot);

    /// <summary>The point <paramref name="t"/> of the way along the first spline, in the world.</summary>
    public Vector3 EvaluatePosition(float t) => ToWorld(Spline.Evaluate(t));
}
