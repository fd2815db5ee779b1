/*
 * Runs a ScopeHelper on an otherwise bare object, once in a world with a first-person camera and
 * once without, and compares its parent and position.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Player;

public sealed class ScopeHelperTests
{
    [Fact]
    public void A_scope_hangs_on_the_first_person_camera_and_turns_with_the_view()
    {
        using var ground = new PlayerGround();
        var scope = ground.World.CreateObject("Scope").Add(new ScopeHelper()).Object;
        scope.Transform.Position = new Vector3(5, 5, 5);
        // Too early for the attachment: the parent is still null after 0.05 seconds and set by
        // 0.15.
        ground.Run(0.05);
        Assert.Null(scope.Transform.Parent);

        ground.Run(0.1);
        var camera = ground.World.Objects.Find<FirstPersonCamera>()!.fpvCamera!.Transform;
        Assert.Same(camera, scope.Transform.Parent);
        Assert.True(Vector3.Distance(camera.Position, scope.Transform.Position) < 1e-4f);

        ground.MoveMouse(new(-300, 0), 5);
        // A dot product above 0.9999 allows less than one degree between the two directions.
        Assert.True(Vector3.Dot(camera.Forward, scope.Transform.Forward) > 0.9999f);
        Assert.True(Vector3.Distance(camera.Position, scope.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Without_a_first_person_camera_a_scope_stays_where_it_is()
    {
        using var world = World.Headless();
        var scope = world.CreateObject("Scope").Add(new ScopeHelper()).Object;
        scope.Transform.Position = new Vector3(5, 5, 5);
        // Well past the 0.15 seconds by which the other test finds its scope attached.
        world.Run(0.5);

        Assert.Null(scope.Transform.Parent);
        Assert.Equal(new Vector3(5, 5, 5), scope.Transform.Position);
    }
}
