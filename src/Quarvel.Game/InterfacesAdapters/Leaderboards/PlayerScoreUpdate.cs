using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.InterfacesAdapters.LeaderBoards;

/// <summary>A player's new score on a board; the ranking reads its board again once.</summary>
public sealed class PlayerScoreUpdate(string playerName, int score, int leaderBoardIndex) : ISignal
{
    public string PlayerName { get; } = playerName;
    public int Score { get; } = score;
    public int LeaderBoardIndex { get; } = leaderBoardIndex;
}
