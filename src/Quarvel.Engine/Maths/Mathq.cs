using System.Numerics;

namespace Quarvel.Engine.Maths;

/// <summary>
/// Small maths the game needs beyond <see cref="System.Numerics"/>. Y is up, +Z forward, +X right, and a positive
/// pitch looks down. Nothing here returns NaN for a zero vector or a zero quaternion.
/// </summary>
public static class Mathq
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    private const float Epsilon = 1e-6f;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta
            ? target
            : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length) =>
        Math.Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>The shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>A critically damped spring towards <paramref name="target"/>, as cameras and smooth followers use.</summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float deltaTime
    )
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime
    )
    {
        var (vx, vy, vz) = (velocity.X, velocity.Y, velocity.Z);
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime)
        );
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    /// <summary>The unit vector along <paramref name="value"/>, or zero for a (near) zero vector.</summary>
    public static Vector3 Normalized(this Vector3 value)
    {
        var length = value.Length();
        return length > Epsilon ? value / length : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 value)
    {
        var length = value.Length();
        return length > Epsilon ? value / length : Vector2.Zero;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDelta || distance < Epsilon
            ? target
            : current + delta / distance * maxDelta;
    }

    public static Vector3 Flat(this Vector3 value) => value with { Y = 0f };

    /// <summary>Whether each of the three components is a finite number.</summary>
    public static bool IsFinite(this Vector3 value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal)
    {
        var n = normal.Normalized();
        return vector - n * Vector3.Dot(vector, n);
    }

    /// <summary>The unsigned angle between two directions in degrees; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var a = from.Normalized();
        var b = to.Normalized();
        if (a == Vector3.Zero || b == Vector3.Zero)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * Rad2Deg;
    }

    /// <summary>A rotation from Euler angles in degrees: roll about Z, then pitch about X, then yaw about Y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll = 0f) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Deg2Rad, pitch * Deg2Rad, roll * Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles (pitch, yaw, roll) in degrees, each in [0, 360), of a rotation.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var q = rotation.SafeNormalize();
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch,
            yaw,
            roll;
        if (MathF.Abs(sinPitch) >= 0.9999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(
            Repeat(pitch * Rad2Deg, 360f),
            Repeat(yaw * Rad2Deg, 360f),
            Repeat(roll * Rad2Deg, 360f)
        );
    }

    /// <summary>The unit quaternion along <paramref name="rotation"/>, or identity for a (near) zero one.</summary>
    public static Quaternion SafeNormalize(this Quaternion rotation)
    {
        var length = rotation.Length();
        return length > Epsilon && float.IsFinite(length)
            ? Quaternion.Multiply(rotation, 1f / length)
            : Quaternion.Identity;
    }

    /// <summary>The rotation whose forward (+Z) is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.Normalized();
        if (f == Vector3.Zero)
            return Quaternion.Identity;
        var r = Vector3.Cross(up, f).Normalized();
        if (r == Vector3.Zero)
            r = Vector3
                .Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, f)
                .Normalized();
        var u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(
            r.X,
            r.Y,
            r.Z,
            0f,
            u.X,
            u.Y,
            u.Z,
            0f,
            f.X,
            f.Y,
            f.Z,
            0f,
            0f,
            0f,
            0f,
            1f
        );
        return Quaternion.CreateFromRotationMatrix(basis).SafeNormalize();
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The shortest rotation that turns <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = from.Normalized();
        var b = to.Normalized();
        if (a == Vector3.Zero || b == Vector3.Zero)
            return Quaternion.Identity;
        var dot = Vector3.Dot(a, b);
        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(axis.Normalized(), MathF.PI);
        }
        var cross = Vector3.Cross(a, b);
        return new Quaternion(cross, 1f + dot).SafeNormalize();
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= maxDegrees || angle < Epsilon
            ? to
            : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a.SafeNormalize(), b.SafeNormalize())), 1f);
        return dot > 1f - Epsilon ? 0f : MathF.Acos(dot) * 2f * Rad2Deg;
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) =>
        Vector3.Transform(vector, rotation);

    /// <summary>A point drawn evenly from inside the unit sphere: three draws a try, tried again outside it.</summary>
    public static Vector3 InsideUnitSphere(Random random)
    {
        while (true)
        {
            var point = new Vector3(
                random.NextSingle() * 2f - 1f,
                random.NextSingle() * 2f - 1f,
                random.NextSingle() * 2f - 1f
            );
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
