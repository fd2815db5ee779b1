using R3;

namespace Quarvel.InterfacesAdapters.LeaderBoards;

/// <summary>The ranking window: the rows of the shown board, best first, and its commands.</summary>
public sealed record LeaderBoardsViewModel : ViewModel
{
    /// <summary>None until the first read.</summary>
    public ReactiveProperty<(
        string name,
        int skin,
        int score,
        bool isPlayer
    )[]?> LeaderBoardData { get; init; } = new(null);

    /// <summary>The board being shown, by its index.</summary>
    public ReactiveProperty<int> Board { get; init; } = new(0);
    public ReactiveCommand RefreshLeaderboard { get; init; } = new();
    public ReactiveCommand<int> SetLeaderboardIndex { get; init; } = new();
    public ReactiveCommand Close { get; init; } = new();
}
