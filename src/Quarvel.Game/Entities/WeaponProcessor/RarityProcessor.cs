using Quarvel.Shared;

namespace Quarvel.Entities.WeaponProcessor;

/// <summary>
/// The rule set of each rarity, built on first use. An unknown rarity has no rule set: both queries fail
/// with a <see cref="KeyNotFoundException"/>.
/// </summary>
public static class RarityProcessor
{
    private static Dictionary<ShardRarity, RarityProcess> m_links = [];
    private static bool m_initialized;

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
    public static void Initialize()
    {
        m_initialized = false;
        // Built aside and published whole, so a query never sees a half-filled registry.
        var links = new Dictionary<ShardRarity, RarityProcess>();
        foreach (var process in RarityProcesses.All)
            links.Add(process.processName, process);
        m_links = links;
        m_initialized = true;
    }

    private static RarityProcess Rules(int instruction)
    {
        if (!m_initialized)
            Initialize();
        return m_links[(ShardRarity)instruction];
    }
}
