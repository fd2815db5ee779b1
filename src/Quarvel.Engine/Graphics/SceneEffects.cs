using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>A straight line of some width in world units (a tracer, a laser, an aim guide).</summary>
public readonly record struct LineSegment(
    Vector3 From,
    Vector3 To,
    Colour Colour,
    float Width,
    Material Material
);

/// <summary>One point along a trail; a trail is a ribbon through its points that faces the camera.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Width, Colour Colour);

/// <summary>A run of <see cref="DrawList.TrailPoints"/>, drawn as one ribbon.</summary>
public readonly record struct TrailStrip(int Start, int Count, Material Material);

public enum DecalShape
{
    /// <summary>A soft-edged disc: holes, scorch marks, splats.</summary>
    Round,

    /// <summary>A hard-edged square: marks, signs, tiles.</summary>
    Square,
}

/// <summary>A flat mark laid on a surface, facing along the surface's normal.</summary>
public readonly record struct Decal(
    Vector3 Position,
    Vector3 Normal,
    float Size,
    Colour Colour,
    DecalShape Shape,
    float Spin = 0f
);

/// <summary>A lamp: lights what is within its range, most strongly what is near.</summary>
public readonly record struct PointLight(Vector3 Position, Colour Colour, float Range);
