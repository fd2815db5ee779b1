/*
 * Accepts a rewarded request, keeps its callback and writes two log lines, but does not invoke the
 * callback, so a caller must not block its flow on an answer. The other ad methods have empty
 * bodies.
 */
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Entities.Ads;
using Quarvel.Shared;

namespace Quarvel.App.Services.Ads;

/// <summary>The start of a second ad network: a rewarded request waits for its ad and never reports.</summary>
public sealed class PendingAdNetworkStrategy(
    IDebugService debugService,
    IAnalyticsService analyticsService,
    World world
) : IAdStrategy
{
    private readonly IAnalyticsService _analyticsService = analyticsService;
    private Action<RewardedAdStatus>? _callback;
    private readonly bool _isLoaded = true;
    private string _placementId = "";
    private string _placementIdInterstitial = "";

    /// <summary>
    /// Starts Show and drops its task, so the caller has nothing to await.
    /// </summary>
    public void ShowRewardedAd(Action<RewardedAdStatus> callback, AdRewardType type) =>
        _ = Show(callback);

    public void ShowInterstitialAd() { }

    public void LoadRewardedAd() { }

    public void Init(AdConfiguration config) { }

    public void ShowConsent() { }

    public void LoadInterstitial() { }

    private async Task Show(Action<RewardedAdStatus> callback)
    {
        _callback = callback;
        debugService.Log("PendingAdNetworkStrategy - ShowRewardedAd");
        // The flag is true and readonly, so the loop body is not entered and Show runs to its end
        // within the caller's call, without giving up a frame.
        while (!_isLoaded)
            await world.NextFrame();
        debugService.Log("PendingAdNetworkStrategy - ShowRewardedAd - Loaded");
        _ = (_placementId, _placementIdInterstitial, _callback);
    }
}
