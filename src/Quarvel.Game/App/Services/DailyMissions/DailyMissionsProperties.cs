namespace Quarvel.App.Services.DailyMissions;

/// <summary>One daily mission as configured.</summary>
public sealed class DailyMissionsProperties : Achievements.GoalProperties;
