using Quarvel.App.Services.Analytic;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Entities.Analytics;

namespace Quarvel.App.DataAccess;

/// <summary>Builds the analytics settings from the shipped asset, a moment after it is asked.</summary>
public sealed class AnalyticConfigurationProvider(
    AnalyticConfigurationObject analyticConfigurationObject,
    World world
) : IAnalyticConfigurationDataAccess
{
    public const double WaitSeconds = 0.01;

    private readonly AnalyticConfigurationObject _analyticConfigurationObject =
        analyticConfigurationObject;

    public async Task<AnalyticsConfiguration> GetConfiguration()
    {
        await world.Delay(WaitSeconds, world.Real);
        return new AnalyticsConfiguration();
    }
}
