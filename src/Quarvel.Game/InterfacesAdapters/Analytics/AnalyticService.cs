/*
 * Passes analytics requests on to the one strategy given at construction and adds what the caller
 * leaves out: the ad kind, the progression stage, and a zero score for a level that was started or
 * failed. The sending methods do not await; they return the strategy's own task, so a failure in
 * it reaches whoever awaits the result.
 */
using Quarvel.Domain.Services.Analytics;
using Quarvel.Entities.Analytics;
using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.Analytic;

/// <summary>Turns each analytics request into one call of the bound strategy, fixing its ad and progression types.</summary>
public sealed class AnalyticService(IAnalyticStrategy analyticStrategy) : IAnalyticsService
{
    /// <summary>What the unused revenue event reports, having no revenue of its own to pass on.</summary>
    public const float PlaceholderRevenue = 5.0f;

    /// <summary>
    /// The initialiser reads the constructor parameter, while the methods below bind to this field
    /// of the same name, so the parameter is not captured a second time.
    /// </summary>
    private readonly IAnalyticStrategy analyticStrategy = analyticStrategy;

    public Task SendEvent(string eventName, string parameterName, float parameterValue) =>
        analyticStrategy.SendEvent(eventName, parameterName, parameterValue);

    public Task SendEvent(string eventName, Dictionary<string, string> parameters) =>
        analyticStrategy.SendEvent(eventName, parameters);

    /// <summary>
    /// Whole numbers have their own overload so that they are not converted to float, which cannot
    /// hold all of them above 16777216: 16777217 would arrive as 16777216.
    /// </summary>
    public Task SendEvent(string eventName, string parameterName, int parameterValue) =>
        analyticStrategy.SendEvent(eventName, parameterName, parameterValue);

    public Task SendAdRewardedVideoEvent(
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    ) =>
        analyticStrategy.SendAdTrackingEvent(
            AnalyticAdType.RewardedVideo,
            eventName,
            status,
            adNetwork,
            adPlacement
        );

    public Task SendAdRevenueEvent(
        string types,
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    ) =>
        analyticStrategy.SendAdRevenueEvent(
            AnalyticAdType.RewardedVideo,
            eventName,
            adNetwork,
            adPlacement,
            PlaceholderRevenue
        );

    public Task SendAdInterstitialEvent(
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    ) =>
        analyticStrategy.SendAdTrackingEvent(
            AnalyticAdType.Interstitial,
            eventName,
            status,
            adNetwork,
            adPlacement
        );

    public Task SendAdBannerEvent(
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    ) =>
        analyticStrategy.SendAdTrackingEvent(
            AnalyticAdType.Banner,
            eventName,
            status,
            adNetwork,
            adPlacement
        );

    /// <summary>
    /// The cast does no range check: a number with no named difficulty still reaches the strategy
    /// as a value of that enum.
    /// </summary>
    public Task SendLevelStartedEvent(string area, string level, int difficulty) =>
        analyticStrategy.SendProgressionEvent(
            AnalyticProgressionType.Started,
            area,
            level,
            (KaldenLevelDifficulty)difficulty,
            0
        );

    public Task SendLevelCompletedEvent(string area, string level, int difficulty, int score) =>
        analyticStrategy.SendProgressionEvent(
            AnalyticProgressionType.Completed,
            area,
            level,
            (KaldenLevelDifficulty)difficulty,
            score
        );

    /// <summary>
    /// The score goes out as 0 because the caller passes none, so points earned before failing are
    /// not reported.
    /// </summary>
    public Task SendLevelFailedEvent(string area, string level, int difficulty) =>
        analyticStrategy.SendProgressionEvent(
            AnalyticProgressionType.Failed,
            area,
            level,
            (KaldenLevelDifficulty)difficulty,
            0
        );

    public void Init(AnalyticsConfiguration config) => analyticStrategy.Init(config);
}
