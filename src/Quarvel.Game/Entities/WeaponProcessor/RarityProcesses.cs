using Quarvel.Shared;

namespace Quarvel.Entities.WeaponProcessor;

public sealed class CommonProcess : RarityProcess
{
    public CommonProcess()
    {
        m_cost =
        [
            1,
            50,
            200,
            500,
            1_500,
            4_000,
            10_000,
            20_000,
            40_000,
            80_000,
            200_000,
            500_000,
            1_000_000,
        ];
        m_costShard = [0, 2, 4, 10, 20, 50, 100, 200, 400, 800, 1_000, 2_000, 5_000];
        m_dmgMultiplie = 1.1f;
        m_accMultiplier = 0.9f;
        m_frMultiplier = 0.9f;
        m_reloadMultiplier = 0.9f;
        m_rangeMultiplier = 1.1f;
    }

    public override ShardRarity processName => ShardRarity.Common;
}

public sealed class RareProcess : RarityProcess
{
    public RareProcess()
    {
        // Level 7 costs the same cubes as level 6.
        m_cost =
        [
            0,
            50,
            200,
            500,
            1_500,
            4_000,
            4_000,
            20_000,
            40_000,
            80_000,
            200_000,
            500_000,
            1_000_000,
        ];
        m_costShard = [0, 0, 2, 2, 4, 10, 20, 50, 100, 200, 400, 800, 1_000];
        m_dmgMultiplie = 1.115f;
        m_accMultiplier = 0.885f;
        m_frMultiplier = 0.885f;
        m_reloadMultiplier = 0.885f;
        m_rangeMultiplier = 1.115f;
    }

    public override ShardRarity processName => ShardRarity.Rare;
}

public sealed class EpicProcess : RarityProcess
{
    public EpicProcess()
    {
        // The shard prices start again from 2 at level 7.
        m_cost =
        [
            0,
            50,
            200,
            500,
            1_500,
            4_000,
            10_000,
            20_000,
            40_000,
            80_000,
            200_000,
            500_000,
            1_000_000,
        ];
        m_costShard = [0, 2, 4, 10, 20, 50, 2, 4, 10, 20, 50, 100, 200];
        m_dmgMultiplie = 1.13f;
        m_accMultiplier = 0.87f;
        m_frMultiplier = 0.87f;
        m_reloadMultiplier = 0.87f;
        m_rangeMultiplier = 1.13f;
    }

    public override ShardRarity processName => ShardRarity.Epic;
}

public sealed class LegendaryProcess : RarityProcess
{
    public LegendaryProcess()
    {
        // Level 10 is cheaper in cubes than level 9 would suggest, and the shards start again at 7 and 10.
        m_cost =
        [
            0,
            50,
            200,
            500,
            1_500,
            4_000,
            10_000,
            20_000,
            40_000,
            50_000,
            200_000,
            500_000,
            1_000_000,
        ];
        m_costShard = [0, 2, 4, 10, 20, 50, 2, 4, 10, 2, 4, 10, 20];
        m_dmgMultiplie = 1.145f;
        m_accMultiplier = 0.855f;
        m_frMultiplier = 0.855f;
        m_reloadMultiplier = 0.855f;
        m_rangeMultiplier = 1.145f;
    }

    public override ShardRarity processName => ShardRarity.Legendary;
}
