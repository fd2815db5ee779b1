using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.RewardScreen;

/// <summary>
/// A finished level's result: the score parts as they are revealed, the final score, and the two ways on.
/// </summary>
public sealed record RewardScreenViewModel : ViewModel
{
    public ReactiveCommand PlayAgain { get; init; } = new();
    public ReactiveCommand Continue { get; init; } = new();
    public ReactiveProperty<int> TotalKillScore { get; init; } = new(0);
    public ReactiveProperty<int> HeadShotScore { get; init; } = new(0);
    public ReactiveProperty<int> DifficultyScore { get; init; } = new(0);
    public ReactiveProperty<int> NoDeathScore { get; init; } = new(0);
    public ReactiveProperty<int> CollectableScore { get; init; } = new(0);

    /// <summary>The collectibles line, which may open with a colour tag when some were missed.</summary>
    public ReactiveProperty<string> CollectableText { get; init; } = new("");
    public ReactiveProperty<int> FinalScore { get; init; } = new(0);
    public ReactiveProperty<int> TimeLevel { get; init; } = new(0);
    public ReactiveProperty<int> Stars { get; init; } = new(0);
    public ReactiveCommand<LevelRewardData[]> SetRewards { get; init; } = new();
    public ReactiveCommand<WeaponMasterData> SetWeapon { get; init; } = new();

    /// <summary>The cubes the level paid, shown beside the score once they are saved.</summary>
    public ReactiveProperty<int> Cubes { get; init; } = new(0);

    /// <summary>
    /// Whether the win's save has ended, well or not: the ways on open only then, so no win is left behind
    /// unsaved.
    /// </summary>
    public ReactiveProperty<bool> Settled { get; init; } = new(false);
}
