using Quarvel.Domain.Services.Analytics;
using Quarvel.Entities.Analytics;
using Quarvel.Shared;

namespace Quarvel.App;

/// <summary>Sends nothing.</summary>
public sealed class NoAnalyticsStrategy : IAnalyticStrategy
{
    public Task SendEvent(string eventName, string parameterName, float parameterValue) =>
        Task.CompletedTask;

    public Task SendEvent(string eventName, Dictionary<string, string> parameters) =>
        Task.CompletedTask;

    public Task SendEvent(string eventName, string parameterName, int parameterValue) =>
        Task.CompletedTask;

    public Task SendAdTrackingEvent(
        AnalyticAdType adType,
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    ) => Task.CompletedTask;

    public Task SendAdRevenueEvent(
        AnalyticAdType adType,
        string eventName,
        string adNetwork,
        string adPlacement,
        float revenue
    ) => Task.CompletedTask;

    public Task SendProgressionEvent(
        AnalyticProgressionType progressionType,
        string area,
        string level,
        KaldenLevelDifficulty difficulty,
        int score
    ) => Task.CompletedTask;

    public void Init(AnalyticsConfiguration config) { }
}
