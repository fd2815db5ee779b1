/*
 * Checks that moving the last of three children to sibling index 0 shifts the others back without
 * reordering them, so A, B, C becomes C, A, B.
 */
using Quarvel.Engine;

namespace Quarvel.Engine.Tests.Scenes;

public sealed class SiblingOrderTests
{
    [Fact]
    public void A_child_moved_first_leads_its_siblings_and_the_rest_keep_their_order()
    {
        using var world = World.Headless();
        var parent = world.CreateObject("Parent");
        var children = new[] { "A", "B", "C" }.Select(n => world.CreateObject(n, parent)).ToList();

        children[2].Transform.SetSiblingIndex(0);

        Assert.Equal(["C", "A", "B"], parent.Children.Select(c => c.Name));
        Assert.Equal(0, children[2].Transform.SiblingIndex);
    }
}
