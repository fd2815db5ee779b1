using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>An axis-aligned box, for culling and for fitting a camera to a model.</summary>
public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    /// <summary>Contains nothing; growing it by anything gives that thing's box.</summary>
    public static readonly BoundingBox Empty = new(
        new Vector3(float.MaxValue),
        new Vector3(float.MinValue)
    );

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Centre => (Min + Max) * 0.5f;

    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;

    /// <summary>Whether the two boxes share any point; an empty box meets nothing.</summary>
    public bool Intersects(BoundingBox other) =>
        !IsEmpty
        && !other.IsEmpty
        && Min.X <= other.Max.X
        && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y
        && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z
        && Max.Z >= other.Min.Z;

    public BoundingBox Including(BoundingBox other) =>
        other.IsEmpty ? this : new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box that holds a shape of half-extent <paramref name="half"/> placed by <paramref name="world"/>.</summary>
    public static BoundingBox Of(in Matrix4x4 world, Vector3 half)
    {
        // Each world axis gets the absolute projection of the three scaled, rotated half axes.
        var centre = world.Translation;
        var extent = new Vector3(
            MathF.Abs(world.M11 * half.X)
                + MathF.Abs(world.M21 * half.Y)
                + MathF.Abs(world.M31 * half.Z),
            MathF.Abs(world.M12 * half.X)
                + MathF.Abs(world.M22 * half.Y)
                + MathF.Abs(world.M32 * half.Z),
            MathF.Abs(world.M13 * half.X)
                + MathF.Abs(world.M23 * half.Y)
                + MathF.Abs(world.M33 * half.Z)
        );
        return new(centre - extent, centre + extent);
    }

    /// <summary>The box that holds this one once placed by <paramref name="world"/>.</summary>
    public BoundingBox Transformed(in Matrix4x4 world) =>
        IsEmpty ? Empty : Of(Matrix4x4.CreateTranslation(Centre) * world, Size * 0.5f);
}
