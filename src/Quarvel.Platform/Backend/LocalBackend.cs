/*
 * Answers each backend request from two sources: title data, catalogues and currency definitions
 * come from the loaded content, and what belongs to a player comes from the database. Each public
 * method hands its work to Run, which passes it to the database as one transaction; the private
 * helpers take that transaction, so several of them can be combined in one request. A login stores
 * the player's id in _signedIn, and the other requests read it through RequirePlayer, so a login
 * has to succeed first. Refusals are thrown as the exception built by Refuse, which leaves the
 * transaction and reaches the caller through the task.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Quarvel.Platform.Storage;

namespace Quarvel.Platform.Backend;

/// <summary>
/// The backend, played on this machine over the save file: nothing goes over a network. Each request is one
/// transaction with bound parameters, so a refused or failed request changes nothing.
/// </summary>
public sealed class LocalBackend : IBackend
{
    /// <summary>
    /// The largest page either leaderboard request accepts; 1 to 100 are valid.
    /// </summary>
    private const int MaxLeaderboardResults = 100;
    /// <summary>
    /// The two kinds are stored with each login, so the same id used as a device id and as a custom
    /// id leads to separate logins. Changing either text would stop existing rows from being found.
    /// </summary>
    private const string DeviceLogin = "device";
    private const string CustomLogin = "custom";

    private readonly SaveDatabase _database;
    private readonly BackendContent _content;
    private readonly IPlatformLog _log;
    private readonly TimeProvider _clock;

    // Touched only on the disk thread, where every request runs.
    private string? _signedIn;

    public LocalBackend(
        SaveDatabase database,
        BackendContent content,
        IPlatformLog? log = null,
        TimeProvider? clock = null
    )
    {
        _database = database;
        _content = content;
        _log = log ?? SilentPlatformLog.Instance;
        // The clock is used only to stamp new accounts.
        _clock = clock ?? TimeProvider.System;
    }

    public Task<LoginResult> LoginWithDeviceId(string deviceId, bool createAccount) =>
        Login(DeviceLogin, deviceId, createAccount);

    public Task<LoginResult> LoginWithCustomId(string customId, bool createAccount) =>
        Login(CustomLogin, customId, createAccount);

    public Task<IReadOnlyDictionary<string, string>> GetTitleData(IReadOnlyList<string> keys) =>
        Run<IReadOnlyDictionary<string, string>>(_ =>
        {
            RequirePlayer();
            // An empty list returns a copy of everything, which keeps the shared content out of
            // the caller's hands. Otherwise unknown keys are left out without an error, and
            // Distinct is needed because ToDictionary throws on a repeated key: asking for A, A, B
            // gives A and B.
            return keys.Count == 0
                ? new Dictionary<string, string>(_content.TitleData)
                : keys.Where(_content.TitleData.ContainsKey)
                    .Distinct()
                    .ToDictionary(k => k, k => _content.TitleData[k]);
        });

    public Task<IReadOnlyDictionary<string, string>> GetUserData(IReadOnlyList<string> keys) =>
        Run<IReadOnlyDictionary<string, string>>(tx =>
        {
            var player = RequirePlayer();
            var rows = tx.Query(
                "SELECT key, value FROM user_data WHERE player_id = $p ORDER BY key",
                r => (Key: r.GetString(0), Value: r.GetString(1)),
                ("$p", player)
            );
            // The filter runs over the rows, not over the requested keys, so repeated keys do no
            // harm and missing ones are simply absent from the answer.
            return rows.Where(r => keys.Count == 0 || keys.Contains(r.Key))
                .ToDictionary(r => r.Key, r => r.Value);
        });

    public Task UpdateUserData(IReadOnlyDictionary<string, string?> data) =>
        Run(tx =>
        {
            var player = RequirePlayer();
            foreach (var (key, value) in data)
            {
                // The check can fail after earlier keys were written; the exception undoes those
                // with the transaction.
                if (string.IsNullOrEmpty(key))
                    throw Refuse(BackendErrorCode.InvalidParams, "A user data key is empty.");
                if (value is null)
                    tx.Execute(
                        "DELETE FROM user_data WHERE player_id = $p AND key = $k",
                        ("$p", player),
                        ("$k", key)
                    );
                else
                    tx.Execute(
                        "INSERT INTO user_data (player_id, key, value) VALUES ($p, $k, $v) "
                            + "ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value",
                        ("$p", player),
                        ("$k", key),
                        ("$v", value)
                    );
            }
            // The value has no meaning; Run needs a result type, and callers see a plain Task.
            return true;
        });

    public Task<IReadOnlyList<CatalogItem>> GetCatalogItems(string catalogVersion) =>
        Run(_ =>
        {
            RequirePlayer();
            return Catalog(catalogVersion);
        });

    public Task<IReadOnlyDictionary<string, int>> GetUserVirtualCurrency() =>
        Run<IReadOnlyDictionary<string, int>>(tx =>
        {
            var player = RequirePlayer();
            var stored = tx.Query(
                    "SELECT code, balance FROM currencies WHERE player_id = $p",
                    r => (Code: r.GetString(0), Balance: r.GetInt32(1)),
                    ("$p", player)
                )
                .ToDictionary(r => r.Code, r => r.Balance);
            // Goes through the defined currencies, not the stored rows. A currency without a row
            // therefore shows 0, and a row whose code is no longer defined is left out.
            var balances = new Dictionary<string, int>();
            foreach (var currency in _content.Currencies)
                balances[currency.Code] = stored.GetValueOrDefault(currency.Code);
            return balances;
        });

    public Task<CurrencyBalance> AddUserVirtualCurrency(string virtualCurrency, int amount) =>
        Run(tx =>
        {
            var player = RequirePlayer();
            RequireAmount(amount);
            // Added as long, because an int sum past the maximum would wrap to a negative number
            // and pass the check below. A balance of 2147483647 plus 1 is seen here as 2147483648
            // and refused.
            var balance = (long)Balance(tx, player, virtualCurrency) + amount;
            if (balance > int.MaxValue)
                throw Refuse(
                    BackendErrorCode.BalanceTooLarge,
                    $"The balance of {virtualCurrency} would pass {int.MaxValue}."
                );
            SetBalance(tx, player, virtualCurrency, (int)balance);
            return new CurrencyBalance(virtualCurrency, (int)balance);
        });

    public Task<CurrencyBalance> SubtractUserVirtualCurrency(string virtualCurrency, int amount) =>
        Run(tx => Spend(tx, RequirePlayer(), virtualCurrency, amount));

    public Task<IReadOnlyList<LeaderboardEntry>> GetLeaderboard(
        string statisticName,
        int startPosition,
        int maxResultsCount
    ) =>
        Run<IReadOnlyList<LeaderboardEntry>>(tx =>
        {
            RequirePlayer();
            if (startPosition < 0 || maxResultsCount is < 1 or > MaxLeaderboardResults)
                throw Refuse(
                    BackendErrorCode.InvalidParams,
                    "The leaderboard range is out of bounds."
                );
            // Positions are given before the page is cut, so a page starting at 10 has Position 10
            // on its first entry. A start past the end gives an empty list.
            return Ranking(tx, statisticName).Skip(startPosition).Take(maxResultsCount).ToList();
        });

    public Task<IReadOnlyList<LeaderboardEntry>> GetLeaderboardAroundPlayer(
        string statisticName,
        int maxResultsCount
    ) =>
        Run<IReadOnlyList<LeaderboardEntry>>(tx =>
        {
            var player = RequirePlayer();
            if (maxResultsCount is < 1 or > MaxLeaderboardResults)
                throw Refuse(
                    BackendErrorCode.InvalidParams,
                    "The leaderboard range is out of bounds."
                );
            var ranking = Ranking(tx, statisticName);
            // A player without a value for this statistic is not in the ranking and gets an empty
            // list, not an error.
            var mine = ranking.FindIndex(e => e.AccountId == player);
            if (mine < 0)
                return [];
            // Puts the player in the middle of the page, or one place before it when the size is
            // even. At position 10, a page of 5 starts at 10 - 2 = 8 and covers 8 to 12, while a
            // page of 4 starts at 9. Near the top the start stops at 0, and near the bottom the
            // page is shorter because it is not shifted up.
            var first = Math.Max(0, mine - (maxResultsCount - 1) / 2);
            return ranking.Skip(first).Take(maxResultsCount).ToList();
        });

    public Task UpdatePlayerStatistics(string statisticName, int value) =>
        Run(tx =>
        {
            var player = RequirePlayer();
            if (string.IsNullOrEmpty(statisticName))
                throw Refuse(BackendErrorCode.InvalidParams, "The statistic has no name.");
            // The new value replaces the old one even when it is lower; nothing is added up and no
            // best score is kept.
            tx.Execute(
                "INSERT INTO statistics (player_id, name, value) VALUES ($p, $n, $v) "
                    + "ON CONFLICT (player_id, name) DO UPDATE SET value = excluded.value",
                ("$p", player),
                ("$n", statisticName),
                ("$v", value)
            );
            return true;
        });

    public Task<IReadOnlyList<ItemInstance>> GrantItemsToUsers(
        string catalogVersion,
        IReadOnlyList<ItemGrant> itemGrants
    ) =>
        Run<IReadOnlyList<ItemInstance>>(tx =>
            Grant(tx, RequirePlayer(), catalogVersion, itemGrants)
        );

    public Task<(
        IReadOnlyList<ItemInstance> Items,
        IReadOnlyList<CurrencyBalance> Balances
    )> PayForItems(
        string catalogVersion,
        IReadOnlyList<ItemGrant> itemGrants,
        IReadOnlyList<CurrencyBalance> price
    ) =>
        Run<(IReadOnlyList<ItemInstance>, IReadOnlyList<CurrencyBalance>)>(tx =>
        {
            var player = RequirePlayer();
            // Items are inserted before the price is taken. If a price is refused, the exception
            // undoes these inserts too.
            var granted = Grant(tx, player, catalogVersion, itemGrants);
            return (
                granted,
                price.Select(p => Spend(tx, player, p.VirtualCurrency, p.Balance)).ToList()
            );
        });

    /// <summary>
    /// Inserts one inventory row per grant and returns the instances in the same order. It must run
    /// inside a caller's transaction, since a refusal at the third grant leaves two rows for the
    /// rollback to remove.
    /// </summary>
    private List<ItemInstance> Grant(
        SqliteTransaction tx,
        string player,
        string catalogVersion,
        IReadOnlyList<ItemGrant> itemGrants
    )
    {
        // Looked up before the loop, so an unknown catalogue is refused even when there is nothing
        // to grant.
        var catalog = Catalog(catalogVersion);
        var granted = new List<ItemInstance>();
        foreach (var grant in itemGrants)
        {
            RequireSelf(player, grant.AccountId);
            if (!catalog.Any(i => i.ItemId == grant.ItemId))
                throw Refuse(
                    BackendErrorCode.ItemNotFound,
                    $"Catalogue {catalogVersion} has no item {grant.ItemId}."
                );
            // Missing data becomes an empty dictionary, so the row holds a JSON object that later
            // merges can read. The copy also separates the returned instance from the caller's
            // dictionary.
            var data = new Dictionary<string, string>(
                grant.Data ?? new Dictionary<string, string>()
            );
            // The first 16 of the GUID's 32 hexadecimal digits, in upper case.
            var instance = Guid.NewGuid().ToString("N")[..16].ToUpperInvariant();
            tx.Execute(
                "INSERT INTO inventory (instance_id, player_id, item_id, catalog_version, annotation, custom_data) "
                    + "VALUES ($i, $p, $item, $c, $a, $d)",
                ("$i", instance),
                ("$p", player),
                ("$item", grant.ItemId),
                ("$c", catalogVersion),
                ("$a", grant.Annotation),
                ("$d", JsonConvert.SerializeObject(data))
            );
            granted.Add(new ItemInstance(grant.ItemId, instance, grant.Annotation, data));
        }
        return granted;
    }

    public Task RevokeInventoryItems(IReadOnlyList<RevokeItem> items) =>
        Run(tx =>
        {
            var player = RequirePlayer();
            foreach (var item in items)
            {
                RequireSelf(player, item.AccountId);
                var removed = tx.Execute(
                    "DELETE FROM inventory WHERE instance_id = $i AND player_id = $p",
                    ("$i", item.ItemInstanceId),
                    ("$p", player)
                );
                // No row removed means the id is unknown, belongs to another player, or was
                // already removed earlier in this same list. Any of these undoes the whole
                // request.
                if (removed == 0)
                    throw Refuse(
                        BackendErrorCode.ItemNotFound,
                        $"The player owns no item {item.ItemInstanceId}."
                    );
            }
            return true;
        });

    public Task<IReadOnlyList<ItemInstance>> GetUserInventory(string accountId) =>
        Run<IReadOnlyList<ItemInstance>>(tx =>
        {
            RequireSelf(RequirePlayer(), accountId);
            // The annotation is the one column read here that may be null, so it is tested before
            // GetString, which throws on a database null.
            return tx.Query(
                "SELECT item_id, instance_id, annotation, custom_data FROM inventory WHERE player_id = $p ORDER BY seq",
                r => new ItemInstance(
                    r.GetString(0),
                    r.GetString(1),
                    r.IsDBNull(2) ? null : r.GetString(2),
                    Data(r.GetString(3))
                ),
                ("$p", accountId)
            );
        });

    public Task UpdateUserInventoryItemCustomData(
        string accountId,
        string itemInstanceId,
        IReadOnlyDictionary<string, string?> data
    ) =>
        Run(tx =>
        {
            RequireSelf(RequirePlayer(), accountId);
            MergeCustomData(tx, accountId, itemInstanceId, data);
            return true;
        });

    public Task<IReadOnlyList<CurrencyBalance>> PayForInventoryItemCustomData(
        string accountId,
        string itemInstanceId,
        IReadOnlyDictionary<string, string?> data,
        IReadOnlyList<CurrencyBalance> price
    ) =>
        Run<IReadOnlyList<CurrencyBalance>>(tx =>
        {
            var player = RequirePlayer();
            RequireSelf(player, accountId);
            // The merge comes first so that an item the player does not own is refused before any
            // balance is touched. Both steps share the transaction, so a price that cannot be paid
            // also undoes the merge.
            MergeCustomData(tx, accountId, itemInstanceId, data);
            return price.Select(p => Spend(tx, player, p.VirtualCurrency, p.Balance)).ToList();
        });

    /// <summary>
    /// Takes an amount from a balance and returns what is left. It checks and writes inside the
    /// caller's transaction, so several calls in one request see each other's results.
    /// </summary>
    private CurrencyBalance Spend(SqliteTransaction tx, string player, string code, int amount)
    {
        RequireAmount(amount);
        var balance = Balance(tx, player, code);
        // Spending the exact balance is allowed and leaves 0, so no balance goes below zero here.
        if (amount > balance)
            throw Refuse(
                BackendErrorCode.InsufficientFunds,
                $"Insufficient funds: {amount} {code} asked, {balance} held."
            );
        SetBalance(tx, player, code, balance - amount);
        return new CurrencyBalance(code, balance - amount);
    }

    /// <summary>
    /// Reads the item's JSON, changes it in memory and writes it back whole. Keys not named in the
    /// data keep their values.
    /// </summary>
    private static void MergeCustomData(
        SqliteTransaction tx,
        string accountId,
        string itemInstanceId,
        IReadOnlyDictionary<string, string?> data
    )
    {
        // The query asks for both the instance and its owner, so another player's item gives the
        // same answer as one that does not exist.
        var stored =
            tx.Scalar(
                "SELECT custom_data FROM inventory WHERE instance_id = $i AND player_id = $p",
                ("$i", itemInstanceId),
                ("$p", accountId)
            ) as string
            ?? throw Refuse(
                BackendErrorCode.ItemNotFound,
                $"The player owns no item {itemInstanceId}."
            );
        var merged = Data(stored);
        // Stored a=1, b=2 merged with a=null, c=3 becomes b=2, c=3. Removing a key that is not
        // there changes nothing.
        foreach (var (key, value) in data)
        {
            if (value is null)
                merged.Remove(key);
            else
                merged[key] = value;
        }
        // The instance id alone is enough here, because the read above has already established the
        // owner.
        tx.Execute(
            "UPDATE inventory SET custom_data = $d WHERE instance_id = $i",
            ("$d", JsonConvert.SerializeObject(merged)),
            ("$i", itemInstanceId)
        );
    }

    /// <summary>
    /// Finds the player linked to this login or, when allowed, creates one, and makes that player
    /// the signed-in one. A later login replaces the current player, while a refused login throws
    /// before the assignment and leaves the earlier player signed in.
    /// </summary>
    private Task<LoginResult> Login(string kind, string loginId, bool createAccount) =>
        Run(tx =>
        {
            if (string.IsNullOrWhiteSpace(loginId))
                throw Refuse(BackendErrorCode.InvalidParams, "The login id is empty.");
            var player =
                tx.Scalar(
                    "SELECT player_id FROM logins WHERE kind = $k AND login_id = $l",
                    ("$k", kind),
                    ("$l", loginId)
                ) as string;
            var created = false;
            if (player is null)
            {
                if (!createAccount)
                    throw Refuse(
                        BackendErrorCode.AccountNotFound,
                        "No account is linked to this login."
                    );
                player = CreateAccount(tx, kind, loginId);
                created = true;
            }
            _signedIn = player;
            return new LoginResult(player, created);
        });

    /// <summary>
    /// Writes the account, its login and a starting balance for each defined currency in the
    /// transaction of the login, so an account cannot be kept with only some of these rows.
    /// </summary>
    private string CreateAccount(SqliteTransaction tx, string kind, string loginId)
    {
        var player = Guid.NewGuid().ToString("N")[..16].ToUpperInvariant();
        tx.Execute(
            "INSERT INTO accounts (player_id, created) VALUES ($p, $c)",
            ("$p", player),
            ("$c", _clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture))
        );
        tx.Execute(
            "INSERT INTO logins (kind, login_id, player_id) VALUES ($k, $l, $p)",
            ("$k", kind),
            ("$l", loginId),
            ("$p", player)
        );
        foreach (var currency in _content.Currencies)
            SetBalance(tx, player, currency.Code, currency.InitialBalance);
        return player;
    }

    /// <summary>
    /// The one way into the database for every request. Storage failures are logged and turned into
    /// a BackendException with the cause inside, so callers have one exception type to handle. A
    /// refusal is already a BackendException, does not match the filter and passes through
    /// unchanged and unlogged.
    /// </summary>
    private async Task<T> Run<T>(Func<SqliteTransaction, T> work)
    {
        try
        {
            return await _database.Transact(work);
        }
        catch (Exception e)
            when (e
                    is SqliteException
                        or IOException
                        or InvalidOperationException
                        or ObjectDisposedException
            )
        {
            _log.Error($"A backend request could not be stored: {e.Message}");
            throw new BackendException(
                new BackendError(BackendErrorCode.StorageFailed, e.Message),
                e
            );
        }
    }

    /// <summary>
    /// Called inside the work given to Run, so the player is the one signed in when the request
    /// runs, not when it was made.
    /// </summary>
    private string RequirePlayer() =>
        _signedIn ?? throw Refuse(BackendErrorCode.NotSignedIn, "No player is signed in.");

    /// <summary>
    /// Requests that carry an account id may name only the signed-in player; any other id, null
    /// included, is refused.
    /// </summary>
    private static void RequireSelf(string player, string accountId)
    {
        if (accountId != player)
            throw Refuse(
                BackendErrorCode.NotAuthorized,
                "The request names another player than the one signed in."
            );
    }

    /// <summary>
    /// Zero passes and changes nothing. A negative amount has to be stopped, because spending it
    /// would raise the balance and adding it would lower the balance without the funds check.
    /// </summary>
    private static void RequireAmount(int amount)
    {
        if (amount < 0)
            throw Refuse(BackendErrorCode.InvalidParams, $"The amount {amount} is negative.");
    }

    private IReadOnlyList<CatalogItem> Catalog(string catalogVersion) =>
        _content.Catalogs.TryGetValue(catalogVersion, out var items)
            ? items
            : throw Refuse(
                BackendErrorCode.CatalogNotFound,
                $"There is no catalogue {catalogVersion}."
            );

    /// <summary>
    /// Checks the code against the content first, so a misspelt currency is refused and not read as
    /// 0. A known currency without a row counts as 0.
    /// </summary>
    private int Balance(SqliteTransaction tx, string player, string code)
    {
        if (!_content.Currencies.Any(c => c.Code == code))
            throw Refuse(
                BackendErrorCode.CurrencyNotFound,
                $"There is no virtual currency {code}."
            );
        var stored = tx.Scalar(
            "SELECT balance FROM currencies WHERE player_id = $p AND code = $c",
            ("$p", player),
            ("$c", code)
        );
        return stored is null ? 0 : Convert.ToInt32(stored, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Sets the balance outright, creating the row if needed, and checks nothing. Callers must
    /// already have tested the currency, the range and the funds.
    /// </summary>
    private static void SetBalance(SqliteTransaction tx, string player, string code, int balance) =>
        tx.Execute(
            "INSERT INTO currencies (player_id, code, balance) VALUES ($p, $c, $b) "
                + "ON CONFLICT (player_id, code) DO UPDATE SET balance = excluded.balance",
            ("$p", player),
            ("$c", code),
            ("$b", balance)
        );

    /// <summary>
    /// Ranks every player with this statistic, highest value first. Equal values are ordered by
    /// player id, so pages stay consistent between calls, and tied players still get different
    /// positions.
    /// </summary>
    private static List<LeaderboardEntry> Ranking(SqliteTransaction tx, string statisticName) =>
        tx.Query(
                "SELECT player_id, value FROM statistics WHERE name = $n ORDER BY value DESC, player_id",
                r => (Player: r.GetString(0), Value: r.GetInt32(1)),
                ("$n", statisticName)
            )
            .Select((row, i) => new LeaderboardEntry(i, row.Player, "", row.Value))
            .ToList();

    /// <summary>
    /// The JSON text null deserialises to a null reference, which becomes an empty dictionary so
    /// that callers can use the result directly.
    /// </summary>
    private static Dictionary<string, string> Data(string json) =>
        JsonConvert.DeserializeObject<Dictionary<string, string>>(json) ?? [];

    /// <summary>
    /// Builds the exception without throwing it. The throw stays at the call site, where it can be
    /// used inside ?? and conditional expressions.
    /// </summary>
    private static BackendException Refuse(int code, string message) =>
        new(new BackendError(code, message));
}
