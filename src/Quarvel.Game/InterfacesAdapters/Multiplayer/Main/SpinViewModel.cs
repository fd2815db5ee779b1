using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Main;

/// <summary>The spin wheel window: the spin, where the wheel stopped, and the prize to show.</summary>
public sealed record SpinViewModel : ViewModel
{
    /// <summary>The wheel stopped on this piece.</summary>
    public ReactiveCommand<int> SpinButtonPressed { get; init; } = new();

    /// <summary>Shows the character prize tinted for a rarity; nothing asks for it yet.</summary>
    public ReactiveCommand<int> ShowRewardCharacter { get; init; } = new();
    public ReactiveCommand<int> ShowRewardCurrency { get; init; } = new();
    public ReactiveProperty<bool> SpinButtonInteractable { get; init; } = new(true);
    public ReactiveCommand CloseButtonPressed { get; init; } = new();
    public ReactiveCommand SpinWheel { get; init; } = new();

    /// <summary>The spin button was pressed.</summary>
    public ReactiveCommand ShowAds { get; init; } = new();
}
