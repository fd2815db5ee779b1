/*
 * Provides in-memory storage for the gateway tests: device preferences with a separate saved
 * state, and a backend data set that serves as both reader and writer. Tests fill or inspect the
 * public collections directly and set the refusal members to provoke failures.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Platform.Preferences;
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.App.Services.Server;

/// <summary>Preferences in memory; <see cref="Saved"/> is what reached the "disk".</summary>
public sealed class MemoryPreferences : IPreferences
{
    public Dictionary<string, string> Values { get; } = [];
    public Dictionary<string, string> Saved { get; } = [];

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        Values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public Task Save()
    {
        // Cleared first so that keys deleted since the last save also vanish from the saved copy.
        Saved.Clear();
        foreach (var (key, value) in Values)
            Saved[key] = value;
        return Task.CompletedTask;
    }
}

/// <summary>A backend data set in memory whose next writes can be refused.</summary>
public sealed class MemoryDataSet : IGetDataService, ISetDataService
{
    public Dictionary<string, string> Data { get; } = [];
    public List<Dictionary<string, string>> Writes { get; } = [];
    /// <summary>
    /// Counts down with each refused write, so 1 fails only the next one; RefuseReads stays in
    /// force until it is reset.
    /// </summary>
    public int RefuseWrites { get; set; }
    public bool RefuseReads { get; set; }

    /// <summary>
    /// The requested keys are ignored and a copy of everything is returned, so later writes do not
    /// alter a result already handed out. A refusal is an empty Optional, not an exception.
    /// </summary>
    public Task<Optional<DataResult>> Get(List<string> keys) =>
        Task.FromResult(
            RefuseReads
                ? new Optional<DataResult>()
                : new Optional<DataResult>(new DataResult(new(Data)))
        );

    public Task Set(Dictionary<string, string> data)
    {
        // Recorded before the refusal check, so failed attempts are listed too.
        Writes.Add(data);
        if (RefuseWrites > 0)
        {
            RefuseWrites--;
            // The failure is a cancelled task, and Data stays as it was.
            return Task.FromCanceled(new CancellationToken(true));
        }
        foreach (var (key, value) in data)
            Data[key] = value;
        return Task.CompletedTask;
    }
}
