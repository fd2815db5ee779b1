using System.Globalization;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Entities.Analytics;
using Quarvel.Platform.Analytics;
using Quarvel.Shared;

namespace Quarvel.App.Services.Analytic;

/// <summary>
/// Sends the game's events to the analytics service. Nothing is sent until its client has started: earlier
/// events are dropped, not queued. Every send completes at once; nothing waits for the service.
/// </summary>
public sealed class AnalyticsStrategy(IAnalyticsClient client, IDebugService debugService)
    : IAnalyticStrategy
{
    public const string AdImpressionStatus = "AdImpressionStatus";
    public const string LevelStatus = "LevelStatus";
    public const string AdProvider = "AdNetwork";

    private readonly IDebugService _debugService = debugService;

    public void Init(AnalyticsConfiguration config) => client.Initialize();

    public Task SendEvent(string eventName, string parameterName, float parameterValue) =>
        Send(() =>
            client.CustomEvent(
                eventName,
                string.Format(CultureInfo.CurrentCulture, "{0}={1}", parameterName, parameterValue)
            )
        );

    public Task SendEvent(string eventName, Dictionary<string, string> parameters) =>
        Send(() => client.CustomEvent(eventName, parameters));

    public Task SendEvent(string eventName, string parameterName, int parameterValue) =>
        Send(() =>
            client.CustomEvent(
                eventName,
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}={1}",
                    parameterName,
                    parameterValue
                )
            )
        );

    public Task SendAdTrackingEvent(
        AnalyticAdType adType,
        string eventName,
        AdStatus status,
        string adNetwork,
        string adPlacement
    )
    {
        var statusText = status switch
        {
            AdStatus.Completed => "Completed",
            AdStatus.Started => "Started",
            _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
        };
        if (!client.IsInitialized)
            return Task.CompletedTask;
        var (typeText, tracking) = adType switch
        {
            AnalyticAdType.RewardedVideo => ("RewardedVideo", (TrackedAdKind?)TrackedAdKind.Reward),
            AnalyticAdType.Interstitial => ("Interstitial", TrackedAdKind.Interstitial),
            AnalyticAdType.Banner => ("Banner", null),
            _ => throw new ArgumentOutOfRangeException(nameof(adType), adType, null),
        };
        client.CustomEvent(
            AdImpressionStatus,
            new Dictionary<string, string>
            {
                ["Status"] = statusText,
                ["Type"] = typeText,
                ["Location"] = eventName,
                ["Revenue"] = "0",
                ["Currency"] = "USD",
            }
        );
        if (tracking is { } kind && status == AdStatus.Completed)
            client.TrackAd(new AdImpression(kind, AdProvider, adPlacement, eventName, 0));
        return Task.CompletedTask;
    }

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
    )
    {
        if (!client.IsInitialized)
            return Task.CompletedTask;
        var difficultyText = difficulty switch
        {
            KaldenLevelDifficulty.Easy => "easy",
            KaldenLevelDifficulty.Normal => "normal",
            KaldenLevelDifficulty.Hard => "hard",
            _ => throw new ArgumentOutOfRangeException(nameof(difficulty), difficulty, null),
        };
        var statusText = progressionType switch
        {
            AnalyticProgressionType.Started => "Started",
            AnalyticProgressionType.Failed => "Failed",
            AnalyticProgressionType.Completed => "Completed",
            _ => throw new ArgumentOutOfRangeException(
                nameof(progressionType),
                progressionType,
                null
            ),
        };
        client.CustomEvent(
            LevelStatus,
            new Dictionary<string, string>
            {
                ["Status"] = statusText,
                ["World"] = area,
                ["LevelDifficulty"] = difficultyText,
                ["Level"] = level,
            }
        );
        return Task.CompletedTask;
    }

    private Task Send(Action send)
    {
        if (client.IsInitialized)
            send();
        return Task.CompletedTask;
    }
}
