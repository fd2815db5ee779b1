namespace Quarvel.Platform.Leaderboards;

/// <summary>One score of a board.</summary>
public sealed record BoardScore(string BoardId, string UserId, long Value);

/// <summary>A player as the leaderboards know them.</summary>
public sealed record BoardUser(string Id, string UserName);

/// <summary>The platform's public leaderboards. Answers come through callbacks.</summary>
public interface ILeaderboardClient
{
    void ReportScore(long score, string boardId, Action<bool> accepted);

    /// <summary>Up to <paramref name="rows"/> scores around the player's own, best first.</summary>
    void LoadScores(string boardId, int rows, Action<bool, IReadOnlyList<BoardScore>> loaded);

    void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<BoardUser>> loaded);
}
