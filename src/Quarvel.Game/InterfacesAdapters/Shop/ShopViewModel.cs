using R3;

namespace Quarvel.InterfacesAdapters.Shop;

/// <summary>
/// The shop window: what the presenter asks the view to build (sections, rows, items, shortcuts) and what the
/// player pressed.
/// </summary>
public sealed record ShopViewModel : ViewModel
{
    /// <summary>Starts a section with this title; "Null" means items without a section follow.</summary>
    public ReactiveCommand<string> CreateSection { get; init; } = new();
    public ReactiveCommand CreateSubsection { get; init; } = new();
    public ReactiveCommand<ShopItemViewModel> CreateItem { get; init; } = new();
    public ReactiveCommand CreateWeaponShortcut { get; init; } = new();
    public ReactiveCommand CreateSkinShortcut { get; init; } = new();
    public ReactiveCommand Init { get; init; } = new();
    public ReactiveCommand CloseButtonPressed { get; init; } = new();
    public ReactiveCommand<ShopItemViewModel> BuyItem { get; init; } = new();
    public ReactiveCommand WeaponShortcutPressed { get; init; } = new();
    public ReactiveCommand SkinShortcutPressed { get; init; } = new();
}
