/*
 * Fixes the contract of Container, a map from integer ids to items that also owns their disposal.
 * Ids are unique, a missing id is an error when read but not when removed, and disposing clears
 * the map without ending its use.
 */
using Quarvel.InterfacesAdapters.GenericContainers;

namespace Quarvel.Game.Tests.InterfacesAdapters.GenericContainers;

public sealed class ContainerTests
{
    [Fact]
    public void A_second_item_under_one_id_is_refused_and_the_first_stays()
    {
        var container = new Container<string>();
        container.Add(7, "first");

        // Add must not overwrite: the caller gets an exception and the first item stays reachable.
        Assert.Throws<ArgumentException>(() => container.Add(7, "second"));
        Assert.Equal("first", container.Get(7));
    }

    [Fact]
    public void Removing_an_id_never_added_changes_nothing_and_getting_it_fails()
    {
        var container = new Container<string>();
        container.Add(1, "kept");

        container.Remove(2);

        Assert.Equal("kept", container.Get(1));
        Assert.Throws<KeyNotFoundException>(() => container.Get(2));
    }

    [Fact]
    public void Disposing_disposes_the_items_that_can_be_empties_the_map_and_it_fills_again()
    {
        var container = new Container<object>();
        var disposable = new Counted();
        container.Add(1, disposable);
        // A string cannot be disposed, so Dispose has to skip it and still empty the map.
        container.Add(2, "not disposable");

        container.Dispose();

        // A count shows a second disposal, which a plain flag would hide.
        Assert.Equal(1, disposable.Disposals);
        Assert.Throws<KeyNotFoundException>(() => container.Get(1));
        // Reusing id 1 succeeds only because Dispose removed the old entry; otherwise Add would
        // refuse it as a duplicate.
        container.Add(1, "again");
        Assert.Equal("again", container.Get(1));
    }

    private sealed class Counted : IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }
}
