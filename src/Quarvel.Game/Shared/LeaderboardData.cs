namespace Quarvel.Shared;

/// <summary>One row of a leaderboard.</summary>
public readonly record struct LeaderboardData(
    string Leaderboard,
    string UserID,
    string UserName,
    int Score
);
