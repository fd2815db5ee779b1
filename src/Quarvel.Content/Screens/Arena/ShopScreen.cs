/*
 * Lays out the shop window and hands its parts to a ShopView. Build opens the popup, adds the
 * close button and a scrolling column, and adds the view last, because it takes the column, the
 * button and a template for each kind of piece. No section or tile is placed in the column here.
 * The section and sub-section templates are static fields shared between builds, while Tile and
 * Shortcut make new templates at each Build. Full-height tiles, stacked pairs and shortcuts share
 * one row height, so they line up in a section's row.
 */
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.SystemUtilities;
using Quarvel.View.UI.Shop;
using Quarvel.View.UI.Tags;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Arena;

/// <summary>
/// The shop: a scrolling column of sections, each a title over a row of tiles (big ones, small ones stacked in
/// pairs) that ends in a shortcut to the weapon store or the hero cards. A tile shows its price in cubes, or
/// that it is owned.
/// </summary>
public static class ShopScreen
{
    public const int Order = 48;
    public const string Title = "Shop";
    public const string CloseLabel = "Close";
    public const string OwnedLabel = "OWNED";
    public const string WeaponShortcutLabel = "All weapons";
    public const string SkinShortcutLabel = "All heroes";

    /// <summary>
    /// Sets the height of a section's row, the full-height tiles, the sub-sections and the
    /// shortcuts together, and through SmallHeight that of the small tiles.
    /// </summary>
    private const float RowHeight = 290;
    private const float BigWidth = 220;
    /// <summary>
    /// Two small tiles and the gap between them make exactly one row: 2 * SmallHeight + Theme.Unit
    /// = 290. The gap is SubSection's spacing, so the two must change together.
    /// </summary>
    private const float SmallHeight = (RowHeight - Theme.Unit) / 2;

    public static void Build(World world)
    {
        var (root, panel) = Popup.Open(world, "Shop window", Title, Order, 1600, 940);
        var close = Popup.Corner(panel, CloseLabel, 200, 72, (130, 66), ButtonStyle.Ghost);
        var (_, content) = Scroll(panel, "Sections", At(0.5f, 0, 1520, 800, dy: 24));
        // Relies on Scroll having put a ColumnLayout on the content; without one this line throws.
        content.Get<ColumnLayout>()!.Align = TextAlign.Start;
        root.Add(
            new ShopView
            {
                _shopPanel = content,
                _sectionTemplate = Section,
                _subSectionTemplate = SubSection,
                _itemTemplate = Tile("Shop item", small: false),
                _bigItemTemplate = Tile("Shop big item", small: false),
                _smallItemTemplates =
                [
                    Tile("Shop small item 2", small: true),
                    Tile("Shop small item 3", small: true),
                    Tile("Shop small item 4", small: true),
                    Tile("Shop small item 5", small: true),
                ],
                _weaponShortcutTemplate = Shortcut(WeaponShortcutLabel, InjectionTagIDs.Weapons),
                _skinShortcutTemplate = Shortcut(SkinShortcutLabel, null),
                _closeButton = close,
            }
        );
    }

    private static readonly Template Section = new(
        "Shop section",
        root =>
        {
            // 370 high: the title's 56, the spacing of 8 and the row's 290 take 354 and leave 16
            // over. The 1480 of width stays inside the scroll's 1520.
            root.Add(new Rect { SizeDelta = new(1480, RowHeight + 80) });
            root.Add(
                new ColumnLayout
                {
                    Spacing = 8,
                    Align = TextAlign.Start,
                    FitContent = true,
                }
            );
            var title = Group(root, "Title", new Rect { SizeDelta = new(1480, 56) });
            Text(title, "", Fill(), Theme.HeadingSize, Theme.Gold, TextAlign.Start);
            var row = Group(root, "Content", new Rect { SizeDelta = new(1480, RowHeight) });
            row.Add(new RowLayout { Spacing = Theme.Unit, Align = TextAlign.Centre });
        }
    );

    private static readonly Template SubSection = new(
        "Shop row",
        root =>
        {
            // 260 wide, the same sum Tile uses for a small tile, so a change to one needs the
            // other.
            root.Add(new Rect { SizeDelta = new(BigWidth + 40, RowHeight) });
            root.Add(new ColumnLayout { Spacing = Theme.Unit, Align = TextAlign.Centre });
        }
    );

    /// <summary>
    /// The flag picks between two layouts: a small tile has its picture at the left and its texts
    /// at the right, a full-height one has the picture above the name and the price.
    /// </summary>
    private static Template Tile(string name, bool small) =>
        new(
            name,
            root =>
            {
                var size = small
                    ? new System.Numerics.Vector2(BigWidth + 40, SmallHeight)
                    : new(BigWidth, RowHeight);
                root.Add(new Rect { SizeDelta = size });
                root.Add(new Image { Colour = Theme.NavyLight, Radius = Theme.Radius });
                var button = root.Add(new Button());
                // The band is 24 narrower than the tile, which leaves 12 at either side: 236 on a
                // small tile, 196 on a full-height one.
                var band = Panel(
                    root,
                    "Rarity",
                    At(0.5f, 1, size.X - 24, 8, dy: -10),
                    Theme.Green,
                    4
                );
                var picture = Group(
                    root,
                    "Picture",
                    small ? At(0, 0.5f, 96, 96, dx: 12) : At(0.5f, 0.62f, 150, 150)
                );
                // Takes no raycasts, so a click on the picture is left to the tile's button.
                var image = picture.Add(new Image { Colour = Colour.White, RaycastTarget = false });
                var label = Text(
                    root,
                    "",
                    small ? At(1, 0.68f, 150, 44, dx: -8) : At(0.5f, 0.28f, 204, 48),
                    small ? Theme.SmallSize : Theme.BodySize
                );
                // The price and the owned mark take the same spot, but a Rect is a component, so
                // each call makes a new one for its own object.
                Rect PriceRect() => small ? At(1, 0.3f, 150, 40, dx: -8) : At(0.5f, 0.1f, 180, 44);
                var cost = Group(root, "Price", PriceRect());
                // Measured from the middle of the price group, the cube spans -64 to -36 and the
                // number's box -35 to 75, so they don't overlap.
                Panel(cost, "Cube", At(0.5f, 0.5f, 28, 28, dx: -50), Theme.Gold, 6);
                var price = Text(
                    cost,
                    "0",
                    At(0.5f, 0.5f, 110, 40, dx: 20),
                    Theme.BodySize,
                    Theme.Gold
                );
                var owned = Text(root, OwnedLabel, PriceRect(), Theme.SmallSize, Theme.Green);
                // Starts hidden because it lies over the price; the view gets both objects.
                owned.Object.SetActive(false);
                // Range(2, 4) yields 2, 3, 4 and 5, so the first colour in the list belongs to
                // rarity 2, not 0.
                root.Add(
                    new ShopItemView
                    {
                        _priceText = price,
                        _itemNameText = label,
                        _itemImage = image,
                        _currencyGO = cost,
                        _ownedMark = owned.Object,
                        _button = button,
                        _rarityBand = band.Get<Image>(),
                        _rarityColours = [.. Enumerable.Range(2, 4).Select(Theme.DisplayRarity)],
                    }
                );
            }
        );

    /// <summary>
    /// Takes a full-height tile's size so that it fits the same row.
    /// </summary>
    private static Template Shortcut(string label, int? badge) =>
        new(
            "Shop shortcut " + label,
            root =>
            {
                root.Add(new Rect { SizeDelta = new(BigWidth, RowHeight) });
                var button = Button(root, label, Fill(), ButtonStyle.Secondary);
                // Tests for null only, so a tag of 0 would still be added; the heroes' shortcut
                // passes null and gets no TagObject.
                if (badge is { } tag)
                    button.Object.Add(new TagObject { tagID = tag });
                Text(button.Object, "»", At(0.5f, 0.3f, 100, 60), Theme.TitleSize, Theme.Gold);
            }
        );
}
