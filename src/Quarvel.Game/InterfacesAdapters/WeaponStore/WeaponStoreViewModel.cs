/*
 * Joins the store's view and its logic through two kinds of member. A reactive property keeps its
 * latest value and gives it to a new subscriber at once, while a reactive command only passes on
 * what is executed after the subscription.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>The store window's state and commands, shared by every store variant.</summary>
public sealed record WeaponStoreViewModel : ViewModel
{
    /// <summary>
    /// The tile travels with its column in one value; one sent before anybody subscribes is not
    /// replayed.
    /// </summary>
    public ReactiveCommand<(SceneObject Tile, int Column)> SetOnColumn { get; } = new();
    public ReactiveCommand<SceneObject> SetOnInventory { get; } = new();
    public ReactiveCommand OnAdCubeButtonClicked { get; } = new();
    public ReactiveCommand OnPurchaseWeaponButtonClicked { get; } = new();
    public ReactiveCommand OnCloseButtonClicked { get; } = new();
    /// <summary>
    /// Arrays are compared by reference, so changing an element in place notifies nobody; assign a
    /// new array to publish a change.
    /// </summary>
    public ReactiveProperty<bool[]> WeaponButtons { get; } = new(new bool[4]);
    public ReactiveCommand UpdateData { get; } = new();
    public ReactiveCommand ScrollLeft { get; } = new();
    public ReactiveCommand ScrollRight { get; } = new();
    public ReactiveCommand<int> ModifierButtonClicked { get; } = new();
    public ReactiveProperty<bool[]> ModifierButtonVisible { get; } = new(new bool[4]);
    /// <summary>
    /// Subscribers receive 2 at once, and setting 2 again raises nothing.
    /// </summary>
    public ReactiveProperty<int> CurrentWeaponIndex { get; } = new(2);
    public ReactiveCommand<FilterWeapon> OnFilterClicked { get; } = new();
    public ReactiveProperty<FilterWeapon> FilterWeaponType { get; } = new(FilterWeapon.All);
    public ReactiveProperty<bool> ShowPurchaseWeaponButton { get; } = new(true);
    public ReactiveCommand<int> EquipOnSlot { get; } = new();
    public ReactiveCommand<bool> SetNotEnoughMoney { get; } = new();

    /// <summary>Opens the weapon pop-up for the selected weapon (the column store's upgrade button).</summary>
    public ReactiveCommand OpenUpgrade { get; } = new();
}
