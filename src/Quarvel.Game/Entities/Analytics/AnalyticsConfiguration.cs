namespace Quarvel.Entities.Analytics;

/// <summary>The analytics settings handed to a strategy when it starts; the strategies take nothing from it yet.</summary>
public sealed record AnalyticsConfiguration;
