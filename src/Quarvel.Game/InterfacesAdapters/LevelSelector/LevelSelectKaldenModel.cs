/*
 * Joins the level selector's presenter and controller, which share this object instead of calling
 * each other: both listen to SelectLevel and SelectDifficulty, and the presenter answers with
 * Points, MissionText and the commands that build the list.
 */
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.LevelSelector;

/// <summary>The level selector's state: the list it builds, the chosen level and difficulty, and what they give.</summary>
public sealed record LevelSelectKaldenModel : ViewModel
{
    public ReactiveCommand Close { get; init; } = new();
    public ReactiveCommand<string> CreateWorld { get; init; } = new();
    /// <summary>
    /// Level counts on across worlds from 0: after a first world of 3 levels, the second starts at
    /// 3.
    /// </summary>
    public ReactiveCommand<(int Level, bool Unlocked)> CreateLevel { get; init; } = new();
    public ReactiveCommand Play { get; init; } = new();
    public ReactiveCommand Initialize { get; init; } = new();
    public ReactiveProperty<int> SelectLevel { get; init; } = new(0);
    public ReactiveProperty<int> Points { get; init; } = new(0);
    public ReactiveProperty<int> SelectedWorld { get; init; } = new(0);
    public ReactiveProperty<string> MissionText { get; init; } = new("");
    public ReactiveCommand Home { get; init; } = new();
    public ReactiveCommand ShowAd { get; init; } = new();
    public ReactiveProperty<bool> ShowAdButton { get; init; } = new(false);
    public ReactiveProperty<KaldenLevelDifficulty> SelectDifficulty { get; init; } =
        new(KaldenLevelDifficulty.Normal);
}
