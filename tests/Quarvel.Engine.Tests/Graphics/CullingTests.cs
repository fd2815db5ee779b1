/*
 * Checks the camera mathematics that decides what is visible and where it lands on the screen.
 * Boxes placed by a world matrix are tested against a fixed frustum, cameras are aimed at points,
 * and points are projected to pixels and turned back into rays. Vectors are compared through a
 * small tolerance, because rotations and projections leave rounding errors.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.Tests.Graphics;

public sealed class CullingTests
{
    // A camera at the origin looking along +Z, 60° high, square picture, 0.1 to 100 deep.
    private static readonly Frustum View = new(
        new CameraView(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 100f).ViewProjection(1f)
    );

    [Theory]
    [InlineData(0, 0, 10, true)] // straight ahead
    [InlineData(0, 0, -10, false)] // behind
    [InlineData(30, 0, 10, false)] // far off to the right
    [InlineData(-30, 0, 10, false)] // far off to the left
    [InlineData(0, 30, 10, false)] // above
    [InlineData(0, 0, 150, false)] // beyond the far plane
    [InlineData(6.2f, 0, 10, true)] // pokes into the right edge
    [InlineData(0, 0, 0, true)] // around the eye, across the near plane
    public void A_box_is_kept_only_when_some_of_it_is_in_view(float x, float y, float z, bool seen)
    {
        // The vector holds half sizes, so this box is 2 wide. At depth 10 the 60° view reaches 10
        // * tan 30° = 5.77 sideways; a box centred on 6.2 starts at 5.2 and so is partly inside.
        var box = BoundingBox.Of(Matrix4x4.CreateTranslation(x, y, z), new Vector3(1));

        Assert.Equal(seen, View.Intersects(box));
    }

    [Fact]
    public void A_turned_and_stretched_box_is_bounded_by_all_its_corners()
    {
        // Matrices apply from left to right: the stretch along X is turned onto Z before the move.
        // The half size 0.5 * 4 = 2 therefore appears in Z, while X stays 0.5 either side of 10.
        var world =
            Matrix4x4.CreateScale(4, 1, 1)
            * Matrix4x4.CreateRotationY(MathF.PI / 2)
            * Matrix4x4.CreateTranslation(10, 0, 0);

        var box = BoundingBox.Of(world, new Vector3(0.5f));

        Assert.Equal(new Vector3(9.5f, -0.5f, -2f), box.Min, new Vector3Comparer());
        Assert.Equal(new Vector3(10.5f, 0.5f, 2f), box.Max, new Vector3Comparer());
    }

    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(3, -2, 1)]
    [InlineData(0, 5, 0)] // straight up
    [InlineData(0, -5, 0)] // straight down
    public void A_camera_looking_at_a_point_faces_it(float x, float y, float z)
    {
        var camera = CameraView.LookingAt(Vector3.Zero, new Vector3(x, y, z));

        Assert.Equal(
            Vector3.Normalize(new Vector3(x, y, z)),
            camera.Forward,
            new Vector3Comparer()
        );
        // Looking straight up or down is parallel to the usual up direction, where a cross product
        // has no length and normalizing it gives NaN. The small negative limit allows for rounding
        // when Up lies level.
        Assert.True(float.IsFinite(camera.Up.X) && camera.Up.Y >= -1e-4f);
    }

    [Fact]
    public void A_camera_looking_at_its_own_position_keeps_looking_ahead()
    {
        var camera = CameraView.LookingAt(Vector3.One, Vector3.One);

        Assert.Equal(Vector3.UnitZ, camera.Forward, new Vector3Comparer());
    }

    [Theory]
    [InlineData(0, 0, 10, 0, 0)] // straight ahead: the centre
    [InlineData(0, 3, 10, 0, 1)] // higher: up the screen (y grows upward)
    [InlineData(3, 0, 10, 1, 0)] // to the right: right of centre
    [InlineData(-3, -2, 10, -1, -1)]
    public void A_point_ahead_lands_where_the_eye_expects_and_its_ray_leads_back_to_it(
        float x,
        float y,
        float z,
        int right,
        int up
    )
    {
        var camera = new CameraView(Vector3.Zero, Quaternion.Identity);
        var size = new Vector2(1280, 720);

        // The result is null for a point behind the camera, so unwrapping it relies on each case
        // having a positive z.
        var pixel = camera.WorldToScreen(new Vector3(x, y, z), size)!.Value;
        var (origin, direction) = camera.ScreenRay(pixel, size);

        // The centre of 1280 by 720 is (640, 360). Rounding before taking the sign stops a tiny
        // error from counting as off centre.
        Assert.Equal(
            (right, up),
            (Math.Sign(MathF.Round(pixel.X - 640)), Math.Sign(MathF.Round(pixel.Y - 360)))
        );
        Assert.Equal(Vector3.Normalize(new Vector3(x, y, z)), direction, new Vector3Comparer());
        Assert.InRange(Vector3.Distance(origin, Vector3.Zero), 0.04f, 0.1f);
    }

    [Fact]
    public void A_point_behind_the_camera_is_not_on_the_screen()
    {
        var camera = new CameraView(Vector3.Zero, Quaternion.Identity);

        Assert.Null(camera.WorldToScreen(new Vector3(0, 0, -5), new Vector2(1280, 720)));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
