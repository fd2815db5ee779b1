/*
 * Fills one shop tile from an item view model and sends purchases to the shop view model.
 * SetViewModel is the entry point: it follows the item's properties, so price, picture, name,
 * ownership and rarity stay current after the tile is made. A press hands the whole item to
 * BuyItem, and the tile changes to its owned look only when IsPurchased reports it.
 */
using System.Text;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Shop;
using R3;

namespace Quarvel.View.UI.Shop;

/// <summary>One tile of the shop: name, picture, price; it cannot be pressed once its item is owned.</summary>
public sealed class ShopItemView : View
{
    public required Label _priceText;
    public Label? _priceCurrencyText;
    public required Label _itemNameText;
    public required Image _itemImage;
    public SceneObject? _currencyGO;

    /// <summary>Shown once the item is owned.</summary>
    public SceneObject? _ownedMark;
    public required Button _button;

    /// <summary>The mark coloured by the item's rarity, and the colours of rarities 2 to 5.</summary>
    public Image? _rarityBand;
    public Colour[] _rarityColours = [];

    private ShopItemViewModel? _shopItemViewModel;
    private ShopViewModel? _shopViewModel;

    /// <summary>
    /// Call this once per tile: each call adds another Clicked handler and another set of follows
    /// to those already there.
    /// </summary>
    public void SetViewModel(ShopItemViewModel shopItemViewModel, ShopViewModel shopViewModel)
    {
        _shopItemViewModel = shopItemViewModel;
        _shopViewModel = shopViewModel;
        _currencyGO?.SetActive(true);
        _itemNameText.Plain = true;
        Follow(shopItemViewModel.ItemPrice, SetPrice);
        Follow(shopItemViewModel.ItemImage, icon => _itemImage.Icon = icon);
        Follow(
            shopItemViewModel.ItemName,
            name => _itemNameText.Text = AddSpacesToSentence(name, true)
        );
        Follow(
            shopItemViewModel.IsPurchased,
            owned =>
            {
                _button.Interactable = !owned;
                _ownedMark?.SetActive(owned);
                // The price's currency object is the inverse of the owned mark, replacing the
                // visible state set at the top of this method.
                _currencyGO?.SetActive(!owned);
            }
        );
        Follow(shopItemViewModel.Rarity, SetRarity);
        _button.Clicked += () => shopViewModel.BuyItem.Execute(shopItemViewModel);
    }

    /// <summary>"ColtPeacemaker" reads "Colt Peacemaker"; with acronyms kept, "HTMLParser" reads "HTML Parser".</summary>
    public static string AddSpacesToSentence(string text, bool preserveAcronyms)
    {
        // This also guards the read of text[0] below, which would throw on an empty string.
        if (string.IsNullOrWhiteSpace(text))
            return "";
        // At most one space goes before each character after the first, so twice the length is
        // always enough room.
        var spaced = new StringBuilder(text.Length * 2);
        spaced.Append(text[0]);
        for (var i = 1; i < text.Length; i++)
        {
            var c = text[i];
            var before = text[i - 1];
            // A capital gets a space after a character that is neither a space nor a capital, or,
            // with acronyms kept, when it ends a run of capitals and a non-capital follows. In
            // "PartHQ" the H follows "t" and gets one, while the Q is last and gets none, giving
            // "Part HQ". The length check also keeps text[i + 1] in range.
            if (
                char.IsUpper(c)
                && (
                    (before != ' ' && !char.IsUpper(before))
                    || (
                        preserveAcronyms
                        && char.IsUpper(before)
                        && i < text.Length - 1
                        && !char.IsUpper(text[i + 1])
                    )
                )
            )
                spaced.Append(' ');
            spaced.Append(c);
        }
        return spaced.ToString();
    }

    private void SetRarity(int rarity)
    {
        // Rarity 2 maps to index 0 and rarity 5 to index 3; a rarity outside the array leaves the
        // band's colour as it was.
        if (_rarityBand is not null && rarity - 2 is var i && i >= 0 && i < _rarityColours.Length)
            _rarityBand.Colour = _rarityColours[i];
    }

    private void SetPrice(string price)
    {
        _priceText.Text = price;
        if (_priceCurrencyText is not null)
            _priceCurrencyText.Text = price;
    }
}
