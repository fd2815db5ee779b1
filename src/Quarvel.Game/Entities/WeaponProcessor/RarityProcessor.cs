using Quarvel.Shared;

namespace Quarvel.Entities.WeaponProcessor;

/// <summary>
/// The rule set of each rarity, built on first use. An unknown rarity has no rule set: both queries fail
/// with a <see cref="KeyNotFoundException"/>.
/// </summary>
public static class RarityProcessor
{
    // The rule sets are fixed data, so one registry serves every world. A build that fails is not kept, and the
    // next query tries again.
    private static readonly Lazy<Dictionary<ShardRarity, RarityProcess>> m_links = new(
        Build,
        LazyThreadSafetyMode.PublicationOnly
    );

    /// <summary>The catalogue <paramref name="stats"/> at <paramref name="level"/> for the rarity <paramref name="instruction"/>.</summary>
    public static ItemAttributes GetStatsAtLevel(
        int instruction,
        int level,
        ItemAttributes stats
    ) => Rules(instruction).GetStatsAtLevel(level, stats);

    /// <summary>The cubes and shards that reaching <paramref name="level"/> costs, for the rarity <paramref name="instruction"/>.</summary>
    public static (int Cubes, int Shards) GetUpgradeCost(int instruction, int level) =>
        Rules(instruction).GetUpgradeCost(level);

    /// <summary>Builds the registry; a second rule set for one rarity fails and leaves it unbuilt.</summary>
    public static void Initialize() => _ = m_links.Value;

    private static Dictionary<ShardRarity, RarityProcess> Build()
    {
        var links = new Dictionary<ShardRarity, RarityProcess>();
        foreach (var process in RarityProcesses.All)
            links.Add(process.processName, process);
        return links;
    }

    private static RarityProcess Rules(int instruction) => m_links.Value[(ShardRarity)instruction];
}
