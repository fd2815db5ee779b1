/*
 * Holds decoded catalogues in memory by id: PreLoad fetches and parses one, and GetItems looks it
 * up, so PreLoad must have finished first.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Server.Gateway.DataTransfer;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>Keeps each catalogue read at start-up for the whole run.</summary>
public sealed class CatalogGateWay(ICatalogService catalogService, ItemMapper itemMapper)
    : ICatalogGateway,
        ICatalogPreloadService
{
    private readonly Dictionary<string, List<CatalogItemData>> _catalogs = [];

    public List<CatalogItemData> GetItems(string cid) => _catalogs[cid];

    public async Task PreLoad<T>(string cid)
    {
        var items = await catalogService.GetItems(cid);
        if (!items.IsPresent())
            throw new InvalidOperationException();
        var list = items.Get.Select(itemMapper.ParseCatalogItem<T>).ToList();
        // Add throws when the id is already present, so a catalogue can be preloaded only once.
        _catalogs.Add(cid, list);
    }
}
