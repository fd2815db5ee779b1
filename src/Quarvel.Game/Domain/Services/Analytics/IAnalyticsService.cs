namespace Quarvel.Domain.Services.Analytics;

/// <summary>Progression events for the analytics service.</summary>
public interface IAnalyticsService
{
    /// <summary>Sends "started" for a level, with score 0.</summary>
    Task SendLevelStartedEvent(string area, string level, int difficulty);
}
