/*
 * Satisfies the offer wall calls without a wall, needing neither Init nor a load first.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.OfferWalls;
using Quarvel.Entities.OfferWalls;
using Quarvel.Shared;

namespace Quarvel.App.Services.Offerwalls;

/// <summary>Shows no offers and pays nothing; a request answers <c>Ok</c> at once.</summary>
public sealed class NoOfferWallsStrategy(IDebugService debugService) : IOfferWallStrategy
{
    public void ShowOfferWall(Action<RewardedAdStatus> callback, AdRewardType type)
    {
        debugService.Log("FAKE: NoOfferWallStrategy.ShowOfferWall");
        // Runs inside ShowOfferWall, before it returns, so the caller's own state has to be ready
        // beforehand. The reward type makes no difference.
        callback(RewardedAdStatus.Ok);
    }

    public void LoadOfferWall() { }

    public void Init(OfferwallConfiguration config) { }

    public void ShowConsent() { }
}
