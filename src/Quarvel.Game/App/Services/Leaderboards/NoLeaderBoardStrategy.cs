/*
 * Answers each leaderboard call at once with an empty or negative result, so callers can await it
 * as they would a real board. Nothing is stored, so the calls may come in any order, with or
 * without Init.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Leaderboards;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.App.Services.Leaderboards;

/// <summary>Drops every report; every board is empty.</summary>
public sealed class NoLeaderBoardStrategy : ILeaderboardStrategy
{
    /// <summary>Takes the log port as its siblings do, and has nothing to say.</summary>
    public NoLeaderBoardStrategy(IDebugService debugService) => _ = debugService;

    /// <summary>
    /// A new list is built per call, so a caller may change its result without touching another's.
    /// </summary>
    public Task<List<LeaderboardData>> GetLeaderboard(string levelNumber, int places) =>
        Task.FromResult(new List<LeaderboardData>());

    public Task SetScore(int score, string levelNumber) => Task.CompletedTask;

    /// <summary>
    /// Null is also what PlatformLeaderboardStrategy gives for a level without a board.
    /// </summary>
    public string? GetLeaderboardId(string levelNumber) => null;

    public void Init(LeaderboardsConfiguration config) { }

    public Task<bool> GetPlatformLeaderboardData(string leaderboard, int places) =>
        Task.FromResult(false);

    public Task<List<LeaderboardData>> GetUserNames(List<string> userIds, List<int> scores) =>
        Task.FromResult(new List<LeaderboardData>());

    public static object? FindUser(IReadOnlyList<object> users, string scoreUserID) => null;
}
