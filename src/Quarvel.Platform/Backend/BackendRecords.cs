namespace Quarvel.Platform.Backend;

/// <summary>A signed-in player.</summary>
public sealed record LoginResult(string AccountId, bool NewlyCreated);

/// <summary>One item of a catalogue; <see cref="CustomData"/> is the item's JSON text as the catalogue holds it.</summary>
public sealed record CatalogItem(string ItemId, string DisplayName, string? CustomData);

/// <summary>One item to grant from a catalogue to a player, with its custom data.</summary>
public sealed record ItemGrant(
    string AccountId,
    string ItemId,
    string? Annotation,
    IReadOnlyDictionary<string, string>? Data
);

/// <summary>An item that a player owns.</summary>
public sealed record ItemInstance(
    string ItemId,
    string ItemInstanceId,
    string? Annotation,
    IReadOnlyDictionary<string, string> CustomData
);

/// <summary>One owned item to take back.</summary>
public sealed record RevokeItem(string AccountId, string ItemInstanceId);

/// <summary>The balance of one virtual currency after a change.</summary>
public sealed record CurrencyBalance(string VirtualCurrency, int Balance);

/// <summary>A virtual currency and what a new account starts with.</summary>
public sealed record VirtualCurrencyDefinition(string Code, int InitialBalance);

/// <summary>One line of a leaderboard; positions count from 0.</summary>
public sealed record LeaderboardEntry(
    int Position,
    string AccountId,
    string DisplayName,
    int StatValue
);
