using Quarvel.Engine.Graphics;

namespace Quarvel.Shared;

/// <summary>What one slot of the daily-reward calendar shows.</summary>
public struct RewardItemData
{
    /// <summary>The amount, as shown.</summary>
    public string? price;
    public Icon? icon;

    /// <summary>The day number, shown as "Day {0}".</summary>
    public int day;
    public bool isClaimed;

    /// <summary>True for today's slot.</summary>
    public bool selected;

    /// <summary>The slot's position in the calendar.</summary>
    public int index;
}
