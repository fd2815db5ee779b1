/*
 * Mirrors ILeaderboardService member for member: Init takes the configured boards, scores and
 * rankings go by level number, and a board id may be null.
 */
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.Leaderboards;

/// <summary>One leaderboard service behind the facade.</summary>
public interface ILeaderboardStrategy
{
    Task<List<LeaderboardData>> GetLeaderboard(string levelNumber, int places);

    Task SetScore(int score, string levelNumber);

    string? GetLeaderboardId(string levelNumber);

    void Init(LeaderboardsConfiguration config);
}
