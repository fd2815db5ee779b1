/*
 * Holds one backend data set in memory and tracks what still has to be sent. PreLoadData must
 * finish first: it fetches the texts and test-decodes those with a mapped type. Get then decodes
 * on first use and caches, and Set changes memory and marks the key as dirty. Save moves dirty and
 * failed texts into one batch, and a failed batch returns to _failedData unless newer values
 * exist. Subclasses supply only the type-to-key map.
 */
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Domain.Services.Serializer;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>
/// Records as JSON texts of a backend data set, read once at start-up. <see cref="Save"/> sends the keys set
/// since the last save; keys whose write failed go again with the next save unless set anew meanwhile. A stored
/// text that does not decode is never overwritten: the game must not replace progress it cannot read.
/// </summary>
public abstract class ServerGateway : IGateway, IPreLoaderService
{
    private readonly Dictionary<string, string> _dirtyData = [];
    private readonly ISerializer _serializerService;
    private readonly IGetDataService _getDataService;
    private readonly ISetDataService _setDataService;
    private readonly IDebugService _debugService;

    // Written but not confirmed by a failed save, with the version of the key they were taken at.
    private readonly Dictionary<string, (string Text, int Version)> _failedData = [];
    /// <summary>
    /// Counts the Sets per key, so a late failure can't bring back an old text. Say a save sends A
    /// at version 1, then B is set at version 2 and sent by a second save. If the first save now
    /// fails, the key is no longer dirty, but 2 differs from 1, so A is dropped.
    /// </summary>
    private readonly Dictionary<string, int> _versions = [];
    /// <summary>
    /// Filled during preload and not emptied afterwards, so Set refuses these keys for as long as
    /// the gateway lives.
    /// </summary>
    private readonly HashSet<string> _unreadable = [];
    private Dictionary<string, string>? _rawData;
    private Dictionary<Type, string>? _typeToKey;
    private Dictionary<Type, object>? _parsedData;

    protected ServerGateway(
        ISerializer serializerService,
        IGetDataService getDataService,
        ISetDataService setDataService,
        IDebugService debugService
    )
    {
        _serializerService = serializerService;
        _getDataService = getDataService;
        _setDataService = setDataService;
        _debugService = debugService;
    }

    /// <summary>Whether a save has anything to send.</summary>
    public bool HasPendingWrites => _dirtyData.Count > 0 || _failedData.Count > 0;

    public virtual async Task PreLoadData()
    {
        var typeToKey = new Dictionary<Type, string>();
        InitializeType(ref typeToKey);
        _typeToKey = typeToKey;
        // The empty list asks for the whole data set. If the answer is empty, the first preload
        // throws with _rawData still null, so later lookups report a missing preload.
        var result = await _getDataService.Get([]);
        _debugService.Log("Preloadign GateWay");
        if (!result.IsPresent())
            throw new InvalidOperationException("Error initializing gateway data");
        // Copied because Set writes into this dictionary.
        _rawData = new Dictionary<string, string>(result.Get.Data);
        _parsedData = [];
        // Must follow the assignment of _rawData, which it reads through Raw.
        FindUnreadable(typeToKey);
    }

    /// <summary>
    /// Tests for the text only, so it is true even for one that fails to decode; Get would then
    /// throw.
    /// </summary>
    public virtual bool Contains<T>()
        where T : IDataTransferObject => Raw.ContainsKey(KeyOf<T>());

    public virtual T Get<T>()
        where T : IDataTransferObject
    {
        var parsed = Parsed;
        if (parsed.TryGetValue(typeof(T), out var cached))
            return (T)cached;
        var key = KeyOf<T>();
        T record;
        if (Raw.TryGetValue(key, out var text))
        {
            _debugService.Log(Helpers.Red(text));
            record = _serializerService.Deserialize<T>(text);
            _debugService.Log(_serializerService.Serialize(record));
        }
        else
        {
            record = DefaultForm<T>();
        }
        // Callers share this object. Changing it in place shows in later Gets but is not sent
        // until Set is called. A default form is cached here without being marked dirty.
        parsed[typeof(T)] = record!;
        return record;
    }

    public virtual void Set<T>(T data)
        where T : IDataTransferObject
    {
        var key = KeyOf<T>();
        // A key can be set once per save: a second Set throws until Save has taken the first.
        if (_dirtyData.ContainsKey(key))
            throw new InvalidOperationException(
                string.Format("This key {0} is already dirty", key)
            );
        if (_unreadable.Contains(key))
            throw new InvalidOperationException(
                $"The stored {key} cannot be read, so it is kept as it is and not replaced."
            );
        // Serialized before any state changes, so a failure here leaves memory and pending writes
        // as they were.
        var text = _serializerService.Serialize(data);
        Raw[key] = text;
        Parsed[typeof(T)] = data!;
        _dirtyData[key] = text;
        _versions[key] = _versions.GetValueOrDefault(key) + 1;
        // The new text supersedes one left from a failed save, so no key is in both _failedData
        // and _dirtyData.
        _failedData.Remove(key);
    }

    public virtual async Task Save()
    {
        var sent = new Dictionary<string, string>();
        var versions = new Dictionary<string, int>();
        foreach (var (key, (text, version)) in _failedData)
            (sent[key], versions[key]) = (text, version);
        foreach (var (key, text) in _dirtyData)
            (sent[key], versions[key]) = (text, _versions[key]);
        // Emptied before the await so that a Set during the send can mark its key again. Clearing
        // afterwards would make that Set throw as already dirty.
        _failedData.Clear();
        _dirtyData.Clear();
        try
        {
            // Passes a copy, so sent stays intact for the catch block. With nothing pending this
            // still calls the service with an empty dictionary; HasPendingWrites lets a caller
            // avoid that.
            await _setDataService.Set(new Dictionary<string, string>(sent));
        }
        catch
        {
            // Keep for the next save what no later Set has replaced.
            foreach (var (key, text) in sent)
                if (_versions[key] == versions[key] && !_dirtyData.ContainsKey(key))
                    _failedData[key] = (text, versions[key]);
            // Rethrown so the caller learns of the failure; the bare catch covers cancellation
            // too, which is how the service reports a refusal.
            throw;
        }
    }

    /// <summary>Creates the map from record type to data key.</summary>
    protected abstract void InitializeType(ref Dictionary<Type, string> typeToKey);

    private Dictionary<string, string> Raw => Preloaded.Get(_rawData, this);

    private Dictionary<Type, object> Parsed => Preloaded.Get(_parsedData, this);

    private string KeyOf<T>() => Preloaded.KeyOf<T>(_typeToKey, this);

    private void FindUnreadable(Dictionary<Type, string> typeToKey)
    {
        // The record types are known only at run time, so the generic method is closed by
        // reflection. Lookup by name needs a single Deserialize on ISerializer, as an overload
        // would make it ambiguous.
        var decode = typeof(ISerializer).GetMethod(nameof(ISerializer.Deserialize))!;
        foreach (var (type, key) in typeToKey)
        {
            if (!Raw.TryGetValue(key, out var text))
                continue;
            try
            {
                // The result is dropped; only whether decoding throws matters. Invoke wraps the
                // decoder's exception, hence the catch type and the use of InnerException.
                decode.MakeGenericMethod(type).Invoke(_serializerService, [text]);
            }
            catch (System.Reflection.TargetInvocationException e)
            {
                _unreadable.Add(key);
                _debugService.LogError(
                    Helpers.Red(
                        $"The stored {key} cannot be read and is kept untouched: {e.InnerException?.Message}"
                    )
                );
            }
        }
    }

    private static T DefaultForm<T>() =>
        typeof(T).GetConstructor(Type.EmptyTypes) is not null
            ? Activator.CreateInstance<T>()
            : throw new KeyNotFoundException(
                $"No {typeof(T).Name} is stored and it has no default form."
            );
}
