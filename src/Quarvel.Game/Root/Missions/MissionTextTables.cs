namespace Quarvel.Root.Missions;

/// <summary>
/// The mission text tables of the campaign, by name: each maps a text key to the text the player reads.
/// A level binds one of these; the mission handler loads its table when the level starts.
/// </summary>
public sealed class MissionTextTables
{
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _tables = new(
        StringComparer.Ordinal
    );

    /// <summary>Adds or replaces the table called <paramref name="name"/>.</summary>
    public MissionTextTables Add(string name, IReadOnlyDictionary<string, string> entries)
    {
        _tables[name] = entries;
        return this;
    }

    /// <summary>The table called <paramref name="name"/>, or none.</summary>
    public IReadOnlyDictionary<string, string>? Find(string name) =>
        _tables.TryGetValue(name, out var table) ? table : null;

    /// <summary>The names of every table, for content checks.</summary>
    public IEnumerable<string> Names => _tables.Keys;
}
