/*
 * Checks the navigation surface as a world owns it: baked from the colliders in the scene through
 * a filter, and emptied when another scene is loaded. Each test builds its own headless world and
 * disposes of it.
 */
using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Navigation;

public sealed class NavigationSystemTests
{
    private static void Box(
        World world,
        string name,
        Vector3 center,
        Vector3 size,
        string tag = "Untagged"
    )
    {
        var thing = world.CreateObject(name);
        thing.Tag = tag;
        thing.Transform.Position = center;
        thing.Add(new BoxCollider { Size = size });
    }

    [Fact]
    public void The_surface_is_baked_from_the_static_colliders_and_a_door_left_out_does_not_block_it()
    {
        using var world = World.Headless();
        Box(world, "Ground", new(0, -0.5f, 0), new(20, 1, 20));
        // The wall runs from z = -10 to 6 and the door from 6 to 10, so together they cut the
        // ground in two. A path across exists just because the filter returns null for the door.
        Box(world, "Wall", new(0, 1.5f, -2), new(0.5f, 3, 16));
        Box(world, "Door", new(0, 1.5f, 8), new(0.5f, 3, 4), tag: "Door");
        var path = new NavPath();

        world.Navigation.BakeStaticColliders(box =>
            box.Object.CompareTag("Door") ? null : NavSurface.Walkable
        );

        Assert.True(world.Navigation.CalculatePath(new(-5, 0, -8), new(5, 0, -8), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Contains(path.Corners, c => c.Z > 6);
    }

    [Fact]
    public void Unloading_the_scene_empties_the_surface()
    {
        using var world = World.Headless();
        world.Navigation.Bake(Levels.Floor());
        // The scene is registered first because loading looks it up by name.
        world.Scenes.Add(new InlineScene("Empty", _ => { }));

        world.LoadSceneNow("Empty");

        Assert.Equal(0, world.Navigation.Mesh.PolygonCount);
    }
}
