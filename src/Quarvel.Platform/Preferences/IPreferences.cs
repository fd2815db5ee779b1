namespace Quarvel.Platform.Preferences;

/// <summary>
/// The device's key/value store of settings. Reads and writes are immediate in memory; <see cref="Save"/> sends
/// the changes made since the last save to the disk without making the caller wait.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Queues every change since the last save for the disk. The task completes on the main loop once they are
    /// on the disk; if the write fails, the changes that nothing has replaced since go out with the next save.
    /// </summary>
    Task Save();
}
