using System.Numerics;

namespace Quarvel.Engine.Splines;

/// <summary>A path through knots given in its container's own space, walked straight from knot to knot.</summary>
public sealed class Spline(params IEnumerable<Vector3> knots)
{
    public List<Vector3> Knots { get; } = [.. knots];

    /// <summary>Whether the path runs on from the last knot back to the first.</summary>
    public bool Closed { get; set; }

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Segments + 1; i++)
                length += Vector3.Distance(Knot(i - 1), Knot(i));
            return length;
        }
    }

    /// <summary>The point at <paramref name="t"/> of the way along, 0 the first knot, 1 the end.</summary>
    public Vector3 Evaluate(float t)
    {
        if (Knots.Count == 0)
            return Vector3.Zero;
        var left = Math.Clamp(t, 0f, 1f) * Length;
        for (var i = 1; i < Segments + 1; i++)
        {
            var piece = Vector3.Distance(Knot(i - 1), Knot(i));
            if (left <= piece && piece > 0f)
                return Vector3.Lerp(Knot(i - 1), Knot(i), left / piece);
            left -= piece;
        }
        return Knot(Segments);
    }

    private int Segments =>
        Knots.Count < 2 ? 0
        : Closed ? Knots.Count
        : Knots.Count - 1;

    private Vector3 Knot(int i) => Knots[i % Knots.Count];
}
