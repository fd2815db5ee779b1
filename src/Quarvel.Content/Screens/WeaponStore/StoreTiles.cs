/*
 * Defines the templates from which the store's tiles and loadout slots are made. A template pairs
 * a name with a function that fills an empty root: it sets the size, adds the widgets, then adds
 * the view component that holds them. The column, classic and carousel tiles begin with Frame,
 * which makes the whole tile a button with an icon and a name, and use Badge for marks that start
 * hidden. The slot builds its own layout. Texts and colours set here are starting values, and the
 * views receive the parts to update.
 */
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.WeaponStore;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.WeaponStore;

/// <summary>The store's tile templates: one per store variant, and the loadout slot every variant shares.</summary>
public static class StoreTiles
{
    /// <summary>
    /// Shared by the column and classic tiles; the carousel card passes its own 360 to Frame.
    /// </summary>
    public const float TileSize = 200f;
    public const float SlotSize = 150f;
    /// <summary>
    /// Badge uses this as the mark's text and as its object's name, so a new wording renames the
    /// object too.
    /// </summary>
    public const string LockedLabel = "LOCKED";
    public const string EquippedLabel = "IN SLOT";

    /// <summary>A column-store tile: a tap selects it; price while locked, a mark while equipped.</summary>
    public static readonly Template Column = new(
        "Column tile",
        root =>
        {
            var (tile, icon, tap, name) = Frame(root, TileSize);
            var price = Text(tile, "00", At(0.5f, 0, 150, 36, dy: 26), Theme.SmallSize, Theme.Gold);
            var coin = Group(tile, "Price icon", At(0.18f, 0, 22, 22, dy: 26));
            // A radius of 11 on a 22 by 22 box makes a full circle.
            coin.Add(new Image { Colour = Theme.Gold, Radius = 11 });
            // Both marks occupy the same top-right corner, so showing the two together would put
            // one over the other.
            var locked = Badge(tile, LockedLabel, Theme.Locked);
            var equipped = Badge(tile, EquippedLabel, Theme.Green);
            // Background is the Image on the button's own object, as Frame's tile is that object.
            // The lookup relies on Button having put one there.
            root.Add(
                new WeaponBoxKaldenView
                {
                    IconImage = icon,
                    LockMark = locked,
                    PriceText = price,
                    PriceIcon = coin,
                    TapSurface = tap,
                    EquippedMark = equipped,
                    Background = tile.Get<Image>()!,
                    NameText = name,
                }
            );
        }
    );

    /// <summary>A classic tile: rarity border, level, and a tap that opens the weapon's details.</summary>
    public static readonly Template Classic = new(
        "Classic tile",
        root =>
        {
            var (tile, icon, tap, name) = Frame(root, TileSize);
            // A strip along the top edge, not an outline: 200 - 24 = 176 wide and 8 high, with a
            // radius of 4 to round its ends.
            var border = Group(tile, "Border", At(0.5f, 1, TileSize - 24, 8, dy: -8));
            // Starts in the common rarity's colour. The Image is kept because the view needs it to
            // recolour the strip.
            var borderImage = border.Add(
                new Image { Colour = Theme.Rarity(Shared.ShardRarity.Common), Radius = 4 }
            );
            var level = Text(
                tile,
                "LEVEL 1",
                At(0.5f, 0, 180, 34, dy: 24),
                Theme.SmallSize,
                Theme.TextDim
            );
            // The view gets the bar's object here, not its Image, unlike the border.
            var bar = Group(tile, "Upgrade bar", At(0.5f, 0, 160, 6, dy: 6));
            bar.Add(new Image { Colour = Theme.Gold, Radius = 3 });
            root.Add(
                new WeaponBoxView
                {
                    IconImage = icon,
                    LockMark = Badge(tile, LockedLabel, Theme.Locked),
                    LevelText = level,
                    Border = borderImage,
                    Background = tile.Get<Image>()!,
                    UpgradeBar = bar,
                    Button = tap,
                    NameText = name,
                }
            );
        }
    );

    /// <summary>A carousel card: a large picture and its lock.</summary>
    public static readonly Template Carousel = new(
        "Carousel tile",
        root =>
        {
            // At 360 the icon box comes to 198 by 144. The tap button is discarded because this
            // view takes none.
            var (tile, icon, _, name) = Frame(root, 360);
            root.Add(
                new WeaponBoxVortelStyleView
                {
                    IconImage = icon,
                    LockMark = Badge(tile, LockedLabel, Theme.Locked),
                    NameText = name,
                }
            );
        }
    );

    /// <summary>A loadout slot: the weapon in it, or "Empty".</summary>
    public static readonly Template Slot = new(
        "Slot tile",
        root =>
        {
            root.Add(At(0.5f, 0.5f, SlotSize, SlotSize));
            var button = Button(root, "Empty", Fill(), ButtonStyle.Ghost, size: Theme.SmallSize);
            var label = button.Object.GetInChildren<Label>()!;
            // The button's label doubles as the weapon's name. Its anchors confine it to the
            // lowest 35% of the slot, 52.5 of 150, to leave room for the icon above.
            label.Rect.AnchorMin = new(0, 0);
            label.Rect.AnchorMax = new(1, 0.35f);
            var icon = Group(button.Object, "Icon", At(0.5f, 0.62f, 90, 90));
            root.Add(
                new WeaponSlotStoreView
                {
                    IconImage = icon.Add(new Image { Colour = Colour.White }),
                    Button = button,
                    NameText = label,
                }
            );
        }
    );

    /// <summary>
    /// Sizes the root and returns the parts the tile views share. Proportions follow the size, so
    /// one layout serves both 200 and 360.
    /// </summary>
    private static (SceneObject Tile, Image Icon, Button Tap, Label Name) Frame(
        SceneObject root,
        float size
    )
    {
        root.Add(At(0.5f, 0.5f, size, size));
        var tap = Button(root, "", Fill(), ButtonStyle.Secondary, size: Theme.SmallSize);
        // The tile is the button's object, so what callers add to it sits on the tap surface.
        var tile = tap.Object;
        // Taken before a caller adds price, level or badge labels, so the search finds the
        // button's own label, built empty and reused for the name.
        var name = tile.GetInChildren<Label>()!;
        // The name keeps to a band from 62% to 86% of the height: 124 to 172 on a tile of 200.
        name.Rect.AnchorMin = new(0, 0.62f);
        name.Rect.AnchorMax = new(1, 0.86f);
        var iconBox = Group(tile, "Icon", At(0.5f, 0.45f, size * 0.55f, size * 0.4f));
        var icon = iconBox.Add(new Image { Colour = Colour.White });
        return (tile, icon, tap, name);
    }

    private static SceneObject Badge(SceneObject tile, string text, Colour colour)
    {
        var badge = Panel(tile, text, At(1, 1, 110, 32, dx: -8, dy: -8), colour, 10);
        Text(badge, text, Fill(), 18f);
        // Hidden from the start, so a new tile shows neither mark until something activates it.
        badge.SetActive(false);
        return badge;
    }
}
