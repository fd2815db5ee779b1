/*
 * Checks that splines are measured and sampled by distance along their knots, in both open and
 * closed form, and that a container applies its object's position to the results.
 */
using System.Numerics;
using Quarvel.Engine.Splines;

namespace Quarvel.Engine.Tests.Splines;

public sealed class SplineTests
{
    [Fact]
    public void Knots_move_with_their_object_and_the_path_is_walked_by_length()
    {
        using var world = World.Headless();
        var path = world.CreateObject("Path");
        path.Transform.Position = new Vector3(10, 2, 0);
        var container = path.Add(
            new SplineContainer { Splines = [new Spline(Vector3.Zero, new(4, 0, 0), new(4, 0, 2))] }
        );

        Assert.Equal(new Vector3(14, 2, 2), container.ToWorld(container.Spline.Knots[2]));
        Assert.Equal(6f, container.Spline.Length);
        // The legs are 4 and 2 long, so half of 6 is 3 along the first leg, plus the object's
        // offset of (10, 2, 0).
        Assert.Equal(new Vector3(13, 2, 0), container.EvaluatePosition(0.5f));
        Assert.Equal(new Vector3(14, 2, 2), container.EvaluatePosition(1f));
    }

    [Fact]
    public void A_closed_spline_runs_back_to_its_first_knot()
    {
        var loop = new Spline(Vector3.Zero, new(2, 0, 0), new(2, 0, 2), new(0, 0, 2))
        {
            Closed = true,
        };

        Assert.Equal(8f, loop.Length);
        // 0.875 of 8 is 7: the last knot lies at 6, and one more unit leads back towards the
        // first.
        Assert.Equal(new Vector3(0, 0, 1), loop.Evaluate(0.875f));
    }
}
