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
    public static readonly string[] ColumnTitles =
    [
        "Pistols",
        "Rifles",
        "Snipers",
        "Specials",
        "Melee",
    ];
    public static readonly string[] ModifierLabels = ["Power mod", "Speed mod", "Reach mod"];

    public static SceneObject[] Classic(World world)
    {
        var (root, frame, window) = Frame(world);
        var columns = ColumnTitles
            .Select(
                (title, i) =>
                {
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
        var equipped = Group(window, "Equipped", At(1, 1, 330, 830, dx: -40, dy: -170));
        equipped.Add(
            new GridLayout
            {
                CellSize = new(StoreTiles.SlotSize, StoreTiles.SlotSize),
                Spacing = new(Theme.Unit, Theme.Unit),
                Columns = 2,
            }
        );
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
        var (root, frame, window) = Frame(world);
        var close = Button(
            window,
            WeaponStoreScreens.CloseLabel,
            At(1, 1, 220, 80, dx: -30, dy: -30),
            ButtonStyle.Ghost
        );
        var stage = Group(window, "Carousel", At(0.5f, 0.58f, 1700, 480));
        var drag = stage.Add(new DragSwipe());
        stage.Add(new Image { Colour = Colour.FromHex(0x000000, 0.001f) });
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
        var tiles = Group(stage, "Tiles", Fill());
        var purchase = Button(
            window,
            PurchaseLabel,
            At(0.5f, 0, 460, Theme.ButtonHeight, dy: 160),
            ButtonStyle.Primary
        );
        var modifiers = ModifierLabels
            .Select(
                (label, i) =>
                    Button(
                        window,
                        label,
                        At(0.5f, 0, 300, 80, dx: (i - 1) * 330, dy: 50),
                        ButtonStyle.Secondary,
                        size: Theme.SmallSize
                    )
            )
            .ToArray();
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

    private static (SceneObject Root, SceneObject Frame, SceneObject Window) Frame(World world)
    {
        var root = Canvas(world, WeaponStoreScreens.Title, WeaponStoreScreens.Order);
        var frame = Group(root, "Frame", Fill());
        Scrim(frame, "Scrim");
        var window = Panel(frame, "Window", At(0.5f, 0.5f, 1800, 1000), Theme.Navy);
        Text(
            window,
            WeaponStoreScreens.Title,
            At(0, 1, 700, 80, dx: 40, dy: -30),
            Theme.TitleSize,
            align: TextAlign.Start
        );
        return (root, frame, window);
    }
}
