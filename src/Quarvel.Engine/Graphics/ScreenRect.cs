using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// A rectangle in window pixels. As everywhere in the engine, screen y grows upward: (X, Y) is the lower-left
/// corner and the origin is the window's lower-left corner.
/// </summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Centre => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 point) =>
        point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public ScreenRect Intersect(ScreenRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var top = MathF.Min(Top, other.Top);
        return new ScreenRect(x, y, MathF.Max(0, right - x), MathF.Max(0, top - y));
    }
}
