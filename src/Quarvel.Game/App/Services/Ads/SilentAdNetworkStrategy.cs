/*
 * Takes the place of an ad strategy without contacting a network: the request methods are empty or
 * write a log line, and the On... methods log what they are told and change no state.
 */
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Entities.Ads;
using Quarvel.Shared;

namespace Quarvel.App.Services.Ads;

/// <summary>The start of a third ad network: nothing is wired yet, so every request does nothing.</summary>
public sealed class SilentAdNetworkStrategy(
    IDebugService debugService,
    IAnalyticsService analyticsService
) : IAdStrategy
{
    private readonly IAnalyticsService _analyticsService = analyticsService;
    private string _adUnitId = "";
    private Action<RewardedAdStatus>? _callback;

    /// <summary>
    /// The callback is neither kept nor invoked, so the caller gets neither Ok nor Error.
    /// </summary>
    public void ShowRewardedAd(Action<RewardedAdStatus> callback, AdRewardType type) { }

    public void ShowInterstitialAd() { }

    public void LoadRewardedAd() =>
        debugService.Log($"SilentAdNetworkStrategy.LoadRewardedAd {_adUnitId}");

    public void Init(AdConfiguration config) { }

    public void ShowConsent() { }

    /// <summary>
    /// Logs the code only; no new load is started and no status is reported to a caller.
    /// </summary>
    public void OnRewardedFailedToLoad(int code) =>
        debugService.Log($"Rewarded ad Failed to load {code} {_callback}");

    public void OnAdLoaded() => debugService.Log("Rewarded ad loaded");

    public void OnConsentFail(string description) =>
        debugService.Log("OnConsentFail:" + description);
}
