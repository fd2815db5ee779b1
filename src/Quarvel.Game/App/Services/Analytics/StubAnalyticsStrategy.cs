using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities.Analytics;
using Quarvel.Shared;

namespace Quarvel.App.Services.Analytic;

/// <summary>The start of a second analytics service: the number events wait a moment and send nothing, the rest are not written yet.</summary>
public sealed class StubAnalyticsStrategy(IDebugService debugService, Func<TimeSpan, Task> delay)
    : IAnalyticStrategy
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(10);

    private readonly IDebugService _debugService = debugService;

    public Task SendEvent(string eventName, string parameterName, float parameterValue) =>
        delay(Pause);

    public Task SendEvent(string eventName, Dictionary<string, string> parameters) =>
        throw new NotImplementedException();

    public Task SendEvent(string eventName, string parameterName, int parameterValue) =>
        delay(Pause);

    public Task SendAdTrackingEvent(
        AnalyticAdType adType,
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    ) => throw new NotImplementedException();

    /// <summary>A shorter form of the ad event, outside the strategy port.</summary>
    public Task SendAdTrackingEvent(
        AnalyticAdType adType,
        string eventName,
        string adUnit,
        string adNetwork
    ) => throw new NotImplementedException();

    public Task SendAdRevenueEvent(
        AnalyticAdType adType,
        string eventName,
        string adNetwork,
        string adPlacement,
        float revenue
    ) => throw new NotImplementedException();

    public Task SendProgressionEvent(
        AnalyticProgressionType progressionType,
        string area,
        string level,
        KaldenLevelDifficulty difficulty,
        int score
    ) => throw new NotImplementedException();

    public void Init(AnalyticsConfiguration config) { }
}
