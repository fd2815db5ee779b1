/*
 * Passes offer-wall calls straight to the bound strategy, except that showing the wall also wraps
 * its callback in a task.
 */
using Quarvel.Domain.UseCases.OfferWalls;
using Quarvel.Entities.OfferWalls;
using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.OfferWalls;

/// <summary>Turns the strategy's callback into an awaited result.</summary>
public sealed class OfferWallService(IOfferWallStrategy offerWallStrategy) : IOfferWallService
{
    private readonly IOfferWallStrategy _offerWallStrategy = offerWallStrategy;

    public Task<RewardedAdStatus> ShowOfferWall(AdRewardType type)
    {
        var result = new TaskCompletionSource<RewardedAdStatus>();
        // The first status completes the task and later ones are ignored, where SetResult would
        // throw on a second callback. Until a status arrives, the caller's await stays pending.
        _offerWallStrategy.ShowOfferWall(status => result.TrySetResult(status), type);
        return result.Task;
    }

    public void LoadOfferWall() => _offerWallStrategy.LoadOfferWall();

    public void ShowConsent() => _offerWallStrategy.ShowConsent();

    public void Init(OfferwallConfiguration config) => _offerWallStrategy.Init(config);
}
