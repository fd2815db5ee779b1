using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.ResultScore;

/// <summary>One row of the final scoreboard; side 0 is the player's team, 1 the opponents.</summary>
public sealed record ScoreRow(string Name, int Kills, int Deaths, int Side, bool IsPlayer = false);

/// <summary>The match's result: the scoreboard, the outcome, the cubes paid, and the two offers to raise them.</summary>
public sealed record ResultScoreViewModel : ViewModel
{
    public ReactiveCommand ContinueButtonPressed { get; init; } = new();

    public ReactiveCommand GoToSecondAdScreen { get; init; } = new();

    public ReactiveCommand WatchAdA { get; init; } = new();

    /// <summary>The second offer, with the zone under the arrow: 0, 1 or 2.</summary>
    public ReactiveCommand<int> WatchAdB { get; init; } = new();

    public ReactiveCommand ToMainMenu { get; init; } = new();

    public ReactiveProperty<string> ResultText { get; init; } = new("You won!");

    public ReactiveProperty<int> RedTeamKills { get; init; } = new(0);

    public ReactiveProperty<int> BlueTeamKills { get; init; } = new(0);

    public ReactiveProperty<int> RewardAmount { get; init; } = new(0);

    public ReactiveProperty<IReadOnlyList<ScoreRow>?> ScoreSlots { get; init; } = new(null);
}
