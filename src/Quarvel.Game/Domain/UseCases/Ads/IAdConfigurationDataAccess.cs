/*
 * Supplies the ad units that InitAdServiceUseCase awaits before initialising the ad service.
 */
using Quarvel.Entities.Ads;

namespace Quarvel.Domain.DataAccess;

/// <summary>The ad units.</summary>
public interface IAdConfigurationDataAccess
{
    Task<AdConfiguration> GetConfiguration();
}
