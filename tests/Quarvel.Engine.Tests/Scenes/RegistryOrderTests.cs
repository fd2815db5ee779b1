/*
 * Checks that lookups by tag, by component, among the roots and among a parent's children keep
 * creation order once some objects are destroyed. Each case gives the indices to destroy, and the
 * same index goes from five tagged roots and from five children of one parent. No frame is stepped
 * in between, so the lookups must already be right straight after the calls to Destroy.
 */
using Quarvel.Engine;
using Quarvel.Engine.Physics;

namespace Quarvel.Engine.Tests.Scenes;

public sealed class RegistryOrderTests
{
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 4 })]
    [InlineData(new[] { 1, 3 })]
    [InlineData(new[] { 4, 0, 2 })]
    public void What_is_left_after_destroying_some_objects_is_found_in_creation_order(
        int[] destroyed
    )
    {
        using var world = World.Headless();
        var parent = world.CreateObject("Parent");
        var names = new[] { "A", "B", "C", "D", "E" };
        var roots = names.Select(n => world.CreateObject(n)).ToList();
        var children = names.Select(n => world.CreateObject("Child " + n, parent)).ToList();
        foreach (var thing in roots)
        {
            thing.Tag = "Crate";
            thing.Add(new BoxCollider());
        }

        foreach (var at in destroyed)
        {
            roots[at].Destroy();
            children[at].Destroy();
        }

        var left = names.Where((_, i) => !destroyed.Contains(i)).ToList();
        Assert.Equal(left, world.Objects.AllWithTag("Crate").Select(o => o.Name));
        Assert.Equal(left, world.Objects.FindAll<BoxCollider>().Select(c => c.Object.Name));
        // Parent was created before the crates, so it leads; for { 4, 0, 2 } the expected roots
        // are Parent, B, D.
        Assert.Equal(
            ["Parent", .. left],
            world.Objects.Roots.Where(o => o.IsAlive).Select(o => o.Name)
        );
        Assert.Equal(left.Select(n => "Child " + n), parent.Children.Select(c => c.Name));
    }
}
