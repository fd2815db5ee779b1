using Quarvel.Shared;

namespace Quarvel.Entities.WeaponProcessor;

/// <summary>
/// The upgrade rules of one rarity: what each level costs, and the factor by which each stat changes per
/// level. The rarities share this computation and differ only in their numbers (<see cref="RarityProcesses"/>).
/// </summary>
public sealed class RarityProcess(ShardRarity rarity, int[] cubes, int[] shards, float gain)
{
    private readonly int[] m_cost = cubes;
    private readonly int[] m_costShard = shards;
    private readonly float m_dmgMultiplie = gain;
    private readonly float m_rangeMultiplier = gain;
    private readonly float m_accMultiplier = 2f - gain;
    private readonly float m_frMultiplier = 2f - gain;
    private readonly float m_reloadMultiplier = 2f - gain;

    public ShardRarity processName => rarity;

    /// <summary>The cubes and shards to reach <paramref name="level"/>, 1 to 13; any other level fails.</summary>
    public (int Cubes, int Shards) GetUpgradeCost(int level) =>
        (m_cost[level - 1], m_costShard[level - 1]);

    /// <summary>
    /// The catalogue stats scaled to <paramref name="level"/>, one factor per level above the first. The
    /// accuracy returned is 1 minus the scaled catalogue value, so it rises towards 1 at every level.
    /// </summary>
    public ItemAttributes GetStatsAtLevel(int level, ItemAttributes stats)
    {
        var damage = stats.Damage;
        var accuracy = stats.Accuracy;
        var range = stats.Range;
        var firerate = stats.Firerate;
        var reload = stats.Reload;
        for (var i = 1; i < level; i++)
        {
            damage *= m_dmgMultiplie;
            firerate *= m_frMultiplier;
            reload *= m_reloadMultiplier;
            range *= m_rangeMultiplier;
            accuracy *= m_accMultiplier;
        }
        return new ItemAttributes(
            damage,
            1f - accuracy,
            range,
            firerate,
            stats.Rarity,
            reload,
            stats.Category,
            stats.Pricew,
            stats.Pricem1,
            stats.Pricem2,
            stats.Pricem3,
            stats.Display,
            stats.Currency
        );
    }
}
