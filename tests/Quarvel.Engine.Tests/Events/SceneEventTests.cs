/*
 * Checks how scene events call their listeners: in the order added, with changes made during a
 * raise held back until the next one, and with listeners wired by the scene kept apart from those
 * added in code.
 */
using Quarvel.Engine.Events;

namespace Quarvel.Engine.Tests.Events;

public sealed class SceneEventTests
{
    private sealed class Said : SceneEvent<string>;

    private sealed class Rang : SceneEvent;

    [Fact]
    public void Listeners_hear_in_order_and_changes_made_while_raising_count_from_the_next_raise()
    {
        var said = new Said();
        var heard = new List<string>();
        void Once(string word)
        {
            heard.Add("once " + word);
            said.RemoveListener(Once);
            said.AddListener(w => heard.Add("late " + w));
        }
        said.AddListener(Once);
        said.AddListener(w => heard.Add("always " + w));

        // Raising "a" runs Once, which swaps itself for a late listener, but that raise still
        // calls just the two listeners it began with. Raising "b" finds the late one queued behind
        // the other, hence "always b" before "late b".
        said.Invoke("a");
        said.Invoke("b");

        Assert.Equal(["once a", "always a", "always b", "late b"], heard);
    }

    [Fact]
    public void An_event_without_a_value_stops_calling_a_removed_listener()
    {
        var rang = new Rang();
        var count = 0;
        void Count() => count++;
        rang.AddListener(Count);
        rang.Invoke();
        rang.RemoveListener(Count);
        rang.Invoke();

        Assert.Equal(1, count);
        Assert.Equal(0, rang.ListenerCount);
    }

    [Fact]
    public void Dropping_all_listeners_keeps_what_the_scene_wired()
    {
        var rang = new Rang();
        var heard = new List<string>();
        rang.Wire(() => heard.Add("scene"));
        rang.AddListener(() => heard.Add("code"));

        rang.RemoveAllListeners();
        rang.Invoke();

        Assert.Equal(["scene"], heard);
        Assert.Equal(1, rang.ListenerCount);
    }
}
