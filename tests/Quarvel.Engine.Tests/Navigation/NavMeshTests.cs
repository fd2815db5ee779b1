/*
 * Checks baking and queries of the navigation mesh on small levels whose right answers can be
 * worked out by hand. Each test bakes a source, or uses one of two shared meshes, asks for a
 * nearest point, a nearest edge, reachable bounds or a path, and compares the result with the
 * level's geometry. The path theory names its levels by string, and Source turns each name into
 * the geometry to bake.
 */
using System.Numerics;
using Quarvel.Engine.Navigation;

namespace Quarvel.Engine.Tests.Navigation;

public sealed class NavMeshTests
{
    /// <summary>
    /// Baked once for the class. xUnit runs the tests of one class one after another, so queries on
    /// a shared mesh do not overlap.
    /// </summary>
    private static readonly NavMesh Floor = NavMesh.Bake(Levels.Floor());
    private static readonly NavMesh Stacked = NavMesh.Bake(Levels.StackedFloors());

    [Fact]
    public void The_reachable_area_is_the_side_of_the_wall_one_stands_on()
    {
        var split = NavMesh.Bake(Levels.WallWithoutGap());

        var west = split.ReachableBounds(new Vector3(-5, 0, 0));

        // The wall stands near x = 0, so bounds that stop between -1.5 and 0 show that the search
        // did not leak to the other side.
        Assert.InRange(west.Max.X, -1.5f, 0f);
        Assert.InRange(west.Min.X, -10f, -9f);
        Assert.True(split.ReachableBounds(new Vector3(0, 0, 40)).IsEmpty, "Far off the surface.");
    }

    [Fact]
    public void The_surface_keeps_the_agent_radius_from_the_edge_of_the_ground()
    {
        // The point lies 0.4 beyond the surface's border at 9.5, within the range of 1, so the
        // query must pull it back to that border.
        Assert.True(Floor.NearestPoint(new Vector3(9.9f, 0, 0), 1, out var hit));

        Assert.Equal(9.5f, hit.Position.X, 0.01f);
        Assert.Equal(0f, hit.Position.Y, 0.01f);
    }

    /// <summary>
    /// Targets lie on real surface even where Partial is expected; what differs is whether the way
    /// there can be walked. The step levels rise four times by x = 15, to 4 * 0.3 = 1.2 or 4 * 0.6
    /// = 2.4. The slope starts at x = 10, so at x = 15 it has risen 5 * tan 30°, about 2.89.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, NavPathStatus> Paths =>
        new()
        {
            { "floor", new(-8, 0, -8), new(8, 0, 8), NavPathStatus.Complete },
            { "wall with gap", new(-5, 0, -8), new(5, 0, -8), NavPathStatus.Complete },
            { "wall without gap", new(-5, 0, 0), new(5, 0, 0), NavPathStatus.Partial },
            { "stacked floors", new(5, 0, -8), new(-5, 3, 0), NavPathStatus.Complete },
            { "crate, walkable", new(-8, 0, 0), new(0, 1, 0), NavPathStatus.Partial },
            { "steps of 0.3", new(0, 0, 0), new(15, 1.2f, 0), NavPathStatus.Complete },
            { "steps of 0.6", new(0, 0, 0), new(15, 2.4f, 0), NavPathStatus.Partial },
            {
                "slope of 30",
                new(0, 0, 0),
                new(15, 5 * MathF.Tan(MathF.PI / 6), 0),
                NavPathStatus.Complete
            },
        };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_reaches_what_can_be_walked_to_and_stops_short_of_the_rest(
        string level,
        Vector3 from,
        Vector3 to,
        NavPathStatus expected
    )
    {
        var mesh = NavMesh.Bake(Source(level));
        var path = new NavPath();

        // A partial path also returns true; the status alone tells it from a complete one.
        Assert.True(mesh.CalculatePath(from, to, path));

        Assert.Equal(expected, path.Status);
        Assert.Equal(from.X, path.Corners[0].X, 0.01f);
        // The gap between the limits, 0.1 and 0.4, keeps a small bake error from passing for a
        // path that stopped short.
        if (expected == NavPathStatus.Complete)
            Assert.True(Vector3.Distance(to, path.End) < 0.1f, $"ends at {path.End}");
        else
            Assert.True(Vector3.Distance(to, path.End) > 0.4f, $"ends at {path.End}");
    }

    [Fact]
    public void A_path_around_a_wall_turns_at_its_end_and_no_more()
    {
        var mesh = NavMesh.Bake(Levels.WallWithGap());
        var path = new NavPath();

        mesh.CalculatePath(new(-5, 0, -8), new(5, 0, -8), path);

        // Around the wall's end at z = 6, a radius and a cell or two off it.
        Assert.InRange(path.Corners.Count, 3, 6);
        // The first and last corners are the end points at z = -8, so they are left out of the
        // check on the turns.
        Assert.All(path.Corners.Skip(1).SkipLast(1), c => Assert.InRange(c.Z, 6.2f, 7f));
        // The level is symmetrical about x = 0, so half the route counts twice: sqrt(4.5² + 14.5²)
        // is about 15.2, which makes 30.4 in all and a limit of 32.4.
        var straight = Vector3.Distance(new(-5, 0, -8), new(-0.5f, 0, 6.5f)) * 2;
        Assert.True(path.Length < straight + 2, string.Join(" ", path.Corners));
    }

    [Fact]
    public void A_path_to_the_upper_floor_climbs_the_ramp()
    {
        var path = new NavPath();

        Stacked.CalculatePath(new(5, 0, -8), new(-5, 3, -8), path);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Up the ramp along +z to the landing at z = 4, then back along the deck.
        Assert.Contains(path.Corners, c => c.Z > 3.5f);
        Assert.Equal(3f, path.End.Y, 0.1f);
    }

    [Fact]
    public void A_target_in_mid_jump_is_still_reachable_on_the_ground_below()
    {
        var path = new NavPath();

        // The target hangs 2.5 above the floor. The path has to end straight below it, not at the
        // nearest place by some slanted measure.
        Assert.True(Floor.CalculatePath(new(-5, 0, 0), new(5, 2.5f, 0), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(new Vector3(5, 0, 0), path.End);
    }

    [Fact]
    public void A_path_from_or_to_a_point_far_from_the_surface_is_invalid()
    {
        var path = new NavPath();

        // The target is some 30 units past the edge, too far to be snapped to the surface. Callers
        // can rely on an empty corner list then; the last check does the same for a start 20 units
        // up.
        Assert.False(Floor.CalculatePath(new(0, 0, 0), new(40, 0, 0), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
        Assert.False(Floor.CalculatePath(new(0, 20, 0), new(5, 0, 0), path));
    }

    [Fact]
    public void The_nearest_point_of_stacked_floors_is_the_floor_nearest_in_height()
    {
        // Both queries share x and z, so height alone decides between the deck at 3 and the ground
        // at 0.
        Assert.True(Stacked.NearestPoint(new(-5, 3.5f, 0), 2, out var deck));
        Assert.True(Stacked.NearestPoint(new(-5, 0.5f, 0), 2, out var ground));

        Assert.Equal(3f, deck.Position.Y, 0.1f);
        Assert.Equal(0f, ground.Position.Y, 0.1f);
        Assert.NotEqual(deck.Polygon, ground.Polygon);
    }

    [Fact]
    public void The_nearest_point_is_only_looked_for_within_its_range()
    {
        // The sideways and vertical limits count separately: a drop of 3 passes a vertical limit
        // of 3.5 with little sideways room, while a wide sideways limit of 5 does not make up for
        // a vertical limit of 1.
        Assert.True(
            Floor.NearestPoint(new(0, 3, 0), horizontal: 0.5f, vertical: 3.5f, out var below)
        );
        Assert.Equal(Vector3.Zero, below.Position);
        Assert.Equal(3f, below.Distance, 0.001f);

        Assert.False(Floor.NearestPoint(new(0, 3, 0), horizontal: 5, vertical: 1, out _));
        Assert.False(Floor.NearestPoint(new(0, 3, 0), 2.9f, out _));
        // A mask of zero admits no area, so even a point lying right on the floor finds nothing.
        Assert.False(Floor.NearestPoint(new(0, 0, 0), 1, out _, areaMask: 0));
    }

    [Theory]
    [InlineData(NavSurface.Walkable, true)]
    [InlineData(NavSurface.Obstacle, false)]
    public void Only_the_top_of_a_walkable_box_can_be_stood_on(NavSurface surface, bool standable)
    {
        var mesh = NavMesh.Bake(Levels.FloorWithCrate(1, surface));

        // The floor is 1 below the query point, so a range of 0.5 cannot take it for the top of
        // the crate.
        var found = mesh.NearestPoint(new(0, 1, 0), 0.5f, out var hit);

        Assert.Equal(standable, found);
        if (found)
            Assert.Equal(1f, hit.Position.Y, 0.01f);
    }

    [Fact]
    public void A_box_given_by_its_matrix_stands_where_its_matrix_puts_it()
    {
        // System.Numerics multiplies row vectors, so the matrix applies from left to right: scale,
        // turn, then move. Another order would skew the box or swing it about the origin. Centred
        // at height 0.5 and 1 high, the box spans 0 to 1.
        var box =
            Matrix4x4.CreateScale(4, 1, 4)
            * Matrix4x4.CreateRotationY(0.5f)
            * Matrix4x4.CreateTranslation(3, 0.5f, 3);
        var mesh = NavMesh.Bake(Levels.Floor().AddBox(box, NavSurface.Walkable));

        Assert.True(mesh.NearestPoint(new(3, 1, 3), 0.2f, out var top));
        Assert.Equal(1f, top.Position.Y, 0.01f);
        // From the ground the top is 1 away, just out of reach at 0.9, so a hit here would be
        // floor left inside the box.
        Assert.False(mesh.NearestPoint(new(3, 0, 3), 0.9f, out _));
    }

    [Fact]
    public void A_tall_box_is_solid_inside_so_the_floor_under_it_is_not_walkable()
    {
        var mesh = NavMesh.Bake(Levels.FloorWithCrate(3, NavSurface.Obstacle));

        Assert.False(mesh.NearestPoint(Vector3.Zero, 1, out _));
    }

    [Fact]
    public void A_point_found_on_a_slope_carries_the_slope_s_normal()
    {
        var mesh = NavMesh.Bake(Levels.Slope(30));

        Assert.True(mesh.NearestPoint(new(13, 2, 0), 1, out var hit));

        // The slope rises towards +x, so its normal leans back: (-0.5, 0.87, 0) for 30 degrees.
        var expected = new Vector3(-MathF.Sin(MathF.PI / 6), MathF.Cos(MathF.PI / 6), 0);
        Assert.True(Vector3.Distance(expected, hit.Normal) < 0.05f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Ground_too_steep_is_not_walkable()
    {
        var mesh = NavMesh.Bake(Levels.Slope(60));

        // Two units past the foot of a 60 degree slope the height is 2 * tan 60° = 2 * sqrt(3), so
        // the query point lies on the slope itself.
        Assert.False(mesh.NearestPoint(new(12, 2 * MathF.Sqrt(3), 0), 0.5f, out _));
    }

    [Fact]
    public void The_nearest_edge_is_the_border_of_the_surface_with_its_normal_pointing_inwards()
    {
        Assert.True(Floor.NearestEdge(new(5, 0, 1), out var edge));

        // From x = 5 the border at 9.5 is 4.5 away; the next nearest, at z = 9.5, is 8.5 away.
        Assert.Equal(new Vector3(9.5f, 0, 1), edge.Position);
        Assert.Equal(4.5f, edge.Distance, 0.001f);
        Assert.Equal(-Vector3.UnitX, edge.Normal);
    }

    [Fact]
    public void The_nearest_edge_is_looked_for_on_the_floor_the_point_stands_on()
    {
        // Under the deck's border at x = 0 the ground goes on; its nearest border is elsewhere.
        Assert.True(Stacked.NearestEdge(new(-0.2f, 0, -2), out var edge));

        Assert.Equal(0f, edge.Position.Y, 0.1f);
        // The deck's border is 0.2 away sideways, so a search that ignored height would report
        // that and fail here.
        Assert.True(edge.Distance > 0.5f, $"found {edge.Position}");
    }

    [Fact]
    public void Nothing_to_bake_gives_a_surface_where_every_query_finds_nothing()
    {
        var mesh = NavMesh.Bake(new NavBakeSource());

        Assert.Equal(0, mesh.PolygonCount);
        Assert.False(mesh.NearestPoint(Vector3.Zero, 10, out _));
        Assert.False(mesh.NearestEdge(Vector3.Zero, out _));
        Assert.False(mesh.CalculatePath(Vector3.Zero, Vector3.One, new NavPath()));
    }

    /// <summary>
    /// Names must match the rows of Paths; an unknown one throws rather than baking the wrong
    /// level.
    /// </summary>
    private static NavBakeSource Source(string level) =>
        level switch
        {
            "floor" => Levels.Floor(),
            "wall with gap" => Levels.WallWithGap(),
            "wall without gap" => Levels.WallWithoutGap(),
            "stacked floors" => Levels.StackedFloors(),
            "crate, walkable" => Levels.FloorWithCrate(1, NavSurface.Walkable),
            "steps of 0.3" => Levels.Steps(0.3f),
            "steps of 0.6" => Levels.Steps(0.6f),
            "slope of 30" => Levels.Slope(30),
            _ => throw new ArgumentException(level),
        };
}
