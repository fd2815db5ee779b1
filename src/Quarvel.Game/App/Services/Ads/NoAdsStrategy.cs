/*
 * Answers rewarded requests with Ok so that reward logic can run without an ad network; the other
 * methods do nothing.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Entities.Ads;
using Quarvel.Shared;

namespace Quarvel.App.Services.Ads;

/// <summary>Grants every rewarded request at once without showing anything.</summary>
public sealed class NoAdsStrategy(IDebugService debugService) : IAdStrategy
{
    /// <summary>
    /// The callback runs before this method returns, so the caller's state must be ready
    /// beforehand.
    /// </summary>
    public void ShowRewardedAd(Action<RewardedAdStatus> callback, AdRewardType type)
    {
        debugService.Log("FAKE: NoAdsStrategy.ShowRewardedAd");
        callback(RewardedAdStatus.Ok);
    }

    public void ShowInterstitialAd() { }

    public void LoadRewardedAd() { }

    public void Init(AdConfiguration config) { }

    public void ShowConsent() { }
}
