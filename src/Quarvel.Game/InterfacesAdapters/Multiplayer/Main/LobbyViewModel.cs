/*
 * Carries button presses to LobbyController and the state of the match search back from it. The
 * commands hold no state; the properties do, and LobbyController both writes them and reads two of
 * them to decide what Back does.
 */
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Main;

/// <summary>The arena lobby: its buttons, and what of the match search shows.</summary>
public sealed record LobbyViewModel : ViewModel
{
    public ReactiveCommand FindMatchButtonPressed { get; init; } = new();
    /// <summary>
    /// The four play commands load, in order, the scenes Archer, BounceArcher, LevelBossChallenge
    /// and bowfallBEdit.
    /// </summary>
    public ReactiveCommand PlayArcherButtonPressed { get; init; } = new();
    public ReactiveCommand PlayGameMode2ButtonPressed { get; init; } = new();
    public ReactiveCommand PlayGameMode3ButtonPressed { get; init; } = new();
    public ReactiveCommand PlayGameMode4ButtonPressed { get; init; } = new();
    public ReactiveCommand ReadyButtonPressed { get; init; } = new();
    public ReactiveCommand CardHolderPressed { get; init; } = new();
    public ReactiveCommand RoulettePressed { get; init; } = new();
    public ReactiveCommand ExitPressed { get; init; } = new();
    public ReactiveCommand CancelPressed { get; init; } = new();
    public ReactiveCommand ShopPressed { get; init; } = new();
    public ReactiveCommand SettingsPressed { get; init; } = new();
    public ReactiveCommand WeaponStorePressed { get; init; } = new();
    public ReactiveCommand SkinStorePressed { get; init; } = new();
    public ReactiveCommand DailyPressed { get; init; } = new();
    public ReactiveCommand BasePressed { get; init; } = new();
    public ReactiveCommand LanesPressed { get; init; } = new();
    /// <summary>
    /// The three flags start in the idle state, with only find match visible. A search swaps it for
    /// cancel, and the countdown swaps cancel for ready.
    /// </summary>
    public ReactiveProperty<bool> FindMatchButtonVisible { get; init; } = new(true);
    public ReactiveProperty<bool> ReadyButtonVisible { get; init; } = new(false);
    /// <summary>
    /// True means that the search can still be cancelled; Back then cancels it instead of asking to
    /// leave.
    /// </summary>
    public ReactiveProperty<bool> CancelButtonVisible { get; init; } = new(false);

    /// <summary>Opens the ranking of a mode's board.</summary>
    public ReactiveCommand<int> OpenRanking { get; init; } = new();

    /// <summary>Seconds left before the match.</summary>
    public ReactiveProperty<int> TimeText { get; init; } = new(0);

    /// <summary>
    /// Asks LobbyController to light the badges of daily offers not yet seen.
    /// </summary>
    public ReactiveCommand InitTags { get; init; } = new();

    /// <summary>Back, by its button or by Escape with no window open.</summary>
    public ReactiveCommand BackPressed { get; init; } = new();
}
