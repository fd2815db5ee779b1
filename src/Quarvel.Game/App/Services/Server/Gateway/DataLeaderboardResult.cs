namespace Quarvel.App.Services.Server.Gateway;

/// <summary>One line of a backend leaderboard.</summary>
public sealed record DataLeaderboardResult(int Place, string User, int Score);
