using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Analytics;

/// <summary>Starts the analytics strategy once the app context is up; nobody waits for it.</summary>
public sealed class InitAnalyticUseCase(
    IAnalyticsService analyticService,
    IAnalyticConfigurationDataAccess analyticConfigurationDataAccess,
    IDebugService debugService
) : IInitializable
{
    private readonly IAnalyticsService _analyticService = analyticService;
    private readonly IAnalyticConfigurationDataAccess _analyticConfigurationDataAccess =
        analyticConfigurationDataAccess;

    /// <summary>The start-up, to await under test.</summary>
    public Task Started { get; private set; } = Task.CompletedTask;

    public void Initialize() => Started = Start();

    private async Task Start()
    {
        try
        {
            _analyticService.Init(await _analyticConfigurationDataAccess.GetConfiguration());
        }
        catch (Exception exception)
        {
            debugService.LogError(Helpers.Red($"InitAnalyticUseCase: {exception.Message}"));
        }
    }
}
