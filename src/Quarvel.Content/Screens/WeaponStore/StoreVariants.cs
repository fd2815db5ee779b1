/*
 * Builds two store layouts as scene objects, each starting from WeaponStoreScreens.Frame, which
 * supplies the canvas root, the frame with its scrim, and the titled window panel with the
 * player's balances. Each method fills that window with widgets and empty containers, then puts a
 * view component on the root and hands it references to what it needs. No weapon is placed here:
 * tiles, prices and stat values are left to the views. Classic also builds the pop-up as a second
 * root, whereas Carousel returns a single root.
 */
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.WeaponStore;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.WeaponStore;

/// <summary>
/// The two other store windows: the classic one, a column per weapon category whose tiles open the pop-up, and
/// the carousel, one weapon at a time with buy and modifier buttons.
/// </summary>
public static class StoreVariants
{
    public const string PurchaseLabel = "Buy this weapon";
    public const string BackLabel = "Back";
    /// <summary>
    /// The position in this array is the category's index: Classic makes one column per title and
    /// passes the columns to the view in this order, so a reordering here moves the columns the
    /// view sees.
    /// </summary>
    public static readonly string[] ColumnTitles =
    [
        "Pistols",
        "Rifles",
        "Snipers",
        "Specials",
        "Melee",
    ];
    /// <summary>
    /// Carousel centres these around index 1, so the row is balanced only while there are three
    /// labels; a fourth would land at 660 with nothing opposite it.
    /// </summary>
    public static readonly string[] ModifierLabels = ["Power mod", "Speed mod", "Reach mod"];

    /// <summary>
    /// Returns the store and the pop-up as separate roots, and the caller needs both for a tile to
    /// have something to open.
    /// </summary>
    public static SceneObject[] Classic(World world)
    {
        var (root, frame, window) = WeaponStoreScreens.Frame(world);
        var columns = ColumnTitles
            .Select(
                (title, i) =>
                {
                    // Columns are 270 wide and step by 272, which leaves a gap of 2: the first
                    // starts at 40, the second at 312 and the fifth at 1128.
                    var x = 40 + i * 272f;
                    Text(
                        window,
                        title,
                        At(0, 1, 270, 50, dx: x, dy: -120),
                        Theme.BodySize,
                        Theme.TextDim
                    );
                    var column = Group(
                        window,
                        title + " column",
                        At(0, 1, 270, 830, dx: x, dy: -170)
                    );
                    // The layout stacks whatever is added to the column, so tiles need no
                    // positions of their own.
                    column.Add(
                        new ColumnLayout { Spacing = Theme.Unit / 2, Align = TextAlign.Centre }
                    );
                    return column;
                }
            )
            .ToArray();
        Text(
            window,
            "Equipped",
            At(1, 1, 330, 50, dx: -40, dy: -120),
            Theme.BodySize,
            Theme.TextDim
        );
        // The classic window has no buttons of its own: the back key closes it, and says so.
        HudKit.KeyHint(window, "Esc", BackLabel, At(1, 1, 200, 44, dx: -40, dy: -48));
        var equipped = Group(window, "Equipped", At(1, 1, 330, 830, dx: -40, dy: -170));
        equipped.Add(
            new GridLayout
            {
                CellSize = new(StoreTiles.SlotSize, StoreTiles.SlotSize),
                Spacing = new(Theme.Unit, Theme.Unit),
                Columns = 2,
            }
        );
        // Window is the rect of the frame, not of the panel inside it, so what the view does to it
        // takes in the scrim as well.
        root.Add(
            new WeaponStoreView
            {
                Window = frame.Get<Rect>()!,
                Columns = columns,
                EquippedWeapons = equipped,
            }
        );
        return [root, WeaponPopUpScreen.Build(world)];
    }

    public static SceneObject Carousel(World world)
    {
        var (root, frame, window) = WeaponStoreScreens.Frame(world);
        var close = Button(
            window,
            WeaponStoreScreens.CloseLabel,
            At(1, 1, 220, 80, dx: -30, dy: -30),
            ButtonStyle.Ghost
        );
        // The cards, their stats and one row of buttons under them stand together in the middle of the window:
        // Buy for a weapon not owned, the modifiers for one owned, never both.
        var stage = Group(window, "Carousel", At(0.5f, 1, 1700, 460, dy: -200));
        // The swipe component sits on the stage, so its area is the 1700 by 460 band of cards and
        // not the buttons below.
        var drag = stage.Add(new DragSwipe());
        stage.Add(new Image { Colour = Colour.FromHex(0x000000, 0.001f) });
        // Five places, offset from the stage's middle, with index 2 the centred one. It is 420
        // across and reaches 210 either way, while its 300-wide neighbours begin at 380 - 150 =
        // 230, which leaves 20 between them. A change to either size has to be checked against
        // these offsets.
        var slots = new[] { -720f, -380f, 0f, 380f, 720f }
            .Select(
                (x, i) =>
                {
                    var size = i == 2 ? 420 : 300;
                    var slot = Group(stage, "Slot " + i, At(0.5f, 0.5f, size, size, dx: x));
                    return slot.Get<Rect>()!;
                }
            )
            .ToArray();
        // Tiles go in a group of their own that fills the stage; the slots are passed to the view
        // only as rects.
        var tiles = Group(stage, "Tiles", Fill());
        var stats = StatsStrip(window, At(0.5f, 1, 1500, 64, dy: -720));
        var purchase = Button(
            window,
            PurchaseLabel,
            At(0.5f, 1, 460, Theme.ButtonHeight, dy: -830),
            ButtonStyle.Primary
        );
        // The offsets come out as -330, 0 and 330, so buttons 300 wide stand 30 apart. They share
        // the height of the Buy button and overlap it, and nothing here hides either set.
        var modifiers = ModifierLabels
            .Select(
                (label, i) =>
                    Button(
                        window,
                        label,
                        At(0.5f, 1, 300, Theme.ButtonHeight, dx: (i - 1) * 330, dy: -830),
                        ButtonStyle.Secondary,
                        size: Theme.SmallSize
                    )
            )
            .ToArray();
        // The strip's widgets are already in the window, but the component that drives them
        // belongs to no object until it is added here.
        root.Add(stats);
        root.Add(
            new WeaponStoreVortelStyleView
            {
                Window = frame.Get<Rect>()!,
                TileContainer = tiles,
                Slots = slots,
                PurchaseButton = purchase,
                CloseButton = close,
                ModifierButtons = modifiers,
                DragArea = drag,
            }
        );
        return root;
    }

    /// <summary>The centred weapon's three stats in a row, and its price while it is for sale.</summary>
    private static WeaponStatsGenericView StatsStrip(SceneObject window, Rect rect)
    {
        var strip = Group(window, "Stats", rect);
        // Lays out one label and its bar from x: 150 for the label, then 220 for the bar, so each
        // stat takes 370 and the steps of 400 below leave 30 between them.
        Slider Stat(string label, float x)
        {
            Text(
                strip,
                label,
                At(0, 0.5f, 150, 40, dx: x),
                Theme.SmallSize,
                Theme.TextDim,
                TextAlign.Start
            );
            var bar = Slider(strip, label + " bar", At(0, 0.5f, 220, 18, dx: x + 150), 0, 1);
            // The bar only displays a value, so the player must not be able to drag it.
            bar.Interactable = false;
            return bar;
        }
        var damage = Stat("Damage", 0);
        var fireRate = WeaponStoreScreens.FasterFillsMore(Stat("Fire rate", 400));
        var range = Stat("Range", 800);
        var coin = Group(strip, "Coin", At(1, 0.5f, 28, 28, dx: -170));
        coin.Add(new Image { Colour = Theme.Gold, Radius = 14 });
        var price = Text(
            strip,
            "",
            At(1, 0.5f, 140, 48),
            Theme.HeadingSize,
            Theme.Gold,
            TextAlign.Start
        );
        // TitleText and WeaponImage, which the column store's card sets, stay unset here, so the
        // stats view has to cope without them.
        return new WeaponStatsGenericView
        {
            DamageSlider = damage,
            FireRateSlider = fireRate,
            RangeSlider = range,
            // The centred tile wears its own lock; the strip's is an empty mark.
            Lock = Group(strip, "Lock", At(0, 0, 0, 0)),
            PriceIcon = coin,
            PriceText = price,
        };
    }
}
