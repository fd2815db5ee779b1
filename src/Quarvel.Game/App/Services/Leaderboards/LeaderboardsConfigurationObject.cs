using Quarvel.Entities;

namespace Quarvel.App;

/// <summary>The boards as the game ships them; the result screen reports every level under the key "5".</summary>
public sealed class LeaderboardsConfigurationObject
{
    public List<LeaderboardIdData> LeaderboardsIds { get; init; } = [];
}
