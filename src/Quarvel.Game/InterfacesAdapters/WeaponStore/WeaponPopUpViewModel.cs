/*
 * Carries the pop-up's state between the presenter, which writes the properties, and the
 * controller, which listens to the three commands. The properties keep their last value and hand
 * it to a new subscriber, whereas a command pressed with no subscriber is lost. Assigning an equal
 * value does not notify again.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>The weapon pop-up's state: the weapon, its next upgrade's costs, and its stats as bar fractions.</summary>
public sealed record WeaponPopUpViewModel : ViewModel
{
    public ReactiveCommand OnEquipWeapon { get; } = new();
    public ReactiveCommand OnUpgradeWeapon { get; } = new();

    /// <summary>Leaves the pop-up for the store.</summary>
    public ReactiveCommand Back { get; } = new();
    public ReactiveProperty<bool> Equipped { get; } = new(false);
    public ReactiveProperty<Icon?> Icon { get; } = new(null);
    public ReactiveProperty<string> Name { get; } = new("");
    public ReactiveProperty<int> Level { get; } = new(0);
    /// <summary>
    /// Starts false, so an upgrade is not offered before the presenter has compared both costs with
    /// the balances.
    /// </summary>
    public ReactiveProperty<bool> AllowUpgrade { get; } = new(false);
    public ReactiveProperty<bool> IsLocked { get; } = new(false);
    /// <summary>
    /// CurrentAmount is the player's balance when the weapon was set, not what remains after
    /// paying; a balance of 500 against a cost of 300 is held as (300, 500).
    /// </summary>
    public ReactiveProperty<(float Cost, float CurrentAmount)> Cost { get; } = new();
    public ReactiveProperty<(float Cost, float CurrentAmount)> ShardCost { get; } = new();
    /// <summary>
    /// Each stat comes as a triple: the weapon's present value, its next value and its maximum,
    /// scaled by the same limit.
    /// </summary>
    public ReactiveProperty<float> Damage { get; } = new();
    public ReactiveProperty<float> NextDamage { get; } = new();
    public ReactiveProperty<float> MaxDamage { get; } = new();
    public ReactiveProperty<float> FireRate { get; } = new();
    public ReactiveProperty<float> NextFireRate { get; } = new();
    public ReactiveProperty<float> MaxFireRate { get; } = new();
    public ReactiveProperty<float> Reload { get; } = new();
    public ReactiveProperty<float> NextReload { get; } = new();
    public ReactiveProperty<float> MaxReload { get; } = new();
    public ReactiveProperty<float> Accuracy { get; } = new();
    public ReactiveProperty<float> NextAccuracy { get; } = new();
    public ReactiveProperty<float> MaxAccuracy { get; } = new();
    public ReactiveProperty<float> Range { get; } = new();
    public ReactiveProperty<float> NextRange { get; } = new();
    public ReactiveProperty<float> MaxRange { get; } = new();
    public ReactiveProperty<ShardRarity> Rarity { get; } = new();
    /// <summary>
    /// Id is the weapon id in lower case, so compare it with that in mind; Name holds the id
    /// unchanged.
    /// </summary>
    public ReactiveProperty<(int Price, string Id)> Price { get; } = new((0, ""));
    public ReactiveProperty<int> PriceUpgrade1 { get; } = new();
    public ReactiveProperty<int> PriceUpgrade2 { get; } = new();
    public ReactiveProperty<int> PriceUpgrade3 { get; } = new();
}
