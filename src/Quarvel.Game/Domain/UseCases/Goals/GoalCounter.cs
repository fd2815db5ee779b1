using Quarvel.Entities;

namespace Quarvel.Domain.UseCases.Goals;

/// <summary>
/// What each game event counts towards, the same entries in both families, and how a count fills an entry.
/// A family's update use case supplies how one entry is read, counted and written back.
/// </summary>
public abstract class GoalCounter : IGoalCounter
{
    public const int EnemyKills = 1;
    public const int StorePurchases = 2;
    public const int Revives = 3;
    public const int Cubes = 4;
    public const int CubesToo = 5;
    public const int EpicWeapons = 6;
    public const int OpenedGifts = 7;
    public const int InsaneLevels = 8;
    public const int LegendaryWeapons = 9;
    public const int WeaponUpgrades = 10;
    public const int RareWeapons = 11;
    public const int NormalLevels = 12;
    public const int UsedTickets = 13;
    public const int Headshots = 14;
    public const int HardLevels = 15;
    public const int CollectedStars = 16;
    public const int NormalWeapons = 17;

    // Compared exactly, letter case included: any other text counts nothing.
    private static readonly Dictionary<string, int> WeaponRarities = new(StringComparer.Ordinal)
    {
        ["normal"] = NormalWeapons,
        ["rare"] = RareWeapons,
        ["epic"] = EpicWeapons,
        ["legendary"] = LegendaryWeapons,
    };

    private static readonly Dictionary<string, int> LevelDifficulties = new(StringComparer.Ordinal)
    {
        ["normal"] = NormalLevels,
        ["hard"] = HardLevels,
        ["insane"] = InsaneLevels,
    };

    public void addEnemyKills(int kills) => Count(EnemyKills, kills);

    public void addStorePurchases() => Count(StorePurchases, 1);

    public void addRevive(int revives) => Count(Revives, revives);

    public void addCubes(int cubes)
    {
        Count(Cubes, cubes);
        Count(CubesToo, cubes);
    }

    public void addUnlockedWeapon(string type)
    {
        if (WeaponRarities.TryGetValue(type, out var id))
            Count(id, 1);
    }

    public void addOpenGifs(int gifts) => Count(OpenedGifts, gifts);

    public void addLevelFinish(string difficulty)
    {
        if (LevelDifficulties.TryGetValue(difficulty, out var id))
            Count(id, 1);
    }

    public void addUpgradeWeapon() => Count(WeaponUpgrades, 1);

    public void addUseSimpTickets(int tickets) => Count(UsedTickets, tickets);

    public void addHeadshot(int amount) => Count(Headshots, amount);

    public void addColledtedStars(int stars) => Count(CollectedStars, stars);

    /// <summary>Adds <paramref name="amount"/> to entry <paramref name="id"/> and writes the result back.</summary>
    protected abstract void Count(int id, int amount);

    /// <summary>
    /// Adds <paramref name="add"/> to the current filling and turns each full one into a filling counted. The
    /// entry completes on the filling that takes it past its limit, and then shows the limit and a full filling.
    /// </summary>
    protected static TProgress Fill<TProgress>(GoalData entry, TProgress progress, int add)
        where TProgress : GoalProgress
    {
        var limit = entry._repetitions;
        // A filling of no events would never end the loop below: such an entry counts each event as one filling.
        var size = Math.Max(1, entry._completed);
        var repetitions = progress._currentRepetitions;
        var completed = progress._currentCompleted + add;
        entry._currentRepetitions = repetitions;
        entry._currentCompleted = completed;
        if (completed >= size)
        {
            repetitions += completed / size;
            completed %= size;
            entry._currentRepetitions = repetitions;
            entry._currentCompleted = completed;
        }
        if (repetitions > limit)
        {
            entry._currentRepetitions = limit;
            entry._currentCompleted = size;
            progress.updateValues(limit, size, true);
        }
        else
        {
            progress.updateValues(repetitions, completed, false);
        }
        return progress;
    }
}
