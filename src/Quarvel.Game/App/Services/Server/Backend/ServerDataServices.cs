/*
 * Reads title data and player data from the backend as texts by key, and writes the player's data
 * back. Both readers log a BackendException and answer an Optional built without a value, so
 * callers must check for presence before using it. The writer has no result to carry a failure, so
 * it throws TaskCanceledException, which leaves its task cancelled rather than faulted.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.Services.Debug;
using Quarvel.Platform.Backend;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Server.Backend;

/// <summary>Reads the title data; empty on failure.</summary>
public sealed class ServerGetTitleDataService(IBackend backend, IDebugService debugService)
    : IGetDataService
{
    public async Task<Optional<DataResult>> Get(List<string> keys)
    {
        try
        {
            var data = await backend.GetTitleData(keys);
            debugService.Log("GetTitleData success");
            debugService.Log(data.Count);
            foreach (var key in data.Keys)
                debugService.Log(key);
            // The answer may lack this key, for instance when it was not asked for, and the read
            // must still succeed.
            if (data.TryGetValue("Version", out var version))
                debugService.Log(version);
            return new Optional<DataResult>(new DataResult(new Dictionary<string, string>(data)));
        }
        catch (BackendException e)
        {
            debugService.Log("GetTitleData error: " + e.Error.Message);
            return new Optional<DataResult>();
        }
    }
}

/// <summary>Reads the player's data; a new player's is present and empty. Empty on failure.</summary>
public sealed class ServerGetUserDataService(IBackend backend, IDebugService debugService)
    : IGetDataService
{
    public async Task<Optional<DataResult>> Get(List<string> keys)
    {
        try
        {
            var data = await backend.GetUserData(keys);
            // The copy gives the caller a dictionary of its own, so changing it leaves the
            // backend's answer untouched.
            return new Optional<DataResult>(new DataResult(new Dictionary<string, string>(data)));
        }
        catch (BackendException e)
        {
            debugService.LogError(Helpers.Red(e.Error.Message));
            return new Optional<DataResult>();
        }
    }
}

/// <summary>Writes keys of the player's data; cancelled when the backend refuses.</summary>
public sealed class ServerSetUserDataService(IBackend backend, IDebugService debugService)
    : ISetDataService
{
    public async Task Set(Dictionary<string, string> data)
    {
        try
        {
            // Only the value type changes, to the nullable strings the backend call takes; keys
            // and texts go through as they are.
            await backend.UpdateUserData(data.ToDictionary(p => p.Key, p => (string?)p.Value));
            debugService.Log("UpdateUserData success");
        }
        catch (BackendException e)
        {
            debugService.LogError(Helpers.Red("UpdateUserData error: " + e.Error.Message));
            throw new TaskCanceledException(e.Error.Message, e);
        }
    }
}
