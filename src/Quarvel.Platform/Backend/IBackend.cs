namespace Quarvel.Platform.Backend;

/// <summary>
/// The game's backend: accounts, title data, user data, catalogues, virtual currencies, statistics, and the
/// inventory operations of the trusted server. Every answer arrives on the main loop at a later frame, in the
/// order of the requests; a refusal faults the task with a <see cref="BackendException"/>. Every call but the
/// logins needs a signed-in player.
/// </summary>
public interface IBackend
{
    Task<LoginResult> LoginWithDeviceId(string deviceId, bool createAccount);

    Task<LoginResult> LoginWithCustomId(string customId, bool createAccount);

    /// <summary>The title data under <paramref name="keys"/>; every key when the list is empty.</summary>
    Task<IReadOnlyDictionary<string, string>> GetTitleData(IReadOnlyList<string> keys);

    /// <summary>The player's data under <paramref name="keys"/>; every key when the list is empty.</summary>
    Task<IReadOnlyDictionary<string, string>> GetUserData(IReadOnlyList<string> keys);

    /// <summary>Writes the given keys at once (all or none); a null value removes its key.</summary>
    Task UpdateUserData(IReadOnlyDictionary<string, string?> data);

    Task<IReadOnlyList<CatalogItem>> GetCatalogItems(string catalogVersion);

    /// <summary>The player's balance of every virtual currency, 0 included.</summary>
    Task<IReadOnlyDictionary<string, int>> GetUserVirtualCurrency();

    Task<CurrencyBalance> AddUserVirtualCurrency(string virtualCurrency, int amount);

    /// <summary>Spends; more than the balance is refused with <see cref="BackendErrorCode.InsufficientFunds"/>.</summary>
    Task<CurrencyBalance> SubtractUserVirtualCurrency(string virtualCurrency, int amount);

    Task<IReadOnlyList<LeaderboardEntry>> GetLeaderboard(
        string statisticName,
        int startPosition,
        int maxResultsCount
    );

    Task<IReadOnlyList<LeaderboardEntry>> GetLeaderboardAroundPlayer(
        string statisticName,
        int maxResultsCount
    );

    Task UpdatePlayerStatistics(string statisticName, int value);

    /// <summary>Trusted server: grants every item (all or none) and answers the new instances in order.</summary>
    Task<IReadOnlyList<ItemInstance>> GrantItemsToUsers(
        string catalogVersion,
        IReadOnlyList<ItemGrant> itemGrants
    );

    /// <summary>
    /// Trusted server: grants every item and takes every price from the player's balances, all or none, so nothing
    /// is paid for an item that is not kept. Answers the new instances in order and the new balances in the price's.
    /// </summary>
    Task<(IReadOnlyList<ItemInstance> Items, IReadOnlyList<CurrencyBalance> Balances)> PayForItems(
        string catalogVersion,
        IReadOnlyList<ItemGrant> itemGrants,
        IReadOnlyList<CurrencyBalance> price
    );

    /// <summary>Trusted server: takes back every listed instance (all or none).</summary>
    Task RevokeInventoryItems(IReadOnlyList<RevokeItem> items);

    /// <summary>Trusted server: the player's items in the order they were granted.</summary>
    Task<IReadOnlyList<ItemInstance>> GetUserInventory(string accountId);

    /// <summary>Trusted server: merges <paramref name="data"/> into an item's custom data; a null value removes its key.</summary>
    Task UpdateUserInventoryItemCustomData(
        string accountId,
        string itemInstanceId,
        IReadOnlyDictionary<string, string?> data
    );

    /// <summary>
    /// Trusted server: takes every price from the player's balances and merges <paramref name="data"/> into the
    /// item's custom data, all or none, so nothing is paid for a change that is not kept. Answers the new balances
    /// in the order of the price.
    /// </summary>
    Task<IReadOnlyList<CurrencyBalance>> PayForInventoryItemCustomData(
        string accountId,
        string itemInstanceId,
        IReadOnlyDictionary<string, string?> data,
        IReadOnlyList<CurrencyBalance> price
    );
}
