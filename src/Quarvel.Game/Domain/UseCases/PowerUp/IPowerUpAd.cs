using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.PowerUp;

/// <summary>Offers a power-up for watching an ad; the pickup hears the outcome.</summary>
public interface IPowerUpAd
{
    void CallPowerUpPopUp(string renderName, Action<RewardedAdStatus>? statusCallback);
}
