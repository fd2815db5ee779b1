using Quarvel.Engine.Graphics;

namespace Quarvel.Shared;

/// <summary>What a row of either goal list shows.</summary>
public interface IGoalItemData
{
    int id { get; }
    string description { get; }
    int repetitionsCompleted { get; }
    int repetitionsLimit { get; }
    int progressCompleted { get; }
    int progressLimit { get; }
    Icon? Icon { get; }
}

/// <summary>One row of the achievement list.</summary>
public sealed record AchievementItemData(
    int id,
    string description,
    int repetitionsCompleted,
    int repetitionsLimit,
    int progressCompleted,
    int progressLimit,
    Icon? Icon
) : IGoalItemData;

/// <summary>One row of the daily-mission list; laid out as an achievement row, but never equal to one.</summary>
public sealed record DailyMissionItemData(
    int id,
    string description,
    int repetitionsCompleted,
    int repetitionsLimit,
    int progressCompleted,
    int progressLimit,
    Icon? Icon
) : IGoalItemData;
