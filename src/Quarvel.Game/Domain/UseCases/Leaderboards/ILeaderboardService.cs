using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.Leaderboards;

/// <summary>The game's public leaderboards.</summary>
public interface ILeaderboardService
{
    Task<List<LeaderboardData>> GetLeaderboard(string levelNumber, int places);

    /// <summary>Reports a score to the board of a level key; the report itself is not waited for.</summary>
    Task SetScore(int score, string levelNumber);

    string? GetLeaderboardId(string levelNumber);

    void Init(LeaderboardsConfiguration config);
}

/// <summary>The arena's ranking screen switches to board <see cref="Index"/> when it hears this.</summary>
public sealed record SelectedLeaderboard(int Index) : Services.EventDispatcher.ISignal;
