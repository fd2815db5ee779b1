using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Leaderboards;

/// <summary>Hands the configured boards to the leaderboard service once the app context is up; nobody waits for it.</summary>
public sealed class InitLeaderboardUseCase(
    ILeaderboardService leaderboardService,
    ILeaderboardConfigurationDataAccess leaderboardConfigurationDataAccess,
    IDebugService debugService
) : IInitializable
{
    private readonly ILeaderboardService _leaderboardService = leaderboardService;
    private readonly ILeaderboardConfigurationDataAccess _leaderboardConfigurationDataAccess =
        leaderboardConfigurationDataAccess;

    public Task Started { get; private set; } = Task.CompletedTask;

    public void Initialize() => Started = Start();

    private async Task Start()
    {
        try
        {
            _leaderboardService.Init(await _leaderboardConfigurationDataAccess.GetConfiguration());
        }
        catch (Exception exception)
        {
            debugService.LogError(Helpers.Red($"InitLeaderboardUseCase: {exception.Message}"));
        }
    }
}
