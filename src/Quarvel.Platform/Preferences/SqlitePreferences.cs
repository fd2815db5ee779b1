using Quarvel.Platform.Storage;

namespace Quarvel.Platform.Preferences;

/// <summary>The preferences as a table of the save file, so they are saved and restored with the rest of it.</summary>
public sealed class SqlitePreferences : IPreferences
{
    private readonly SaveDatabase _database;
    private readonly Dictionary<string, string> _values;

    // A null value marks a deleted key.
    private Dictionary<string, string?> _pending = [];
    private bool _pendingClear;

    public SqlitePreferences(SaveDatabase database)
    {
        _database = database;
        _values = new Dictionary<string, string>(database.Preferences);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
        _pending[key] = value;
    }

    public void DeleteKey(string key)
    {
        _values.Remove(key);
        _pending[key] = null;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _pending.Clear();
        _pendingClear = true;
    }

    public async Task Save()
    {
        var changes = _pending;
        var clear = _pendingClear;
        _pending = [];
        _pendingClear = false;
        try
        {
            await _database.Transact(tx =>
            {
                if (clear)
                    tx.Execute("DELETE FROM preferences");
                foreach (var (key, value) in changes)
                {
                    if (value is null)
                        tx.Execute("DELETE FROM preferences WHERE key = $key", ("$key", key));
                    else
                        tx.Execute(
                            "INSERT INTO preferences (key, value) VALUES ($key, $value) "
                                + "ON CONFLICT (key) DO UPDATE SET value = excluded.value",
                            ("$key", key),
                            ("$value", value)
                        );
                }
                return true;
            });
        }
        catch
        {
            // Put back what nothing has replaced since, so the next save carries it; a later DeleteAll
            // replaces everything.
            if (!_pendingClear)
            {
                _pendingClear = clear;
                foreach (var (key, value) in changes)
                    _pending.TryAdd(key, value);
            }
            throw;
        }
    }
}
