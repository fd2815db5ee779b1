/*
 * Supplies the analytics configuration asynchronously; InitAnalyticUseCase awaits it before
 * calling Init.
 */
using Quarvel.Entities.Analytics;

namespace Quarvel.Domain.DataAccess;

/// <summary>The analytics settings.</summary>
public interface IAnalyticConfigurationDataAccess
{
    Task<AnalyticsConfiguration> GetConfiguration();
}
