/*
 * Hands the outcome of a shown wall to a callback, where IOfferWallService returns it as a task.
 */
using Quarvel.Entities.OfferWalls;
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.OfferWalls;

/// <summary>One offer-wall service behind the facade.</summary>
public interface IOfferWallStrategy
{
    void ShowOfferWall(Action<RewardedAdStatus> callback, AdRewardType type);

    void LoadOfferWall();

    void Init(OfferwallConfiguration config);

    void ShowConsent();
}
