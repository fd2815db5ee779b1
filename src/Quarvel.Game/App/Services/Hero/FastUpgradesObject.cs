namespace Quarvel.App.Services.Hero;

/// <summary>
/// The three arena upgrade tracks (0 health, 1 damage reduction, 2 damage): per track the increase per level,
/// the base cost in cubes and the price rise per level in percent of the base cost.
/// </summary>
public sealed class FastUpgradesObject
{
    public float[] growthPerLevel { get; init; } = [];
    public int[] costPerLevel { get; init; } = [];
    public float[] increasedCostPerLevel { get; init; } = [];

    /// <summary>The price of the level after <paramref name="level"/>.</summary>
    public int Cost(int index, int level)
    {
        var cost = costPerLevel[index];
        if (level == 0)
            return cost;
        var step = (int)MathF.Ceiling(increasedCostPerLevel[index] * cost / 100f);
        return cost + step * (level + 1);
    }

    /// <summary>The track's increase at <paramref name="level"/>; level 0 already gives one step.</summary>
    public float Increase(int index, int level) => growthPerLevel[index] * (level + 1);
}
