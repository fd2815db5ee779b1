/*
 * Mirrors IAdService for a single network, except that a rewarded ad reports its status through a
 * callback, not a task.
 */
using Quarvel.Entities.Ads;
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.Ads;

/// <summary>One ad network behind the facade.</summary>
public interface IAdStrategy
{
    void ShowRewardedAd(Action<RewardedAdStatus> callback, AdRewardType type);

    void ShowInterstitialAd();

    void LoadRewardedAd();

    void Init(AdConfiguration config);

    void ShowConsent();
}
