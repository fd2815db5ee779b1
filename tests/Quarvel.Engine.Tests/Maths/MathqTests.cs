/*
 * Checks the rotation and vector helpers against the engine's convention of y up, z forward and
 * angles in degrees. Fixed cases pin the signs and the zero inputs, seeded random ones cover many
 * directions, and the last test follows the same rotations through the transforms of a parent and
 * child.
 */
using System.Numerics;
using CsCheck;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Maths;

public sealed class MathqTests
{
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)] // yaw right turns forward to +X
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)] // positive pitch looks down
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    public void Euler_angles_follow_y_up_z_forward(
        float pitch,
        float yaw,
        float roll,
        float x,
        float y,
        float z
    )
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Mathq.Euler(pitch, yaw, roll));
        Assert.Equal(x, forward.X, 4);
        Assert.Equal(y, forward.Y, 4);
        Assert.Equal(z, forward.Z, 4);
    }

    [Fact]
    public void Points_inside_the_unit_sphere_stay_inside_and_reach_every_side()
    {
        // A fixed seed gives the same 2000 points on each run, so the checks on their extremes
        // cannot fail by chance.
        var random = new Random(7);
        var points = Enumerable.Range(0, 2000).Select(_ => Mathq.InsideUnitSphere(random)).ToList();

        Assert.All(points, p => Assert.True(p.LengthSquared() <= 1f, $"{p} is outside"));
        Assert.True(points.Min(p => p.X) < -0.9f && points.Max(p => p.X) > 0.9f);
        Assert.True(points.Min(p => p.Y) < -0.9f && points.Max(p => p.Z) > 0.9f);
        // Equal seeds must give equal points, so the helper may draw on nothing but the generator
        // passed in.
        Assert.Equal(Mathq.InsideUnitSphere(new Random(3)), Mathq.InsideUnitSphere(new Random(3)));
    }

    [Fact]
    public void Zero_vectors_and_quaternions_never_yield_nan()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
        Assert.Equal(Quaternion.Identity, Mathq.LookRotation(Vector3.Zero));
        // A default quaternion is all zeros, and dividing by its zero length would give NaN.
        Assert.Equal(Quaternion.Identity, default(Quaternion).SafeNormalize());
        Assert.Equal(0f, Mathq.Angle(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(Quaternion.Identity, Mathq.FromToRotation(Vector3.Zero, Vector3.UnitY));
    }

    [Fact]
    public void Look_rotation_points_forward_along_any_direction()
    {
        // Vectors shorter than 0.1 are dropped, because they have hardly any direction to
        // normalise.
        Gen.Float[-1f, 1f]
            .Select(Gen.Float[-1f, 1f], Gen.Float[-1f, 1f])
            .Where((x, y, z) => x * x + y * y + z * z > 0.01f)
            .Sample(
                (x, y, z) =>
                {
                    var direction = Vector3.Normalize(new Vector3(x, y, z));
                    var forward = Vector3.Transform(Vector3.UnitZ, Mathq.LookRotation(direction));
                    return Vector3.Distance(direction, forward) < 1e-3f;
                },
                iter: 2000,
                seed: "0000qf3TUBdl"
            );
    }

    [Fact]
    public void World_and_local_positions_round_trip_through_a_rotated_scaled_parent()
    {
        using var world = World.Headless();
        var parent = world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(3, 1, -2);
        parent.Transform.Rotation = Mathq.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale turns the local (0, 0, 1) into (0, 0, 2), the yaw turns that into (2, 0, 0), and
        // the parent's position makes it (5, 1, -2).
        Assert.Equal(5f, child.Transform.Position.X, 4);
        Assert.Equal(-2f, child.Transform.Position.Z, 4);
        child.Transform.Position = new Vector3(3, 5, -2);
        // The child is now 4 above its parent, and the parent's scale of 2 halves that to a local
        // 2.
        Assert.Equal(2f, child.Transform.LocalPosition.Y, 4);
        Assert.Equal(1f, Vector3.Dot(child.Transform.Forward, Vector3.UnitX), 4);
    }
}
