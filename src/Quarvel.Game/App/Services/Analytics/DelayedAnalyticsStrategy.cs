using Quarvel.Domain.Services.Analytics;
using Quarvel.Entities.Analytics;
using Quarvel.Shared;

namespace Quarvel.App.Services.Analytic;

/// <summary>
/// A second analytics service, not yet connected: every event waits a moment, as a send would, and goes nowhere.
/// </summary>
public sealed class DelayedAnalyticsStrategy(Func<TimeSpan, Task> delay) : IAnalyticStrategy
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(10);

    public Task SendEvent(string eventName, string parameterName, float parameterValue) =>
        delay(Pause);

    public Task SendEvent(string eventName, Dictionary<string, string> parameters) => delay(Pause);

    public Task SendEvent(string eventName, string parameterName, int parameterValue) =>
        delay(Pause);

    public Task SendAdTrackingEvent(
        AnalyticAdType adType,
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    ) => delay(Pause);

    /// <summary>A shorter form of the ad event, outside the strategy port.</summary>
    public Task SendAdTrackingEvent(
        AnalyticAdType adType,
        string eventName,
        string adUnit,
        string adNetwork
    ) => delay(Pause);

    public Task SendAdRevenueEvent(
        AnalyticAdType adType,
        string eventName,
        string adNetwork,
        string adPlacement,
        float revenue
    ) => delay(Pause);

    public Task SendProgressionEvent(
        AnalyticProgressionType progressionType,
        string area,
        string level,
        KaldenLevelDifficulty difficulty,
        int score
    ) => delay(Pause);

    public void Init(AnalyticsConfiguration config) { }
}
