/*
 * Passes calls and their results unchanged to the strategy given at construction, so how scores
 * are kept and how failures surface depends on that strategy.
 */
using Quarvel.Domain.UseCases.Leaderboards;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.Leaderboards;

/// <summary>Forwards every call to the bound strategy.</summary>
public sealed class LeaderboardService(ILeaderboardStrategy leaderboardStrategy)
    : ILeaderboardService
{
    private readonly ILeaderboardStrategy _leaderboardStrategy = leaderboardStrategy;

    public Task<List<LeaderboardData>> GetLeaderboard(string levelNumber, int places) =>
        _leaderboardStrategy.GetLeaderboard(levelNumber, places);

    public Task SetScore(int score, string levelNumber) =>
        _leaderboardStrategy.SetScore(score, levelNumber);

    /// <summary>
    /// A null id is handed on as it comes, so callers must allow for a level without one.
    /// </summary>
    public string? GetLeaderboardId(string levelNumber) =>
        _leaderboardStrategy.GetLeaderboardId(levelNumber);

    public void Init(LeaderboardsConfiguration config) => _leaderboardStrategy.Init(config);
}
