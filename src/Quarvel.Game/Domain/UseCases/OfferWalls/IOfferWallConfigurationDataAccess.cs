/*
 * Supplies the settings that InitOfferWallServiceUseCase awaits and passes to
 * IOfferWallService.Init.
 */
using Quarvel.Entities.OfferWalls;

namespace Quarvel.Domain.DataAccess;

/// <summary>The offer wall's settings.</summary>
public interface IOfferWallConfigurationDataAccess
{
    Task<OfferwallConfiguration> GetConfiguration();
}
