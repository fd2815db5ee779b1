using Quarvel.Entities.Ads;
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.Ads;

/// <summary>The game's one door to advertising.</summary>
public interface IAdService
{
    /// <summary>Shows a rewarded ad; completes with <c>Ok</c> once earned, <c>Error</c> when none could be shown.</summary>
    Task<RewardedAdStatus> ShowRewardedAd(AdRewardType type);

    void ShowInterstitialAd();

    void LoadRewardedAd();

    /// <summary>Shows the privacy consent forms.</summary>
    void ShowConsent();

    void Init(AdConfiguration config);
}
