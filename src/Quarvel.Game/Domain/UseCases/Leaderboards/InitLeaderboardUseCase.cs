using Quarvel.Domain.Services.Debug;

namespace Quarvel.Domain.UseCases.Leaderboards;

/// <summary>Hands the configured boards to the leaderboard service once the app context is up; nobody waits for it.</summary>
public sealed class InitLeaderboardUseCase(
    ILeaderboardService leaderboardService,
    ILeaderboardConfigurationDataAccess leaderboardConfigurationDataAccess,
    IDebugService debugService
) : InitServiceUseCase(debugService)
{
    protected override async Task Start() =>
        leaderboardService.Init(await leaderboardConfigurationDataAccess.GetConfiguration());
}
