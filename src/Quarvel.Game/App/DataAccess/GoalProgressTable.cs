using Quarvel.Entities;

namespace Quarvel.App.DataAccess;

/// <summary>
/// One family's progress, by id, in the order it was created or loaded. Before the first create or load it is
/// empty: nothing is found, and nothing is updated.
/// </summary>
public sealed class GoalProgressTable<TProgress>
    where TProgress : GoalProgress
{
    private OrderedDictionary<int, TProgress> _table = [];

    /// <summary>Replaces the table with <paramref name="progress"/>; a repeated id fails and keeps the old table.</summary>
    /// <exception cref="ArgumentException">Two entries have one id.</exception>
    public void Create(IEnumerable<TProgress> progress)
    {
        var table = new OrderedDictionary<int, TProgress>();
        foreach (var entry in progress)
            table.Add(entry._id, entry);
        _table = table;
    }

    /// <summary>
    /// Replaces the table at once and then fills it: a repeated id fails with the records before it already
    /// in the new table, as the stored order had them.
    /// </summary>
    /// <exception cref="ArgumentException">Two stored records have one id.</exception>
    public void Load(IEnumerable<TProgress> stored)
    {
        _table = [];
        foreach (var entry in stored)
            _table.Add(entry._id, entry);
    }

    /// <exception cref="KeyNotFoundException">The table holds no progress of that id.</exception>
    public TProgress Get(int id) => _table[id];

    public List<TProgress> All() => [.. _table.Values];

    /// <summary>Writes new counts into the progress of <paramref name="id"/>; false when the table has none.</summary>
    public bool Update(int id, int repetitions, int completed, bool status)
    {
        if (!_table.TryGetValue(id, out var progress))
            return false;
        progress.updateValues(repetitions, completed, status);
        return true;
    }
}
