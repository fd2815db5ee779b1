namespace Quarvel.Shared;

/// <summary>The content of one reward box; a currency reward names the currency's member name.</summary>
public sealed record RewardBoxConfigurator(string ItemID, int amount);
