using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;

namespace Quarvel.Domain.UseCases.Analytics;

/// <summary>Starts the analytics strategy once the app context is up; nobody waits for it.</summary>
public sealed class InitAnalyticUseCase(
    IAnalyticsService analyticService,
    IAnalyticConfigurationDataAccess analyticConfigurationDataAccess,
    IDebugService debugService
) : InitServiceUseCase(debugService)
{
    protected override async Task Start() =>
        analyticService.Init(await analyticConfigurationDataAccess.GetConfiguration());
}
