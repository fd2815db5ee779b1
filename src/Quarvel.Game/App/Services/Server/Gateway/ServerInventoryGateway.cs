/*
 * Passes weapon operations to the backend services and turns returned items into InventoryItem
 * through ItemMapper, with WeaponState as their custom data. It keeps no copy of the inventory, so
 * each call goes to a service. Failures surface differently: a refused revoke throws, while the
 * two updates hand the service's answer back for the caller to check.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities;
using Quarvel.Platform.Backend;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>Owned weapons as backend items whose custom data is their <see cref="WeaponState"/>.</summary>
public sealed class ServerInventoryGateway(
    IGrantItemService grantItemService,
    IRemoveItemService removeItemService,
    IGetInventoryService getInventoryService,
    IUpdateItemService updateItemService,
    ItemMapper itemMapper,
    IDebugService debugService
) : IInventoryGateway
{
    public async Task<IReadOnlyList<InventoryItem>> GrantWeaponsToUser(
        string catalogId,
        List<ItemGrant> items
    )
    {
        var granted = await grantItemService.GrantItemsToUsers(catalogId, items);
        // ToList maps the items now, so a mapping error surfaces in this call and not when the
        // caller walks the list.
        return granted.Select(itemMapper.ParseInventoryItem<WeaponState>).ToList();
    }

    public async Task<(
        IReadOnlyList<InventoryItem> Items,
        IReadOnlyList<CurrencyBalance> Balances
    )> GrantWeaponsToUserForPrice(
        string catalogId,
        List<ItemGrant> items,
        IReadOnlyList<CurrencyBalance> price
    )
    {
        var (granted, balances) = await grantItemService.GrantItemsToUsersForPrice(
            catalogId,
            items,
            price
        );
        // Only the items are mapped; the balances go back as the service gave them.
        return (granted.Select(itemMapper.ParseInventoryItem<WeaponState>).ToList(), balances);
    }

    public async Task<IReadOnlyList<InventoryItem>> GetUserInventory(string userId)
    {
        debugService.Log("Getting inventory for " + userId);
        var owned = await getInventoryService.GetUserInventory(userId);
        return owned.Select(itemMapper.ParseInventoryItem<WeaponState>).ToList();
    }

    public async Task RevokeUserItem(List<RevokeItem> itemsToRevoke)
    {
        // Turns a false answer into an exception, so a caller that merely awaits can't go on as if
        // the items were gone.
        if (!await removeItemService.RevokeItemsToUsers(itemsToRevoke))
            throw new InvalidOperationException(
                "The server refused to take the items back; they are kept."
            );
    }

    /// <summary>
    /// A false result is returned and not thrown, unlike in RevokeUserItem, so callers must check
    /// it.
    /// </summary>
    public Task<bool> UpdateItem(string userId, IInventoryItem item) =>
        updateItemService.UpdateItemToUser(userId, item);

    /// <summary>
    /// The result may be null in place of a list, so callers must test it before reading balances.
    /// </summary>
    public Task<IReadOnlyList<CurrencyBalance>?> UpdateItemForPrice(
        string userId,
        IInventoryItem item,
        IReadOnlyList<CurrencyBalance> price
    ) => updateItemService.UpdateItemToUserForPrice(userId, item, price);
}
