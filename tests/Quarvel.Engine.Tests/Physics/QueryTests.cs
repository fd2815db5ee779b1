/*
 * Checks what a level's physics queries (rays, sweeps, overlaps, collider bounds and the version
 * counter) answer for boxes placed by hand. Each test builds a Level of its own, adds boxes by
 * centre and full size, steps it where that matters, and compares the answers with figures worked
 * out from the geometry. The tests share no state. Several change a collider and ask again with no
 * step between, since a query must answer for the scene as it stands at the call.
 */
using System.Numerics;
using Quarvel.Engine.Physics;

namespace Quarvel.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void A_ray_hits_the_nearest_box_with_its_point_normal_and_distance()
    {
        using var level = new Level();
        level.Box("Near", new Vector3(0, 0, 5), Vector3.One);
        level.Box("Far", new Vector3(0, 0, 10), Vector3.One);

        Assert.True(level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));

        Assert.Equal("Near", hit.Object.Name);
        // A box of size 1 centred at z = 5 has its near face at 5 - 0.5 = 4.5. The 3 compares to
        // three decimal places.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void A_box_slid_by_hand_in_short_steps_is_found_where_it_is_now_and_not_where_it_was()
    {
        using var level = new Level();
        var slid = level.Box("Slid", new Vector3(0, 0, 5), Vector3.One);
        level.Steps(1);

        for (var i = 0; i < 40; i++)
        {
            // Forty moves of 0.05 add up to 2, so the box goes from spanning x -0.5 to 0.5 to
            // spanning 1.5 to 2.5.
            slid.Transform.Position += new Vector3(0.05f, 0, 0);
            level.Steps(1);
        }

        Assert.True(level.Physics.Raycast(new Vector3(2, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
        // x = 0.6 is outside the box's first place but inside places it passed through, so a hit
        // would mean a place from midway had been kept.
        Assert.False(level.Physics.Raycast(new Vector3(0.6f, 0, 0), Vector3.UnitZ, 10f));
        Assert.Single(level.Physics.OverlapSphere(new Vector3(2.4f, 0, 5), 0.2f));
        // This sphere covers x 0.3 to 0.9. It would touch the box where it began, whose edge was
        // at 0.5, but stays clear of its present edge at 1.5.
        Assert.Empty(level.Physics.OverlapSphere(new Vector3(0.6f, 0, 5), 0.3f));
    }

    /// <summary>
    /// Near's face is 4.5 away, so a reach of 20 meets it and 4.4 falls short. The rows at x = 6
    /// start inside Around: one has a zero direction, the other faces Gate, a trigger that Ignore
    /// passes by. The last row looks along -Z at Behind, whose face is 8.5 away.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 20f, TriggerQuery.Hit)]
    [InlineData(0f, 0f, 1f, 20f, TriggerQuery.Ignore)]
    [InlineData(0f, 0f, 1f, 4.4f, TriggerQuery.Hit)]
    [InlineData(6f, 0f, 0f, 20f, TriggerQuery.Hit)]
    [InlineData(6f, 0f, 1f, 20f, TriggerQuery.Ignore)]
    [InlineData(-6f, 0f, -1f, 20f, TriggerQuery.Hit)]
    public void A_query_of_a_layer_holding_a_few_colliders_among_a_crowd_answers_as_the_tree_does(
        float x,
        float dirX,
        float dirZ,
        float reach,
        TriggerQuery triggers
    )
    {
        const int Few = 5;
        using var level = new Level();
        // The remainder picks the column and the quotient the row, so the crowd fills x from -10
        // to 11 and z from -6 to 6; i = 39 lands on (11, 0, 6).
        for (var i = 0; i < 40; i++)
            level.Box($"Crowd {i}", new Vector3(i % 8 * 3 - 10, 0, i / 8 * 3 - 6), Vector3.One);
        level.Box("Sense", Vector3.Zero, new Vector3(30), trigger: true);
        level.Box("Near", new Vector3(0, 0, 5), Vector3.One, layer: Few);
        level.Box("Gate", new Vector3(6, 0, 8), new Vector3(2, 2, 0.5f), trigger: true, layer: Few);
        level.Box("Around", new Vector3(6, 0, 0), new Vector3(2), layer: Few);
        level.Box("Behind", new Vector3(-6, 0, -9), Vector3.One, layer: Few);
        level.Steps(1);
        var origin = new Vector3(x, 0, 0);
        var direction = new Vector3(dirX, 0, dirZ);

        // The overload that only answers yes or no and the one that also yields the hit get the
        // same ray and must agree. The overlap on one layer is held against an overlap on all
        // layers, filtered afterwards by the object's layer.
        var met = level.Physics.Raycast(origin, direction, reach, 1 << Few, triggers);
        var walked = level.Physics.Raycast(origin, direction, out _, reach, 1 << Few, triggers);
        string Names(IEnumerable<Collider> found) => string.Join(' ', found.Select(c => c.Name));
        var read = level.Physics.OverlapSphere(origin, reach / 2, 1 << Few, triggers);
        var all = level.Physics.OverlapSphere(origin, reach / 2, PhysicsLayers.All, triggers);

        Assert.Equal(walked, met);
        // Joining the names in the order found makes the order count as well as the set.
        Assert.Equal(Names(all.Where(c => c.Object.Layer == Few)), Names(read));
    }

    [Fact]
    public void A_ray_skips_the_box_it_starts_inside_and_hits_the_next()
    {
        using var level = new Level();
        // Around spans -1 to 1, so both the ray's origin and the whole swept sphere of radius 0.3
        // start inside it.
        level.Box("Around", Vector3.Zero, new Vector3(2));
        level.Box("Ahead", new Vector3(0, 0, 5), Vector3.One);

        Assert.True(level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Ahead", hit.Object.Name);
        Assert.True(level.Physics.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitZ, out var swept));
        Assert.Equal("Ahead", swept.Object.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Queries_find_a_collider_by_the_layer_its_object_is_on_now(bool stepped)
    {
        using var level = new Level();
        var wall = level.Box("Wall", new Vector3(0, 0, 5), Vector3.One, layer: 3);
        if (stepped)
            level.Steps(1);

        // No step follows, so the queries themselves must notice the change, whether or not a step
        // has already run with the wall on layer 3.
        wall.Object.Layer = 6;

        Assert.False(level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, 1 << 3));
        Assert.True(level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, 1 << 6));
        var found = new List<Collider>();
        // This overload fills the caller's list and returns the count. The wall's near face, 4.5
        // away, is well within the radius of 10, so the mask alone decides.
        Assert.Equal(0, level.Physics.OverlapSphere(Vector3.Zero, 10f, found, 1 << 3));
        Assert.Equal(1, level.Physics.OverlapSphere(Vector3.Zero, 10f, found, 1 << 6));
    }

    [Theory]
    [InlineData(TriggerQuery.Hit, "Volume")]
    [InlineData(TriggerQuery.Ignore, "Wall")]
    public void A_ray_hits_or_passes_triggers_as_asked(TriggerQuery triggers, string expected)
    {
        using var level = new Level();
        // Volume's face at 2.5 comes before Wall's at 5.5, so Ignore has to carry the ray on to
        // Wall rather than end it at the trigger.
        level.Box("Volume", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        level.Box("Wall", new Vector3(0, 0, 6), Vector3.One);

        Assert.True(
            level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, triggers: triggers)
        );
        Assert.Equal(expected, hit.Object.Name);
    }

    [Fact]
    public void Layer_masks_choose_what_rays_and_overlaps_see()
    {
        using var level = new Level();
        // The name is tied to index 8 before Mask looks it up. Floor is put on the layer by number
        // and found through the name.
        level.Physics.Layers.Name(8, "Ground");
        level.Box("Crate", new Vector3(0, 0, 3), Vector3.One);
        level.Box("Floor", new Vector3(0, 0, 6), Vector3.One, layer: 8);
        var ground = level.Physics.Layers.Mask("Ground");

        Assert.True(
            level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, layerMask: ground)
        );
        Assert.Equal("Floor", hit.Object.Name);
        // The sphere does overlap Crate, so a false here comes from the mask and not from empty
        // space.
        Assert.False(level.Physics.CheckSphere(new Vector3(0, 0, 3), 0.6f, ground));
        Assert.True(level.Physics.CheckSphere(new Vector3(0, 0, 6), 0.6f, ground));
    }

    [Fact]
    public void Raycast_all_lists_every_box_along_the_ray_nearest_first()
    {
        using var level = new Level();
        // The boxes are added out of order, so only distance can give the expected order. Their
        // near faces are at 8.5, 2.5 and 5.5, and the limit of 7 drops C.
        level.Box("C", new Vector3(0, 0, 9), Vector3.One);
        level.Box("A", new Vector3(0, 0, 3), Vector3.One);
        level.Box("B", new Vector3(0, 0, 6), Vector3.One);

        var hits = level.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, maxDistance: 7f);

        Assert.Equal(["A", "B"], hits.Select(h => h.Object.Name));
    }

    [Fact]
    public void A_ray_meets_a_turned_box_where_its_turned_face_is()
    {
        using var level = new Level();
        // A 2 x 2 box turned 45 degrees about Y puts a corner, not a face, toward the ray.
        level.Box(
            "Diamond",
            new Vector3(0, 0, 5),
            new Vector3(2),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4)
        );

        Assert.True(level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // Half the diagonal of a 2 x 2 square is the square root of 2, so the corner is met at 5 -
        // 1.414 = 3.586, where an unturned box would be met at 4.
        Assert.Equal(5f - MathF.Sqrt(2f), hit.Distance, 3);
    }

    [Fact]
    public void Sweeps_stop_where_the_swept_shape_first_touches()
    {
        using var level = new Level();
        level.Box("Wall", new Vector3(0, 0, 5), Vector3.One);
        var physics = level.Physics;

        Assert.True(physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var sphere));
        // BoxCast takes half extents, so 0.5 sweeps a box 1 wide.
        Assert.True(physics.BoxCast(Vector3.Zero, new Vector3(0.5f), Vector3.UnitZ, out var box));
        Assert.True(
            physics.CapsuleCast(
                new Vector3(0, -0.5f, 0),
                new Vector3(0, 0.5f, 0),
                0.5f,
                Vector3.UnitZ,
                out var capsule
            )
        );

        // Distance is how far the shape travels, not how far off the touched point is: each front
        // starts 0.5 ahead and the wall's face is at 4.5, which leaves 4.
        Assert.Equal(4f, sphere.Distance, 2);
        Assert.Equal(4f, box.Distance, 2);
        Assert.Equal(4f, capsule.Distance, 2);
        Assert.Equal(-Vector3.UnitZ, Vector3.Round(sphere.Normal));
        // The limit also applies to travel, and 3.9 ends 0.1 short of the touch.
        Assert.False(
            physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, maxDistance: 3.9f)
        );
    }

    [Fact]
    public void Overlaps_list_what_touches_the_shape()
    {
        using var level = new Level();
        level.Box("Left", new Vector3(-2, 0, 0), Vector3.One);
        level.Box("Right", new Vector3(2, 0, 0), Vector3.One);
        var physics = level.Physics;

        // Left spans x -2.5 to -1.5 and the sphere reaches back to -1.6, so they overlap by 0.1.
        Assert.Equal(
            ["Left"],
            physics.OverlapSphere(new Vector3(-1, 0, 0), 0.6f).Select(c => c.Name)
        );
        // The half extent of 1.6 passes the inner faces at -1.5 and 1.5; read as a full width it
        // would reach only 0.8. Sorting the names keeps the test free of the order in which
        // overlaps are listed.
        Assert.Equal(
            ["Left", "Right"],
            physics
                .OverlapBox(Vector3.Zero, new Vector3(1.6f, 0.1f, 0.1f))
                .Select(c => c.Name)
                .Order()
        );
        Assert.Empty(physics.OverlapSphere(Vector3.Zero, 0.4f));
    }

    /// <summary>
    /// A radius of 0 acts as a point, and (0.2, 0, 0) is inside the crate, which spans -0.5 to 0.5.
    /// A radius of -1 must not be taken as 1, which would cover the crate.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, false)]
    public void A_sphere_of_no_size_finds_what_holds_its_centre_and_one_of_negative_size_finds_nothing(
        float radius,
        bool found
    )
    {
        using var level = new Level();
        level.Box("Crate", Vector3.Zero, Vector3.One);
        var physics = level.Physics;

        Assert.Equal(found, physics.OverlapSphere(new Vector3(0.2f, 0, 0), radius).Any());
        Assert.Equal(found, physics.CheckSphere(new Vector3(0.2f, 0, 0), radius));
        Assert.Empty(physics.OverlapSphere(new Vector3(3, 0, 0), radius));
    }

    [Fact]
    public void A_collider_switched_off_leaves_the_queries_at_once()
    {
        using var level = new Level();
        var wall = level.Box("Wall", new Vector3(0, 0, 5), Vector3.One);
        Assert.True(level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));

        // No step runs from here on, so switching off and destroying must both show in the very
        // next query. The wall is switched on again so that Destroy acts on an enabled collider.
        wall.Enabled = false;
        Assert.False(level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        wall.Enabled = true;
        wall.Object.Destroy();
        Assert.False(level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void A_colliders_bounds_hold_its_turned_and_scaled_shape()
    {
        using var level = new Level();
        var box = level.Box(
            "Box",
            new Vector3(1, 2, 3),
            new Vector3(2, 1, 1),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)
        );
        // Center is in the box's own space: the scale doubles 0.5 to 1, and the quarter turn takes
        // X to -Z, which gives z = 3 - 1 = 2.
        box.Center = new Vector3(0.5f, 0, 0);
        box.Transform.LocalScale = new Vector3(2, 1, 1);

        var bounds = box.Bounds;

        // Scaled to 4 x 1 x 1, turned a quarter about Y: 1 x 1 x 4 in the world, its centre moved 1 along -Z.
        Assert.Equal(new Vector3(1, 2, 2), Vector3.Round(bounds.Centre * 1000) / 1000);
        // Scaling by 1000, rounding and scaling back keeps three decimals and drops the tiny
        // errors a quarter turn leaves in floats.
        Assert.Equal(new Vector3(1, 1, 4), Vector3.Round(bounds.Size * 1000) / 1000);
    }

    /// <summary>
    /// Each string names a case and picks its arm in the switch below. The last falls to the
    /// default arm, so a string added here without an arm of its own would run the character's move
    /// instead.
    /// </summary>
    public static TheoryData<string> Changes() =>
        [
            "a step",
            "a new collider",
            "a collider switched off",
            "a resize",
            "a new layer",
            "a character's move",
        ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_version_rises_with_each_change_a_query_could_meet_and_stands_through_queries(
        string change
    )
    {
        using var level = new Level();
        var wall = level.Box("Wall", new Vector3(0, 0, 5), Vector3.One);
        var player = level.Character(new Vector3(3, 0, 0));
        // Stepping before the version is read keeps the setting up of wall and character out of
        // the comparison.
        level.Steps(1);
        var version = level.Physics.Version;

        Assert.True(level.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        level.Physics.OverlapSphere(Vector3.Zero, 10f, new List<Collider>());
        Assert.Equal(version, level.Physics.Version);

        // The switch only picks the change. It runs at act(), once the queries have been shown to
        // leave the version alone.
        Action act = change switch
        {
            "a step" => () => level.Physics.Step(),
            "a new collider" => () => level.Box("Crate", new Vector3(0, 0, 2), Vector3.One),
            "a collider switched off" => () => wall.Enabled = false,
            "a resize" => () => wall.Size = new Vector3(2f),
            "a new layer" => () => wall.Object.Layer = 5,
            _ => () => player.Move(new Vector3(0.5f, 0, 0)),
        };
        act();
        // Asks for a higher number and not for exactly one more, so a change may raise the version
        // several times.
        Assert.True(level.Physics.Version > version, $"{change} left the version as it was");
    }
}
