/*
 * Maps level names to board ids and turns the client's callbacks into tasks. Init has to supply
 * the id list before a score is reported or a board is read. A read takes two steps:
 * GetPlatformLeaderboardData leaves the raw scores in a field, then GetUserNames loads the
 * profiles of their players and joins the two into rows. The scores pass between the steps through
 * that field, as the first task carries only a validity flag.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Leaderboards;
using Quarvel.Entities;
using Quarvel.Platform.Leaderboards;
using Quarvel.Shared;

namespace Quarvel.App.Services;

/// <summary>Reports scores to the platform's leaderboards and reads a board with its players' names.</summary>
public sealed class PlatformLeaderboardStrategy(
    ILeaderboardClient client,
    IDebugService debugService
) : ILeaderboardStrategy
{
    private readonly IDebugService _debugService = debugService;
    private List<LeaderboardIdData>? _leaderboardIds;
    private IReadOnlyList<BoardScore> _leaderboardScores = [];
    private List<LeaderboardData> _leaderboardData = [];

    public void Init(LeaderboardsConfiguration config) => _leaderboardIds = config.LeaderboardsIds;

    public string? GetLeaderboardId(string levelNumber)
    {
        // Calling before Init throws, which keeps a missing setup apart from the null given for a
        // level without a board.
        var ids =
            _leaderboardIds
            ?? throw new InvalidOperationException("The leaderboards have not been configured.");
        // The first entry with exactly this name wins, so "5" does not match "05".
        foreach (var entry in ids)
        {
            if (entry.LevelName == levelNumber)
                return entry.LeaderboardId;
        }
        return null;
    }

    public Task SetScore(int score, string levelNumber)
    {
        if (GetLeaderboardId(levelNumber) is { } board)
        {
            // The task returned below is complete before the client answers; whether the score was
            // accepted reaches only the log.
            client.ReportScore(
                score,
                board,
                accepted =>
                    _debugService.Log(
                        accepted ? "Score Reported Successfully" : "Score Reported Unsuccessfully"
                    )
            );
        }
        return Task.CompletedTask;
    }

    public async Task<List<LeaderboardData>> GetLeaderboard(string levelNumber, int places)
    {
        if (GetLeaderboardId(levelNumber) is not { } board)
            return [];
        // This has to finish before the ids are collected, because its callback is what fills
        // _leaderboardScores.
        await GetPlatformLeaderboardData(board, places);
        var userIds = _leaderboardScores.Select(score => score.UserId).ToList();
        return await GetUserNames(userIds, _leaderboardScores);
    }

    public Task<bool> GetPlatformLeaderboardData(string leaderboard, int places)
    {
        var answer = new TaskCompletionSource<bool>();
        client.LoadScores(
            leaderboard,
            places,
            (valid, scores) =>
            {
                // Stored before the task is completed, since GetLeaderboard reads the field as
                // soon as it resumes.
                _leaderboardScores = scores;
                answer.TrySetResult(valid);
            }
        );
        return answer.Task;
    }

    public Task<List<LeaderboardData>> GetUserNames(
        IReadOnlyList<string> userIds,
        IReadOnlyList<BoardScore> scores
    )
    {
        var answer = new TaskCompletionSource<List<LeaderboardData>>();
        client.LoadUsers(
            userIds,
            users =>
            {
                // A score whose player has no profile keeps its row, named by its id.
                _leaderboardData = scores
                    .Select(score =>
                    {
                        var user = FindUser(users, score.UserId);
                        // The clamp keeps an oversized score at the limit: 3,000,000,000 becomes
                        // 2,147,483,647 instead of wrapping to a negative number.
                        return new LeaderboardData(
                            score.BoardId,
                            user?.Id ?? score.UserId,
                            user?.UserName ?? score.UserId,
                            (int)Math.Clamp(score.Value, int.MinValue, int.MaxValue)
                        );
                    })
                    .ToList();
                answer.TrySetResult(_leaderboardData);
            }
        );
        return answer.Task;
    }

    public static BoardUser? FindUser(IReadOnlyList<BoardUser> users, string scoreUserID) =>
        users.FirstOrDefault(user => user.Id == scoreUserID);
}
