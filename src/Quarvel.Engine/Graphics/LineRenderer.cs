/*
 * Rebuilds the whole strip from the current points on each draw, so edits need no notification.
 */
using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>A polyline through points in world space (an aim guide, a laser), facing the camera.</summary>
public sealed class LineRenderer : Drawable
{
    private TrailPoint[] _buffer = [];

    public List<Vector3> Points { get; } = [];

    public float Width { get; set; } = 0.05f;

    public Colour Colour { get; set; } = Colour.White;

    public Material Material { get; set; } = Material.Spark;

    protected internal override void Draw(DrawList list)
    {
        if (Points.Count < 2)
            return;
        // Grows but never shrinks, so redrawing a line of steady length allocates no new array.
        if (_buffer.Length < Points.Count)
            _buffer = new TrailPoint[Points.Count];
        for (var i = 0; i < Points.Count; i++)
            _buffer[i] = new TrailPoint(Points[i], Width, Colour);
        // Sliced because a shortened line leaves old points in the tail; the list copies the span,
        // so the buffer is reusable.
        list.Trail(_buffer.AsSpan(0, Points.Count), Material);
    }
}
