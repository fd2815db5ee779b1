/*
 * Gives the facade one shape for plain, ad and progression events, each send returning a task,
 * with Init taking the configuration.
 */
using Quarvel.Entities.Analytics;
using Quarvel.Shared;

namespace Quarvel.Domain.Services.Analytics;

/// <summary>One analytics service behind the facade.</summary>
public interface IAnalyticStrategy
{
    Task SendEvent(string eventName, string parameterName, float parameterValue);

    Task SendEvent(string eventName, Dictionary<string, string> parameters);

    /// <summary>
    /// An int argument binds here rather than to the float overload, because an exact match beats a
    /// conversion; a double needs a cast for either.
    /// </summary>
    Task SendEvent(string eventName, string parameterName, int parameterValue);

    Task SendAdTrackingEvent(
        AnalyticAdType adType,
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    );

    Task SendAdRevenueEvent(
        AnalyticAdType adType,
        string eventName,
        string adNetwork,
        string adPlacement,
        float revenue
    );

    Task SendProgressionEvent(
        AnalyticProgressionType progressionType,
        string area,
        string level,
        KaldenLevelDifficulty difficulty,
        int score
    );

    void Init(AnalyticsConfiguration config);
}
