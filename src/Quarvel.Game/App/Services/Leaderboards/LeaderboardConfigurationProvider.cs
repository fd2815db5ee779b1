using Quarvel.Domain;
using Quarvel.Engine;
using Quarvel.Entities;

namespace Quarvel.App;

/// <summary>Hands over the shipped boards (the asset's own list, not a copy), a moment after it is asked.</summary>
public sealed class LeaderboardConfigurationProvider(
    LeaderboardsConfigurationObject leaderboardsConfigurationObject,
    World world
) : ILeaderboardConfigurationDataAccess
{
    public const double WaitSeconds = 0.01;

    private readonly LeaderboardsConfigurationObject _leaderboardsConfigurationObject =
        leaderboardsConfigurationObject;

    public async Task<LeaderboardsConfiguration> GetConfiguration()
    {
        await world.Delay(WaitSeconds, world.Real);
        return new LeaderboardsConfiguration(_leaderboardsConfigurationObject.LeaderboardsIds);
    }
}
