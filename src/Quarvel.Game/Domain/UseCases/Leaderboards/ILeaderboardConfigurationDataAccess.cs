/*
 * Supplies the board settings that InitLeaderboardUseCase awaits and passes to
 * ILeaderboardService.Init.
 */
using Quarvel.Entities;

namespace Quarvel.Domain;

/// <summary>The configured boards.</summary>
public interface ILeaderboardConfigurationDataAccess
{
    Task<LeaderboardsConfiguration> GetConfiguration();
}
