/*
 * Holds the state of one weapon tile as reactive values and passes presses and ordering requests
 * along as commands. The constructor only makes the tile visible; the rest starts from the
 * defaults given here. Being a record, a copy made with "with" would share the same reactive
 * objects, so a change to one would show in both.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>One tile's state; a new tile is visible.</summary>
public sealed record WeaponBoxViewModel : ViewModel
{
    public WeaponBoxViewModel() => Visible.Value = true;

    public ReactiveProperty<ShardRarity> Rarity { get; } = new(ShardRarity.Common);
    public ReactiveProperty<Icon?> Icon { get; } = new(null);
    public ReactiveProperty<string?> WeaponID { get; } = new(null);
    /// <summary>
    /// The enum is qualified because the plain name would bind to this property inside its own
    /// initializer.
    /// </summary>
    public ReactiveProperty<AmmoType> AmmoType { get; } = new(Shared.AmmoType.Gun);
    public ReactiveProperty<int> Price { get; } = new(0);
    public ReactiveProperty<int> Level { get; } = new(1);
    public ReactiveProperty<bool> IsLocked { get; } = new(false);
    /// <summary>
    /// A command rather than a property: no index is stored here, and sending the same index twice
    /// still notifies subscribers twice.
    /// </summary>
    public ReactiveCommand<int> SiblingIndex { get; } = new();
    public ReactiveCommand ClickAndOpenPopUp { get; } = new();
    public ReactiveCommand ClickAndSelect { get; } = new();
    public ReactiveProperty<bool> ShowPrice { get; } = new(true);
    public ReactiveProperty<bool> Equipped { get; } = new(false);
    public ReactiveProperty<bool> Selected { get; } = new(false);
}
