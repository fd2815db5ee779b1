using Quarvel.Shared;

namespace Quarvel.Domain.Services.Ads;

/// <summary>Offers a power-up for watching a rewarded ad.</summary>
public interface IPowerUpAd
{
    /// <summary>
    /// Opens the offer for <paramref name="renderName"/>; when the player watches, <paramref name="onStatus"/>
    /// gets the ad's outcome. Closing the offer without watching never calls it.
    /// </summary>
    void CallPowerUpPopUp(string renderName, Action<RewardedAdStatus> onStatus);
}
