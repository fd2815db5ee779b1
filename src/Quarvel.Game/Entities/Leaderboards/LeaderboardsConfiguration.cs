namespace Quarvel.Entities;

/// <summary>Which board a level key reports to.</summary>
public readonly record struct LeaderboardIdData(string LevelName, string LeaderboardId);

/// <summary>The boards of the game, in the order they are searched.</summary>
public sealed class LeaderboardsConfiguration(List<LeaderboardIdData> leaderboardsIds)
{
    public List<LeaderboardIdData> LeaderboardsIds { get; } = leaderboardsIds;
}
