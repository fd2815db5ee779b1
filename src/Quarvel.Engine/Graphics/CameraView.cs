using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>Where the picture is taken from: Y up, +Z forward, +X right, as everywhere in the engine.</summary>
public readonly record struct CameraView(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView = 60f,
    float Near = 0.05f,
    float Far = 600f,
    float OrthographicSize = 0f
)
{
    public static readonly CameraView Default = new(new Vector3(0, 1.7f, -10), Quaternion.Identity);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>A camera at <paramref name="position"/> facing <paramref name="target"/>, kept upright.</summary>
    public static CameraView LookingAt(Vector3 position, Vector3 target, float fieldOfView = 60f) =>
        new(position, FacingRotation(target - position), fieldOfView);

    /// <summary>The rotation that turns +Z to <paramref name="direction"/> with Y kept up; identity for a zero direction.</summary>
    public static Quaternion FacingRotation(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        // Straight up or down: any right will do.
        right = right.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X,
            right.Y,
            right.Z,
            0,
            up.X,
            up.Y,
            up.Z,
            0,
            forward.X,
            forward.Y,
            forward.Z,
            0,
            0,
            0,
            0,
            1
        );
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public Matrix4x4 View => Matrix4x4.CreateLookAtLeftHanded(Position, Position + Forward, Up);

    /// <summary>True when the camera looks straight along its axis, showing <see cref="OrthographicSize"/> above and below its centre.</summary>
    public bool IsOrthographic => OrthographicSize > 0;

    /// <summary>
    /// Perspective (or, with an <see cref="OrthographicSize"/>, a flat projection) for a picture of the given
    /// width over height; clip depth runs 0..1.
    /// </summary>
    public Matrix4x4 Projection(float aspect) =>
        IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(
                2 * OrthographicSize * MathF.Max(aspect, 1e-3f),
                2 * OrthographicSize,
                Near,
                Far
            )
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                float.DegreesToRadians(Math.Clamp(FieldOfView, 1f, 170f)),
                MathF.Max(aspect, 1e-3f),
                Near,
                Far
            );

    public Matrix4x4 ViewProjection(float aspect) => View * Projection(aspect);

    /// <summary>
    /// Where <paramref name="point"/> appears in a picture of <paramref name="size"/> pixels (y up, as all screen
    /// positions in the engine), or null when it is behind the camera.
    /// </summary>
    public Vector2? WorldToScreen(Vector3 point, Vector2 size)
    {
        var clip = Vector4.Transform(
            new Vector4(point, 1),
            ViewProjection(size.X / MathF.Max(size.Y, 1))
        );
        if (clip.W <= 1e-6f)
            return null;
        return new Vector2(
            (clip.X / clip.W * 0.5f + 0.5f) * size.X,
            (clip.Y / clip.W * 0.5f + 0.5f) * size.Y
        );
    }

    /// <summary>The ray from the camera through a pixel of a picture of <paramref name="size"/> pixels (y up).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 pixel, Vector2 size)
    {
        var aspect = size.X / MathF.Max(size.Y, 1);
        if (!Matrix4x4.Invert(ViewProjection(aspect), out var inverse))
            return (Position, Forward);
        var x = pixel.X / MathF.Max(size.X, 1) * 2 - 1;
        var y = pixel.Y / MathF.Max(size.Y, 1) * 2 - 1;
        var near = Vector4.Transform(new Vector4(x, y, 0, 1), inverse);
        var far = Vector4.Transform(new Vector4(x, y, 1, 1), inverse);
        var from = new Vector3(near.X, near.Y, near.Z) / near.W;
        var to = new Vector3(far.X, far.Y, far.Z) / far.W;
        var direction = to - from;
        return (from, direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Forward);
    }

    /// <summary>
    /// The point under a pixel of a picture of <paramref name="size"/> pixels (y up) that lies
    /// <paramref name="depth"/> in front of the camera, measured along its forward axis.
    /// </summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float depth, Vector2 size)
    {
        var (from, direction) = ScreenRay(pixel, size);
        var forward = Forward;
        var along = Vector3.Dot(direction, forward);
        if (MathF.Abs(along) < 1e-6f)
            return from;
        var t = (depth - Vector3.Dot(from - Position, forward)) / along;
        return from + direction * t;
    }
}
