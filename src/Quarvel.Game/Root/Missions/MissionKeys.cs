using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Missions;

/// <summary>The player's mission keys, and how many of each mission object have been collected in the level.</summary>
internal sealed class MissionKeys(Action<string> log)
{
    public List<Key> Keys { get; private set; } = [];

    /// <summary>Collected count per object id, for the whole level.</summary>
    public Dictionary<int, int> Collected { get; private set; } = [];

    /// <summary>One more key <paramref name="id"/>, added to a key of that id already held.</summary>
    public void Give(int id)
    {
        var key = Keys.FirstOrDefault(k => k.ID == id);
        log(Helpers.Green($"Desired key: {id} | Key found: {key is not null}"));
        if (key is not null)
        {
            log(Helpers.Green($"Key found id {id}"));
            key.Amount++;
        }
        else
        {
            Keys.Add(new Key { ID = id, Amount = 1 });
            log(Helpers.Red("Key not found"));
        }
    }

    /// <summary>A reward of keys, held apart from any key of the same id (the first held is used first).</summary>
    public void Grant(int id, int amount) => Keys.Add(new Key { ID = id, Amount = amount });

    /// <summary>Uses up one key <paramref name="id"/>; false when none is held.</summary>
    public bool Use(int id)
    {
        var key = Keys.FirstOrDefault(k => k.ID == id);
        if (key is { Amount: > 0 })
        {
            if (--key.Amount <= 0)
                Keys.Remove(key);
            return true;
        }
        if (key is not null)
            Keys.Remove(key);
        log(Helpers.Red("Key not found"));
        return false;
    }

    /// <summary>Makes sure object <paramref name="id"/> has a count, 0 at first.</summary>
    public void Track(int id) => Collected.TryAdd(id, 0);

    /// <summary>Counts one more object <paramref name="id"/> and returns the new count.</summary>
    public int Count(int id) => ++Collected[id];

    public void Clear()
    {
        Keys.Clear();
        Collected.Clear();
    }

    /// <summary>Starts afresh with new lists, so that a record already handed over keeps what it held.</summary>
    public void Forget()
    {
        Keys = [];
        Collected = [];
    }
}
