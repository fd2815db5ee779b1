/*
 * Builds and blends the quaternions used for turning, with +Z as forward and Y as up. FlatHeading
 * goes through Flat and LookRotation, and RotateTowards limits its step by handing Slerp a
 * fraction. Directions too short to normalise give the identity instead of NaN.
 */
using System.Numerics;

namespace Quarvel.Vantor;

/// <summary>The rotations an agent's turning is made of, kept upright and of unit length.</summary>
internal static class Rotations
{
    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    public static Quaternion FlatHeading(Quaternion rotation)
    {
        // A rotation looking straight up or down leaves nothing once flattened, and then has no
        // heading.
        var forward = Flat(Vector3.Transform(Vector3.UnitZ, rotation));
        return forward.LengthSquared() < 1e-10f ? Quaternion.Identity : LookRotation(forward);
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/>, upright.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var flat = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        // Negative because a positive pitch tips +Z downwards: (0, 1, 1) gives -45 degrees.
        var pitch = -MathF.Atan2(forward.Y, flat);
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    /// <summary>The shortest rotation from one direction to another; none for a zero direction.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-10f || to.LengthSquared() < 1e-10f)
            return Quaternion.Identity;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        // Opposite directions have a zero cross product, so any perpendicular axis serves for the
        // half turn; Z replaces X when the direction lies along X.
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.Cross(Vector3.UnitZ, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(from, to);
        // Normalising this gives the half-angle form: at 90 degrees both parts have length 1 and
        // become 0.707.
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f)));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        // A quaternion and its negative are the same rotation, so the sign is dropped.
        var dot = MathF.Abs(Quaternion.Dot(from, to));
        var angle = dot > 0.999999f ? 0f : 2f * MathF.Acos(MathF.Min(dot, 1f)) * 180f / MathF.PI;
        // At 90 degrees apart with a limit of 30, a third of the way is taken; the cap at 1
        // prevents overshooting.
        return angle == 0f ? to : Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }
}
