using Quarvel.App.Services.Offerwalls;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Entities.OfferWalls;

namespace Quarvel.App.DataAccess;

/// <summary>Reads the offer wall's settings from the shipped asset, a moment after it is asked.</summary>
public sealed class OfferWallConfigurationProvider(
    OfferwallConfigurationObject offerwallConfigurationObject,
    World world
) : IOfferWallConfigurationDataAccess
{
    public const double WaitSeconds = 0.01;

    public async Task<OfferwallConfiguration> GetConfiguration()
    {
        await world.Delay(WaitSeconds, world.Real);
        offerwallConfigurationObject.GetOfferWallUnitId(out var id);
        offerwallConfigurationObject.GetOfferWallPlacementId(out var placement);
        return new OfferwallConfiguration(id, placement);
    }
}
