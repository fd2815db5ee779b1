using Quarvel.Entities;

namespace Quarvel.App.Services.Achievements;

/// <summary>
/// The entries of one family, by id, in the order they were configured. Both families' data services read
/// their table through this.
/// </summary>
public sealed class GoalCatalogue<TData>
    where TData : GoalData
{
    private readonly OrderedDictionary<int, TData> _entries = [];

    /// <exception cref="ArgumentException">Two entries have one id.</exception>
    public GoalCatalogue(IEnumerable<TData> entries)
    {
        foreach (var entry in entries)
            _entries.Add(entry._id, entry);
    }

    public int Count => _entries.Count;

    public List<int> Ids() => [.. _entries.Keys];

    /// <exception cref="KeyNotFoundException">No entry has that id.</exception>
    public TData Get(int id) => _entries[id];

    public List<TData> All() => [.. _entries.Values];

    /// <summary>The entry's own reward list; a new empty one for an id of 0 or less, which names no entry.</summary>
    public List<RewardData> Rewards(int id) => id <= 0 ? [] : _entries[id]._rewards;
}
