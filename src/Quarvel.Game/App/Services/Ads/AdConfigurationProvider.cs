/*
 * Waits 0.01 seconds on the world's Real clock, then copies the rewarded unit, the placement and
 * the interstitial placement from the shipped asset into a new AdConfiguration.
 */
using Quarvel.App.Services.Ads;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Entities.Ads;

namespace Quarvel.App.DataAccess;

/// <summary>Reads the ad units from the shipped asset, a moment after it is asked.</summary>
public sealed class AdConfigurationProvider(
    AdConfigurationObject adConfigurationObject,
    World world
) : IAdConfigurationDataAccess
{
    public const double WaitSeconds = 0.01;

    private readonly AdConfigurationObject _adConfigurationObject = adConfigurationObject;

    public async Task<AdConfiguration> GetConfiguration()
    {
        // The asset is read after this wait, so a value changed in the meantime is the one
        // returned.
        await world.Delay(WaitSeconds, world.Real);
        _adConfigurationObject.GetAdUnitId(out var id);
        _adConfigurationObject.GetAdPlacementId(out var placement);
        _adConfigurationObject.GetAdPlacementIdInterstitial(out var interstitial);
        return new AdConfiguration(id, placement, interstitial);
    }
}
