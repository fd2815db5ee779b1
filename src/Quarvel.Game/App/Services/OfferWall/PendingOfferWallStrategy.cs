/*
 * Accepts a request, keeps its callback and writes a log line before and after the loaded check.
 * No status is sent back, so a caller that blocks its screen until one arrives would stay blocked.
 * Init, loading and consent have no effect.
 */
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.OfferWalls;
using Quarvel.Engine;
using Quarvel.Entities.OfferWalls;
using Quarvel.Shared;

namespace Quarvel.App.Services.Offerwalls;

/// <summary>The start of an outside offer wall: a request waits for the wall and never reports.</summary>
public sealed class PendingOfferWallStrategy(
    IDebugService debugService,
    IAnalyticsService analyticsService,
    World world
) : IOfferWallStrategy
{
    private readonly IAnalyticsService _analyticsService = analyticsService;
    private readonly bool _isLoaded = true;
    private Action<RewardedAdStatus>? _callback;
    private readonly string _placementId = "";

    public void ShowOfferWall(Action<RewardedAdStatus> callback, AdRewardType type) =>
        _ = Show(callback);

    public void LoadOfferWall() { }

    public void Init(OfferwallConfiguration config) { }

    public void ShowConsent() { }

    private async Task Show(Action<RewardedAdStatus> callback)
    {
        _callback = callback;
        debugService.Log("PendingOfferWallStrategy - ShowOfferWall");
        // As _isLoaded is fixed at true, the loop is passed without a frame's wait, and both log
        // lines are written before ShowOfferWall returns.
        while (!_isLoaded)
            await world.NextFrame();
        debugService.Log($"PendingOfferWallStrategy - ShowOfferWall - Loaded {_placementId}");
    }
}
