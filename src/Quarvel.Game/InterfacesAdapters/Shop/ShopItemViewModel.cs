/*
 * Holds the observable state of one shop entry, written by the shop's presenter and read by the
 * view that draws it. SetItem fills the entry when it is created; afterwards the purchase flag is
 * what changes.
 */
using Quarvel.Engine.Graphics;
using R3;

namespace Quarvel.InterfacesAdapters.Shop;

/// <summary>One item of the shop: a weapon (type 0) or a hero skin (type 1), its price in cubes and rarity 2 to 5.</summary>
public sealed record ShopItemViewModel : ViewModel
{
    public ReactiveCommand BuyButtonPressed { get; init; } = new();
    public ReactiveProperty<string> ItemName { get; init; } = new("Item");
    public ReactiveProperty<string> ItemDescription { get; init; } = new("Description");
    public ReactiveProperty<Icon?> ItemImage { get; init; } = new(null);
    public ReactiveProperty<string> ItemPrice { get; init; } = new("0");
    public ReactiveProperty<bool> IsPurchased { get; init; } = new(false);
    public ReactiveProperty<bool> IsSmall { get; init; } = new(false);
    public ReactiveProperty<int> Rarity { get; init; } = new(0);
    public ReactiveProperty<int> Type { get; init; } = new(0);
    public ReactiveProperty<int> ItemID { get; init; } = new(0);

    /// <summary>
    /// Leaves ItemDescription and IsPurchased as they are; ownership is set separately, once it has
    /// been looked up. The price arrives as text already formatted by the caller, who must be able
    /// to parse it back when the item is bought.
    /// </summary>
    public void SetItem(
        string name,
        Icon? image,
        string price,
        bool isSmall,
        int rarity,
        int type,
        int id
    )
    {
        ItemName.Value = name;
        ItemImage.Value = image;
        ItemPrice.Value = price;
        IsSmall.Value = isSmall;
        Rarity.Value = rarity;
        Type.Value = type;
        ItemID.Value = id;
    }

    public void SetPurchased() => IsPurchased.Value = true;
}
