using Quarvel.Entities.OfferWalls;
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.OfferWalls;

/// <summary>The entry point to an outside page of offers that pay the player.</summary>
public interface IOfferWallService
{
    Task<RewardedAdStatus> ShowOfferWall(AdRewardType type);

    void LoadOfferWall();

    void ShowConsent();

    void Init(OfferwallConfiguration config);
}
