/*
 * Checks the list of things to draw that is refilled each frame, and the two kinds of data it
 * carries along: merged static geometry and the atmosphere. Meshes and models added to the list
 * become instances, grouped into batches by mesh and material. Clearing drops those instances,
 * lines and interface commands, but leaves the camera, weather and static chunks in place. Static
 * geometry is built separately, from a whole set of items at once, and split into chunks by place
 * before it is batched.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.Tests.Graphics;

public sealed class DrawListTests
{
    private static readonly Material Red = new("Red");

    [Fact]
    public void Instances_of_one_mesh_and_material_share_a_batch_in_first_used_order()
    {
        var list = new DrawList();
        list.Add(Mesh.Box, Red, Matrix4x4.Identity, Colour.White);
        list.Add(Mesh.Box, Material.Standard, Matrix4x4.Identity, Colour.White);
        list.Add(Mesh.Box, Red, Matrix4x4.CreateTranslation(1, 0, 0), Colour.Black);

        // The third instance joins the first batch although another material came between them, so
        // Red holds 2 and Standard holds 1.
        var batches = list.Batches.ToList();

        Assert.Equal([Red, Material.Standard], batches.Select(b => b.Material));
        Assert.Equal(2, batches[0].Count);
    }

    [Fact]
    public void The_used_batches_skip_empty_ones_and_are_walked_without_allocating()
    {
        var list = new DrawList();
        list.Add(Mesh.Box, Red, Matrix4x4.Identity, Colour.White);
        list.Add(Mesh.Box, Material.Standard, Matrix4x4.Identity, Colour.White);
        // After this, Red has been used before but has no instances in the new frame, which is the
        // case the walk must skip.
        list.Clear();
        list.Add(Mesh.Box, Material.Standard, Matrix4x4.Identity, Colour.White);
        // Fetched before the measurement starts, so that any cost of obtaining the overlay is not
        // counted against the walk.
        var overlay = list.Overlay;
        var walked = 0;

        // The renderer walks the batches of the world and the overlay several times a frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            foreach (var batch in list.Batches)
                walked += batch.Count;
            // A wrong answer in any frame resets the sum, which then cannot climb back to 100: a
            // failure in the first frame ends at -1 + 99 = 98.
            if (!list.Batches.Any() || overlay.Batches.Any())
                walked = -1;
        }
        // Read before the assertions, since their LINQ calls and arrays allocate memory of their
        // own.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(100, walked);
        Assert.Equal([Material.Standard], list.Batches.Select(b => b.Material));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_model_is_placed_part_by_part_and_a_tint_colours_every_part()
    {
        var model = new ModelBuilder("Post")
            .Box(new Vector3(0, 0.5f, 0), new Vector3(0.2f, 1, 0.2f), Colour.White)
            .Box(new Vector3(0, 1.1f, 0), new Vector3(0.4f), Colour.Black)
            .Build();
        var list = new DrawList();

        list.Add(model, Matrix4x4.CreateTranslation(5, 0, 0), tint: Colour.FromHex(0xFF0000));

        var instances = list.Batches.Single().Instances.ToArray();
        // Adding X and Y checks both at once: the model's offset of 5 plus the box centres at 0.5
        // and 1.1 gives 5.5 and 6.1.
        Assert.Equal(
            [5.5f, 6.1f],
            instances.Select(i => i.World.Translation.X + i.World.Translation.Y)
        );
        // The second box was black, and multiplying black by the tint would leave it black. The
        // tint has to replace the part's colour.
        Assert.All(instances, i => Assert.Equal(Colour.FromHex(0xFF0000), i.Colour));
        // The corner combines both boxes: the upper one, 0.4 wide, gives -0.2 in X and Z, while
        // the lower one, 1 high around 0.5, gives 0 in Y.
        Assert.Equal(new Vector3(-0.2f, 0, -0.2f), model.Bounds.Min);
    }

    [Fact]
    public void Clearing_empties_the_frame_but_keeps_the_camera_weather_and_static_chunks()
    {
        var chunks = StaticGeometry.Build([
            new StaticItem(Mesh.Box, Red, new DrawInstance(Matrix4x4.Identity, Colour.White)),
        ]);
        var camera = CameraView.LookingAt(Vector3.Zero, Vector3.UnitX);
        var list = new DrawList
        {
            Camera = camera,
            Atmosphere = Atmosphere.Night,
            Static = chunks,
        };
        list.Add(Mesh.Box, Red, Matrix4x4.Identity, Colour.White);
        list.Line(Vector3.Zero, Vector3.One, Colour.White);
        list.Add(UiCommand.Rectangle(new ScreenRect(0, 0, 10, 10), Colour.White));

        list.Clear();

        Assert.Empty(list.Batches);
        Assert.True(list.Lines.IsEmpty && list.Ui.IsEmpty);
        Assert.Equal(
            (camera, Atmosphere.Night, chunks),
            (list.Camera, list.Atmosphere, list.Static)
        );
    }

    [Fact]
    public void A_trail_of_fewer_than_two_points_draws_nothing()
    {
        var list = new DrawList();

        list.Trail([new TrailPoint(Vector3.Zero, 1, Colour.White)]);
        list.Trail([
            new TrailPoint(Vector3.Zero, 1, Colour.White),
            new TrailPoint(Vector3.One, 1, Colour.White),
        ]);

        // The lone point leaves no strip and does not shift the numbers of the next one, which
        // still starts at 0 with 2 points. Spark is the material used when the call names none.
        Assert.Equal(new TrailStrip(0, 2, Material.Spark), Assert.Single(list.Trails.ToArray()));
    }

    [Fact]
    public void Static_geometry_keeps_every_instance_and_splits_them_by_place_mesh_and_material()
    {
        var items = new List<StaticItem>();
        // Gives 30 boxes at x = 0, 2, ... 58 with the two materials alternating, so every chunk
        // receives both.
        for (var x = 0; x < 60; x += 2)
            items.Add(
                new StaticItem(Mesh.Box, x % 4 == 0 ? Red : Material.Standard, Instance(x, 0, 0))
            );

        var geometry = StaticGeometry.Build(items, chunkSize: 24);

        Assert.Equal(30, geometry.InstanceCount);
        // Chunks of 24 take 12, 12 and 6 boxes, each split evenly between its two materials. The
        // sum shows that splitting neither loses nor repeats an instance.
        Assert.Equal(30, geometry.Chunks.Sum(c => c.Batches.Sum(b => b.Count)));
        Assert.Equal(3, geometry.Chunks.Count); // 0..24, 24..48, 48..60
        Assert.All(geometry.Chunks, c => Assert.Equal(2, c.Batches.Count));
        Assert.All(
            geometry.Chunks,
            c =>
                Assert.All(
                    c.Batches,
                    b =>
                        Assert.All(
                            b.Instances.ToArray(),
                            i =>
                                Assert.InRange(
                                    i.World.Translation.X,
                                    c.Bounds.Min.X,
                                    c.Bounds.Max.X
                                )
                        )
                )
        );
    }

    [Fact]
    public void Pieces_larger_than_a_chunk_go_together_so_they_do_not_stretch_the_small_chunks()
    {
        // Ground and hill are 200 and 40 wide, both over the chunk size of 24, while the box at
        // (3, 0, 3) is 1 wide. Filed by position alone, the ground would stretch the chunk it
        // shares with that box.
        var ground = new DrawInstance(Matrix4x4.CreateScale(200, 1, 200), Colour.White);
        var hill = new DrawInstance(
            Matrix4x4.CreateScale(40, 8, 40) * Matrix4x4.CreateTranslation(90, 0, 90),
            Colour.White
        );
        StaticItem[] items =
        [
            new(Mesh.Box, Red, ground),
            new(Mesh.Box, Red, Instance(3, 0, 3)),
            new(Mesh.Box, Red, hill),
        ];

        var geometry = StaticGeometry.Build(items, chunkSize: 24);

        Assert.Equal(2, geometry.Chunks.Count);
        // A bound of exactly one unit shows that the small box sits alone in its chunk.
        Assert.Contains(geometry.Chunks, c => c.Bounds.Size == Vector3.One);
        Assert.Contains(
            geometry.Chunks,
            c => c.Batches.Single().Count == 2 && c.Bounds.Size.X >= 200
        );
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-3f)] // held at the ends
    [InlineData(7f)]
    public void A_change_of_weather_starts_and_ends_on_the_two_weathers(float t)
    {
        var blended = Atmosphere.Clear.Blend(Atmosphere.Storm, t);

        // The comparison is exact, so the ends must give back the weather itself without rounding.
        // Values outside 0 to 1 are held: -3 gives Clear and 7 gives Storm.
        Assert.Equal(t <= 0 ? Atmosphere.Clear : Atmosphere.Storm, blended);
    }

    [Fact]
    public void Halfway_through_a_change_of_weather_the_fog_and_sky_are_between_the_two()
    {
        var half = Atmosphere.Clear.Blend(Atmosphere.Night, 0.5f);

        // InRange wants the lower bound first, so this also relies on Night having the shorter fog
        // distance, and below on its darker zenith.
        Assert.InRange(
            half.FogDistance,
            Atmosphere.Night.FogDistance,
            Atmosphere.Clear.FogDistance
        );
        Assert.InRange(
            half.SkyZenith.B,
            Atmosphere.Night.SkyZenith.B,
            Atmosphere.Clear.SkyZenith.B
        );
        // A plain mix of two different unit directions is shorter than 1, so the blended direction
        // has to be brought back to unit length.
        Assert.Equal(1f, half.SunDirection.Length(), 3);
    }

    private static DrawInstance Instance(float x, float y, float z) =>
        new(Matrix4x4.CreateTranslation(x, y, z), Colour.White);
}
