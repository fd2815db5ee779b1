/*
 * Carries the calendar between its view, LogRewardPresenter and LogRewardController: the presenter
 * sends one SetItemData per slot and sets IsClaimFree, and the controller answers the click
 * commands and raises Refresh after a paid claim.
 */
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.DailyReward;

/// <summary>The daily reward calendar's state and the player's commands.</summary>
public sealed record LogRewardViewModel : ViewModel
{
    public ReactiveProperty<IReadOnlyList<RewardItem>> ItemList { get; } = new([]);
    public ReactiveCommand Refresh { get; } = new();
    public ReactiveCommand WatchAd { get; } = new();
    public ReactiveCommand Close { get; } = new();
    public ReactiveProperty<bool> IsClaimFree { get; } = new(false);
    public ReactiveCommand OnClick { get; } = new();
    public ReactiveCommand<bool> Initialize { get; } = new();
    public ReactiveCommand<RewardItemData> SetItemData { get; } = new();
}
