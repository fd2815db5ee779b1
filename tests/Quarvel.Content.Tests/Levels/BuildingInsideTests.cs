/*
 * Builds levels without playing them and looks for boxes that stand where they would spoil a
 * building's inside. One test samples points on each floor for trim or grass above it; the other
 * checks two furnished rooms for a lamp and a clear way in. Both rest on Covers, which works on
 * the world-space bounds that Bounds derives from a box and its object's transform.
 */
using System.Numerics;
using Quarvel.Content.Scenes;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Tests.Levels;

public sealed class BuildingInsideTests
{
    public static TheoryData<string> Levels() => [.. GameScenes.LevelOrder];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Inside_every_building_the_floor_shows_with_no_trim_or_grass_over_it(string scene)
    {
        using var world = new World(new WorldOptions { Headless = false });
        GameContent.AddScenes(world.Scenes);
        world.BuildStill(scene);
        var boxes = world.Objects.FindAll<BoxRenderer>();
        // A floor counts as a building's only if its parent also has a Footing, which leaves out
        // other objects named Floor.
        var floors = boxes.Where(b =>
            b.Object.Name == "Floor" && b.Object.Parent?.FindChild("Footing") is not null
        );

        foreach (var floor in floors)
        {
            var top = Top(floor);
            // The centre and three points towards the corners, given in the floor's own space so
            // that they turn and scale with it. They stop at 0.45, short of an edge at 0.5, where
            // the trim may stand.
            foreach (
                var (x, z) in new[] { (0f, 0f), (0.45f, 0.45f), (-0.45f, -0.45f), (0.45f, -0.45f) }
            )
            {
                var at = Vector3.Transform(new Vector3(x, 0, z), floor.Transform.LocalToWorld);
                // Covers also accepts boxes that lie below the point, so the tops are compared as
                // well. A top level with the floor's passes.
                var over = boxes.FirstOrDefault(b =>
                    b.Object.Name is "Footing" or "Band" or "Tuft" && Covers(b, at) && Top(b) > top
                );
                Assert.True(
                    over is null,
                    $"{scene}: {over?.Object.Path} stands over the floor of {floor.Object.Parent!.Name} at {at}"
                );
            }
        }
    }

    [Fact]
    public void A_furnished_room_is_lit_and_keeps_its_furniture_out_of_the_doorway()
    {
        using var world = new World(new WorldOptions { Headless = false });
        GameContent.AddScenes(world.Scenes);
        world.BuildStill("Outpost");

        foreach (var name in new[] { "Barracks", "Storehouse" })
        {
            var building = world.Objects.Roots.SelectMany(Descend).First(o => o.Name == name);
            Assert.NotNull(building.GetInChildren<Lamp>());
            // The lintel hangs above the opening, so its position is brought down to a height of 1
            // to stand for the doorway.
            var doorway = Descend(building).First(o => o.Name == "Lintel").Transform.Position with
            {
                Y = 1f,
            };
            // A point 30% of the way from the doorway to the building's centre: with the door at X
            // 0 and the centre at X 10, it lies at X 3.
            var inside = Vector3.Lerp(doorway, building.Transform.Position with { Y = 1f }, 0.3f);
            var furniture = building
                .GetAllInChildren<BoxRenderer>()
                .Where(b => b.Object.Name is "Shelf" or "Table" or "Bench" or "Bunk");
            Assert.NotEmpty(furniture);
            Assert.DoesNotContain(furniture, b => Covers(b, inside) || Covers(b, doorway));
        }
    }

    private static IEnumerable<SceneObject> Descend(SceneObject root) =>
        root.Children.SelectMany(Descend).Prepend(root);

    /// <summary>
    /// Starts from a cube reaching 0.5 each way, scales it to the box's size, moves it to the box's
    /// centre and then applies the object's transform. The order matters, since scaling after the
    /// move would shift the centre too.
    /// </summary>
    private static BoundingBox Bounds(BoxRenderer box) =>
        BoundingBox.Of(
            Matrix4x4.CreateScale(box.Size)
                * Matrix4x4.CreateTranslation(box.Centre)
                * box.Transform.LocalToWorld,
            new Vector3(0.5f)
        );

    private static float Top(BoxRenderer box) => Bounds(box).Max.Y;

    /// <summary>
    /// Edges do not count as covered. In height only the box's underside is tested, against 1 above
    /// the point: for a point at Y 1, a shelf whose underside is at 2 or higher is no obstacle,
    /// while any lower one is.
    /// </summary>
    private static bool Covers(BoxRenderer box, Vector3 at)
    {
        var b = Bounds(box);
        return at.X > b.Min.X
            && at.X < b.Max.X
            && at.Z > b.Min.Z
            && at.Z < b.Max.Z
            && at.Y + 1f > b.Min.Y;
    }
}
