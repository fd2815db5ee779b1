/*
 * Checks that ObjectSpawner refills its place after the earlier object is destroyed, and not while
 * that object is still there but inactive.
 */
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Props;

namespace Quarvel.Game.Tests.Root.Props;

public sealed class ObjectSpawnerTests
{
    [Fact]
    public void A_taken_pickup_comes_back_at_the_next_check_but_one_left_in_place_blocks_it()
    {
        using var world = World.Headless();
        var spawner = world
            .CreateObject("Grenade stand")
            .Add(new ObjectSpawner { ObjectToSpawn = new Template("Grenade", _ => { }) });
        world.Step(1 / 60.0);
        var first = Assert.Single(spawner.Transform.Children);

        first.Object.SetActive(false);
        // Long enough for a check to pass: the equal wait after Destroy does bring a new child.
        world.Run(3.5);
        Assert.Single(spawner.Transform.Children);

        first.Object.Destroy();
        world.Run(3.5);
        Assert.NotSame(first, Assert.Single(spawner.Transform.Children));
    }
}
