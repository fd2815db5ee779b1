/*
 * Runs one rewarded ad and one interstitial through a cycle of load, show and load again. Init
 * chains the consent update, the consent form and the client's start, and OnInitialized then
 * begins both loads. Each kind has a field for the ad ready to show, which is null while a load is
 * running or after one has failed. The rewarded ad is replaced through its own Closed and
 * FailedToOpen events, the interstitial at the end of each show request.
 */
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Entities.Ads;
using Quarvel.Platform.Ads;
using Quarvel.Shared;

namespace Quarvel.App.Services.Ads;

/// <summary>
/// Drives the ad network: consent first, then the client starts and one rewarded ad and one interstitial are
/// loaded. Only an earned reward is reported (<c>Ok</c>), or an ad that was not there to show (<c>Error</c>); an
/// ad closed before its reward reports nothing.
/// </summary>
public sealed class AdNetworkStrategy(
    IAdsClient client,
    IDebugService debugService,
    IAnalyticsService analyticsService
) : IAdStrategy
{
    /// <summary>The network named in the ad events.</summary>
    public const string Network = "AdNetwork";
    public const string InterstitialEvent = "End Level";

    private string _adUnitId = "";
    private string _adInterstitialUnitId = "";
    private Action<RewardedAdStatus>? _callback;
    private AdRewardType _typeRewarded;
    private IRewardedAd? _rewardedAd;
    private IInterstitialAd? _interstitialAd;
    private readonly IDebugService _debugService = debugService;
    private readonly IAnalyticsService _analyticsService = analyticsService;

    public bool IsInitialized { get; private set; }

    public void Init(AdConfiguration config)
    {
        _adUnitId = config.Id;
        _adInterstitialUnitId = config.PlacementIdInterstitial;
        // Each step starts inside the callback of the one before it, so an error in either consent
        // step ends the chain: IsInitialized stays false and no ad is loaded.
        client.UpdateConsentInformation(
            underAgeOfConsent: false,
            error =>
            {
                if (error is not null)
                {
                    _debugService.LogError(error);
                    return;
                }
                client.ShowConsentFormIfRequired(formError =>
                {
                    if (formError is not null)
                    {
                        _debugService.LogError(
                            "Error showing privacy options form with error: " + formError
                        );
                        return;
                    }
                    _debugService.Log("Consent form loaded");
                    // Without permission to request ads the client is not started, and nothing
                    // more happens until Init is called again.
                    if (client.CanRequestAds)
                        client.Initialize(OnInitialized);
                });
            }
        );
    }

    public void ShowRewardedAd(Action<RewardedAdStatus> callback, AdRewardType type)
    {
        // The pattern fails both for null and for an ad whose CanShow is false. In either case the
        // caller hears Error before this method returns, and no analytics event is sent.
        if (_rewardedAd is not { CanShow: true } ad)
        {
            callback(RewardedAdStatus.Error);
            _debugService.LogError("rewarded ad is not ready to show or not fill");
            return;
        }
        // The type and the callback are kept in fields because the reward handler below reads them
        // when it runs, not when it is made; both must be set before Show.
        _typeRewarded = type;
        // The discarded task means that showing the ad does not wait for the event to be sent.
        _ = _analyticsService.SendAdRewardedVideoEvent(
            type.ToString(),
            AdStatus.Started,
            Network,
            _adUnitId
        );
        _callback = callback;
        // Runs when the reward is earned: the Completed event is started first, then the caller
        // gets Ok.
        ad.Show(() =>
        {
            _ = _analyticsService.SendAdRewardedVideoEvent(
                _typeRewarded.ToString(),
                AdStatus.Completed,
                Network,
                _adUnitId
            );
            _callback?.Invoke(RewardedAdStatus.Ok);
        });
    }

    public void ShowInterstitialAd()
    {
        if (_interstitialAd is { CanShow: true } ad)
        {
            _ = _analyticsService.SendAdRewardedVideoEvent(
                InterstitialEvent,
                AdStatus.Started,
                Network,
                _adInterstitialUnitId
            );
            ad.Show();
            _ = _analyticsService.SendAdRewardedVideoEvent(
                InterstitialEvent,
                AdStatus.Completed,
                Network,
                _adInterstitialUnitId
            );
        }
        else
            _debugService.LogError("interstitial ad is not ready to show or not fill");
        // Reached from both branches, so a request that found no ad also starts a new load; this
        // is how the interstitial recovers from a failed load.
        LoadInterstitialAd();
    }

    /// <summary>
    /// The held ad is destroyed and the field cleared before the request goes out, so a rewarded
    /// request made during the load gets Error instead of reaching a destroyed ad.
    /// </summary>
    public void LoadRewardedAd()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        client.LoadRewarded(
            _adUnitId,
            (ad, error) =>
            {
                // A failed load leaves the field null, so rewarded requests get Error until some
                // later load succeeds.
                if (ad is null || error is not null)
                {
                    _debugService.LogError(
                        "Rewarded ad failed to load an ad with error : " + error
                    );
                    return;
                }
                _rewardedAd = ad;
                // Both handlers belong to this one ad, and whichever fires loads the next, which
                // gets handlers of its own. That keeps the cycle going without a call from
                // outside.
                ad.Closed += LoadRewardedAd;
                ad.FailedToOpen += openError =>
                {
                    _debugService.LogError(
                        "Rewarded ad failed to open full screen content with error : " + openError
                    );
                    LoadRewardedAd();
                };
            }
        );
    }

    /// <summary>
    /// The privacy options open only after the consent form step ends without an error; an error
    /// there is logged and stops the sequence.
    /// </summary>
    public void ShowConsent() =>
        client.ShowConsentFormIfRequired(error =>
        {
            if (error is not null)
            {
                _debugService.LogError("Error showing privacy options form with error: " + error);
                return;
            }
            client.ShowPrivacyOptionsForm(optionsError =>
            {
                if (optionsError is not null)
                    _debugService.LogError(
                        "Error showing privacy options form with error: " + optionsError
                    );
            });
        });

    /// <summary>
    /// An adapter that is not ready is only logged; both loads start whatever the adapters report.
    /// </summary>
    private void OnInitialized(IReadOnlyDictionary<string, bool> adapters)
    {
        IsInitialized = true;
        foreach (var (name, ready) in adapters)
        {
            if (ready)
                _debugService.Log("Adapter: " + name + " is initialized.");
            else
                _debugService.LogError("Adapter: " + name + " not ready.");
        }
        LoadRewardedAd();
        LoadInterstitialAd();
    }

    /// <summary>
    /// Clears the field first, as LoadRewardedAd does, but attaches no events to the new ad, since
    /// ShowInterstitialAd asks for the next one itself.
    /// </summary>
    private void LoadInterstitialAd()
    {
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        client.LoadInterstitial(
            _adInterstitialUnitId,
            (ad, error) =>
            {
                if (ad is null || error is not null)
                {
                    _debugService.LogError(
                        "Interstitial ad failed to load an ad with error : " + error
                    );
                    return;
                }
                _interstitialAd = ad;
            }
        );
    }
}
