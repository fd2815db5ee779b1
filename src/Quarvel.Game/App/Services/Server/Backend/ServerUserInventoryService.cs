/*
 * Grants, revokes, lists and updates the player's items by passing each call to the backend; the
 * variants with a price send the change and the payment in one request. How a BackendException is
 * reported depends on the method. Grants and the inventory read throw InvalidOperationException
 * with the backend's message, while RevokeItemsToUsers and UpdateItemToUser log it and return
 * false. UpdateItemToUserForPrice answers null for some errors and lets others through, so callers
 * cannot treat all the methods alike.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities;
using Quarvel.Platform.Backend;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Server.Backend;

/// <summary>The inventory operations of the trusted server, which act for the signed-in player only.</summary>
public sealed class ServerUserInventoryService(IBackend backend, IDebugService debugService)
    : IGrantItemService,
        IRemoveItemService,
        IGetInventoryService,
        IUpdateItemService
{
    public async Task<List<ItemInstance>> GrantItemsToUsers(
        string catalogId,
        List<ItemGrant> itemGrant
    )
    {
        try
        {
            var granted = await backend.GrantItemsToUsers(catalogId, itemGrant);
            debugService.Log("Grant items");
            return granted.ToList();
        }
        catch (BackendException e)
        {
            // Callers can catch this without knowing the backend's exception type; the error code
            // stays reachable through the inner exception.
            throw new InvalidOperationException(e.Error.Message, e);
        }
    }

    public async Task<(
        List<ItemInstance> Items,
        IReadOnlyList<CurrencyBalance> Balances
    )> GrantItemsToUsersForPrice(
        string catalogId,
        List<ItemGrant> itemGrant,
        IReadOnlyList<CurrencyBalance> price
    )
    {
        try
        {
            // Grant and price travel in one backend call. Splitting them into a grant and a
            // separate currency removal would let one succeed when the other fails.
            var (granted, balances) = await backend.PayForItems(catalogId, itemGrant, price);
            return (granted.ToList(), balances);
        }
        catch (BackendException e)
        {
            throw new InvalidOperationException(e.Error.Message, e);
        }
    }

    public async Task<bool> RevokeItemsToUsers(List<RevokeItem> itemsToRevoke)
    {
        try
        {
            await backend.RevokeInventoryItems(itemsToRevoke);
            debugService.Log("Removed items");
            return true;
        }
        catch (BackendException e)
        {
            debugService.LogError(Helpers.Red(e.Error.Message));
            // The same false stands for any backend error, so the reason is found only in the log.
            return false;
        }
    }

    public async Task<List<ItemInstance>> GetUserInventory(string userId)
    {
        try
        {
            var owned = await backend.GetUserInventory(userId);
            debugService.Log("Get inventory items");
            return owned.ToList();
        }
        catch (BackendException e)
        {
            throw new InvalidOperationException(e.Error.Message, e);
        }
    }

    public async Task<bool> UpdateItemToUser(string userId, IInventoryItem itemToUpdate)
    {
        try
        {
            // Sends everything GetCustomData returns, not just what changed, copied into a
            // dictionary with the nullable values the backend call takes.
            var data = itemToUpdate.GetCustomData().ToDictionary(p => p.Key, p => (string?)p.Value);
            await backend.UpdateUserInventoryItemCustomData(
                userId,
                itemToUpdate.GetItemInstanceID(),
                data
            );
            debugService.Log("updated item");
            return true;
        }
        catch (BackendException e)
        {
            debugService.LogError(Helpers.Red(e.Error.Message));
            return false;
        }
    }

    public async Task<IReadOnlyList<CurrencyBalance>?> UpdateItemToUserForPrice(
        string userId,
        IInventoryItem itemToUpdate,
        IReadOnlyList<CurrencyBalance> price
    )
    {
        try
        {
            var data = itemToUpdate.GetCustomData().ToDictionary(p => p.Key, p => (string?)p.Value);
            return await backend.PayForInventoryItemCustomData(
                userId,
                itemToUpdate.GetItemInstanceID(),
                data,
                price
            );
        }
        // A refusal changed nothing and says so with null; a write that failed goes on up, to be told.
        catch (BackendException e) when (e.Error.Code != BackendErrorCode.StorageFailed)
        {
            // For example, InsufficientFunds passes the filter and ends here as null, while
            // StorageFailed does not match it, so that BackendException reaches the caller
            // unwrapped and is not logged here.
            debugService.LogError(Helpers.Red(e.Error.Message));
            return null;
        }
    }
}
