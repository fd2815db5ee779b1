using Quarvel.Entities.Analytics;
using Quarvel.Shared;

namespace Quarvel.Domain.Services.Analytics;

/// <summary>Every analytics event of the game; callers may await the tasks or drop them.</summary>
public interface IAnalyticsService
{
    Task SendEvent(string eventName, string parameterName, float parameterValue);

    Task SendEvent(string eventName, Dictionary<string, string> parameters);

    Task SendEvent(string eventName, string parameterName, int parameterValue);

    Task SendAdRewardedVideoEvent(
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    );

    /// <summary>Has no caller; the arguments carry no revenue of their own.</summary>
    Task SendAdRevenueEvent(
        string types,
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    );

    Task SendAdInterstitialEvent(
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    );

    Task SendAdBannerEvent(string eventName, AdStatus status, string adNetwork, string adPlacement);

    /// <summary>Sends "started" for a level, with score 0.</summary>
    Task SendLevelStartedEvent(string area, string level, int difficulty);

    Task SendLevelCompletedEvent(string area, string level, int difficulty, int score);

    /// <summary>Sends "failed" for a level, with score 0.</summary>
    Task SendLevelFailedEvent(string area, string level, int difficulty);

    void Init(AnalyticsConfiguration config);
}
