/*
 * Fetches one catalogue by id and hands it on as a new list inside an Optional; a BackendException
 * is rethrown as InvalidOperationException with the same message, keeping the first one as its
 * inner exception for the error code.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.Services.Debug;
using Quarvel.Platform.Backend;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Server.Backend;

/// <summary>Reads a backend catalogue; a refusal fails with the backend's report.</summary>
public sealed class ServerCatalog(IBackend backend, IDebugService debugService) : ICatalogService
{
    public async Task<Optional<List<CatalogItem>>> GetItems(string id)
    {
        try
        {
            var items = await backend.GetCatalogItems(id);
            debugService.Log("Ok Catalog");
            return new Optional<List<CatalogItem>>(items.ToList());
        }
        catch (BackendException e)
        {
            throw new InvalidOperationException(e.Error.Message, e);
        }
    }
}
