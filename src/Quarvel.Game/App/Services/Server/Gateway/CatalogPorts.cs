using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Entities;
using Quarvel.Platform.Backend;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>Reads a backend catalogue.</summary>
public interface ICatalogService
{
    Task<Optional<List<CatalogItem>>> GetItems(string id);
}

/// <summary>The catalogues read at start-up.</summary>
public interface ICatalogGateway
{
    /// <exception cref="KeyNotFoundException">The catalogue was not read.</exception>
    List<CatalogItemData> GetItems(string cid);
}

/// <summary>Reads a catalogue once, decoding each item's custom data as <typeparamref name="T"/>.</summary>
public interface ICatalogPreloadService
{
    Task PreLoad<T>(string cid);
}

public interface IGrantItemService
{
    Task<List<ItemInstance>> GrantItemsToUsers(string catalogId, List<ItemGrant> itemGrant);

    /// <summary>Grants the items and takes the price with them, all or none.</summary>
    /// <exception cref="InvalidOperationException">The server refused; nothing was granted or taken.</exception>
    Task<(
        List<ItemInstance> Items,
        IReadOnlyList<CurrencyBalance> Balances
    )> GrantItemsToUsersForPrice(
        string catalogId,
        List<ItemGrant> itemGrant,
        IReadOnlyList<CurrencyBalance> price
    );
}

public interface IRemoveItemService
{
    Task<bool> RevokeItemsToUsers(List<RevokeItem> itemsToRevoke);
}

public interface IGetInventoryService
{
    Task<List<ItemInstance>> GetUserInventory(string userId);
}

public interface IUpdateItemService
{
    Task<bool> UpdateItemToUser(string userId, IInventoryItem itemToUpdate);

    /// <summary>Stores the item's change and takes the price with it, all or none; null when refused.</summary>
    Task<IReadOnlyList<CurrencyBalance>?> UpdateItemToUserForPrice(
        string userId,
        IInventoryItem itemToUpdate,
        IReadOnlyList<CurrencyBalance> price
    );
}

/// <summary>The player's owned items, through the trusted server.</summary>
public interface IInventoryGateway
{
    Task<IReadOnlyList<InventoryItem>> GrantWeaponsToUser(string catalogId, List<ItemGrant> items);

    /// <summary>Grants the weapons and takes the price with them, all or none; the new balances come with them.</summary>
    Task<(
        IReadOnlyList<InventoryItem> Items,
        IReadOnlyList<CurrencyBalance> Balances
    )> GrantWeaponsToUserForPrice(
        string catalogId,
        List<ItemGrant> items,
        IReadOnlyList<CurrencyBalance> price
    );

    Task<IReadOnlyList<InventoryItem>> GetUserInventory(string userId);

    /// <summary>Revokes the items; fails when the server refuses, and then nothing was revoked.</summary>
    Task RevokeUserItem(List<RevokeItem> itemsToRevoke);

    Task<bool> UpdateItem(string userId, IInventoryItem item);

    /// <summary>Stores the item's change and takes the price with it, all or none; the new balances, or null when refused.</summary>
    Task<IReadOnlyList<CurrencyBalance>?> UpdateItemForPrice(
        string userId,
        IInventoryItem item,
        IReadOnlyList<CurrencyBalance> price
    );
}
