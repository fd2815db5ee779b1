/*
 * Keeps typed records in memory over a string preferences store. PreLoadData must run first: it
 * builds the type-to-key map and copies the stored texts, and until then the other lookups throw.
 * Get and Contains decode a text on first use and cache the object, while Set replaces the cached
 * object and marks its text. Save then passes the marked texts to the preferences. Subclasses
 * supply the keys and, if they wish, a fallback for broken entries.
 */
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Domain.Services.Serializer;
using Quarvel.Platform.Preferences;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>
/// Records as JSON entries of the device's preferences store. <see cref="Save"/> hands the marked entries to the
/// store and queues the store's disk write, so it completes at once and the write still reaches the disk.
/// </summary>
public abstract class LocalGateway : IGateway, IPreLoaderService
{
    /// <summary>
    /// Takes precedence over the raw texts: Set updates this cache and leaves _rawData as it was at
    /// preload.
    /// </summary>
    private readonly Dictionary<Type, object> _dataTransferObjects = [];
    /// <summary>
    /// Keyed by preferences key, so setting a record twice before a save writes only the last text.
    /// </summary>
    private readonly Dictionary<string, string> _dirtyDataTransferObjects = [];
    private readonly ISerializer _serializer;
    private readonly IDebugService _debugService;
    private readonly IPreferences _preferences;
    private Dictionary<Type, string>? _typeToKey;
    private Dictionary<string, string>? _rawData;

    protected LocalGateway(
        ISerializer serializer,
        IDebugService debugService,
        IPreferences preferences
    )
    {
        _serializer = serializer;
        _debugService = debugService;
        _preferences = preferences;
    }

    public virtual T Get<T>()
        where T : IDataTransferObject
    {
        if (_dataTransferObjects.TryGetValue(typeof(T), out var cached))
            return (T)cached;
        var key = KeyOf<T>();
        var record = RawData.TryGetValue(key, out var text)
            ? Decode<T>(key, text)
            : DefaultForm<T>();
        // Fallbacks and default forms are cached too but not marked, so reading alone writes
        // nothing to the device.
        _dataTransferObjects[typeof(T)] = record;
        return record;
    }

    public virtual bool Contains<T>()
        where T : IDataTransferObject
    {
        if (_dataTransferObjects.ContainsKey(typeof(T)))
            return true;
        var key = KeyOf<T>();
        if (!RawData.TryGetValue(key, out var text))
            return false;
        // Decoding here means a true answer leaves the record cached for Get. A broken entry
        // without a fallback throws instead of answering false.
        _dataTransferObjects[typeof(T)] = Decode<T>(key, text);
        return true;
    }

    public virtual void Set<T>(T data)
        where T : IDataTransferObject
    {
        var key = KeyOf<T>();
        // Serialized before either dictionary changes, so a record that fails to serialize leaves
        // the earlier value in place.
        var text = _serializer.Serialize(data);
        _debugService.Log("Set Serialized Data" + key + " " + text);
        _dirtyDataTransferObjects[key] = text;
        _dataTransferObjects[typeof(T)] = data!;
    }

    public virtual Task Save()
    {
        foreach (var (key, text) in _dirtyDataTransferObjects)
            _preferences.SetString(key, text);
        // Cleared only after the whole loop, so if SetString throws, the entries stay marked for
        // another save.
        _dirtyDataTransferObjects.Clear();
        // Not awaited, so callers don't wait for the disk. ReportFailure observes the task and
        // logs its error, which would otherwise go unseen.
        _ = ReportFailure(_preferences.Save());
        return Task.CompletedTask;
    }

    public virtual Task PreLoadData()
    {
        var typeToKey = new Dictionary<Type, string>();
        InitializeType(ref typeToKey);
        _typeToKey = typeToKey;
        _rawData = [];
        // Keys not on the device are left out of the copy, which is how Contains and Get tell
        // absent from stored.
        foreach (var key in typeToKey.Values)
            if (_preferences.HasKey(key))
                _rawData[key] = _preferences.GetString(key);
        return Task.CompletedTask;
    }

    /// <summary>Creates the map from record type to preferences key.</summary>
    protected abstract void InitializeType(ref Dictionary<Type, string> typeToKey);

    /// <summary>
    /// What a stored entry that no longer decodes reads as; null lets the decoding error through. The entry on the
    /// device is left as it is until the record is next set.
    /// </summary>
    protected virtual IDataTransferObject? Recover(Type type) => null;

    private Dictionary<string, string> RawData => Preloaded.Get(_rawData, this);

    private string KeyOf<T>() => Preloaded.KeyOf<T>(_typeToKey, this);

    /// <summary>
    /// The filter runs Recover before the exception is caught: if it gives null or a record of
    /// another type, the original error goes on to the caller. The try also covers the
    /// serialization for the log, so a failure there leads to the fallback as well.
    /// </summary>
    private T Decode<T>(string key, string text)
        where T : IDataTransferObject
    {
        try
        {
            var record = _serializer.Deserialize<T>(text);
            _debugService.Log(_serializer.Serialize(record));
            return record;
        }
        catch (Exception e) when (Recover(typeof(T)) is T fallback)
        {
            _debugService.LogError(
                Helpers.Red($"The stored {key} cannot be read ({e.Message}); its default is used.")
            );
            return fallback;
        }
    }

    /// <summary>
    /// Works only for types with a public parameterless constructor. A record with just a
    /// positional constructor throws when nothing is stored for it.
    /// </summary>
    private static T DefaultForm<T>() =>
        typeof(T).GetConstructor(Type.EmptyTypes) is not null
            ? Activator.CreateInstance<T>()
            : throw new KeyNotFoundException(
                $"No {typeof(T).Name} is stored and it has no default form."
            );

    private async Task ReportFailure(Task write)
    {
        try
        {
            await write;
        }
        catch (Exception e)
        {
            _debugService.LogError(
                Helpers.Red(
                    $"The settings could not be written yet; they go with the next save: {e.Message}"
                )
            );
        }
    }
}
