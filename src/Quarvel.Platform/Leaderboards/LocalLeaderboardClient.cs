namespace Quarvel.Platform.Leaderboards;

/// <summary>
/// Keeps the scores on the device, signed in by the device's id: the latest reports of each board, a bounded
/// number of them.
/// </summary>
public sealed class LocalLeaderboardClient(
    string deviceId,
    int capacity = LocalLeaderboardClient.DefaultCapacity
) : ILeaderboardClient
{
    public const int DefaultCapacity = 100;

    /// <summary>The name the one local player goes by.</summary>
    public const string PlayerName = "You";

    private readonly Dictionary<string, BoundedLog<BoardScore>> _boards = [];

    public IReadOnlyCollection<BoardScore> Scores(string boardId) =>
        _boards.TryGetValue(boardId, out var board) ? board.Entries : [];

    public void ReportScore(long score, string boardId, Action<bool> accepted)
    {
        if (!_boards.TryGetValue(boardId, out var board))
            _boards[boardId] = board = new BoundedLog<BoardScore>(capacity);
        board.Add(new BoardScore(boardId, deviceId, score));
        accepted(true);
    }

    public void LoadScores(string boardId, int rows, Action<bool, IReadOnlyList<BoardScore>> loaded)
    {
        var best = Scores(boardId).OrderByDescending(s => s.Value).Take(Math.Max(rows, 0)).ToList();
        loaded(true, best);
    }

    public void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<BoardUser>> loaded) =>
        loaded(
            userIds
                .Where(id => id == deviceId)
                .Distinct()
                .Select(id => new BoardUser(id, PlayerName))
                .ToList()
        );
}
