using Quarvel.Engine.Graphics;

namespace Quarvel.Shared;

/// <summary>One row of the achievement list.</summary>
public sealed record AchievementItemData(
    int id,
    string description,
    int repetitionsCompleted,
    int repetitionsLimit,
    int progressCompleted,
    int progressLimit,
    Icon? Icon
);

/// <summary>One row of the daily-mission list; laid out as an achievement row, but never equal to one.</summary>
public sealed record DailyMissionItemData(
    int id,
    string description,
    int repetitionsCompleted,
    int repetitionsLimit,
    int progressCompleted,
    int progressLimit,
    Icon? Icon
);
