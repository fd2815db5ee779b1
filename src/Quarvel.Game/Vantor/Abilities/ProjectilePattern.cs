using System.Numerics;

namespace Quarvel.Vantor;

/// <summary>Where the projectiles of one volley go: a fan along the facing, or a disc of bolts from above.</summary>
public static class ProjectilePattern
{
    /// <summary>The golden angle in radians; successive bolts at this turn fill a disc evenly.</summary>
    public const float GoldenAngle = 2.3999631f;

    /// <summary>Degrees added to the facing's yaw for projectile <paramref name="index"/> of a fan of <paramref name="count"/> over <paramref name="spread"/> degrees.</summary>
    public static float FanYaw(int index, int count, float spread) =>
        -spread / 2f + spread / count * (index + 0.5f);

    /// <summary>Where bolt <paramref name="index"/> of <paramref name="count"/> starts, over a disc of <paramref name="radius"/> about <paramref name="centre"/>; the first is at the centre.</summary>
    public static Vector3 Sunflower(
        Vector3 centre,
        int index,
        int count,
        float radius,
        float height
    )
    {
        var r = MathF.Sqrt(index) * radius / MathF.Sqrt(count);
        var a = index * GoldenAngle;
        return new Vector3(
            centre.X + MathF.Cos(a) * r,
            centre.Y + height,
            centre.Z + MathF.Sin(a) * r
        );
    }
}
