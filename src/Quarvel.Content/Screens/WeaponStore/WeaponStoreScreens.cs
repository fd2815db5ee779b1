using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Shared;
using Quarvel.View.UI.HomeScreen;
using Quarvel.View.UI.WeaponStore;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.WeaponStore;

/// <summary>
/// The weapon store windows. The column store is the menu's: every weapon in a grid with category filters, the
/// selected weapon's card with Buy and Upgrade, and the six loadout slots below.
/// </summary>
public static class WeaponStoreScreens
{
    public const int Order = 50;
    public const string Title = "Weapon store";
    public const string FooterLabel = "Weapons";
    public const string BuyLabel = "Buy";
    public const string UpgradeLabel = "Upgrade";
    public const string CloseLabel = "Close";
    public const string NotEnoughTitle = "Not enough cubes";
    public const string NotEnoughOkLabel = "OK";
    public const string LoadoutHint = "Choose a weapon, then a slot to carry it in.";

    /// <summary>
    /// Where a fire-rate bar is empty: the slowest weapon's time between shots (1.5 s) as the bar takes it, the
    /// seconds × 100 over 378.1. The bar runs from there down to none, so a faster weapon's bar is the longer.
    /// </summary>
    public const float SlowestFireRate = 0.4f;

    // Every store window is as wide as the menu's tool bar and reaches its top, so on a wide screen none of the
    // bar peeks out round the window's edges as a second frame.
    public const float WindowWidth = 1920 - 4 * Theme.Unit;
    public const float WindowHeight = 1080 - 4 * Theme.Unit;
    public static readonly string[] FilterLabels =
    [
        "All",
        "Pistols",
        "Rifles",
        "Snipers",
        "Specials",
        "Melee",
    ];

    /// <summary>The column store and the weapon pop-up it opens.</summary>
    public static SceneObject[] Column(World world)
    {
        var (root, frame, window) = Frame(world);
        var close = Button(
            window,
            CloseLabel,
            At(1, 1, 220, 80, dx: -30, dy: -30),
            ButtonStyle.Ghost
        );

        var filters = Group(window, "Filters", At(0, 1, 1140, 72, dx: 40, dy: -130));
        var row = filters.Add(new RowLayout { Spacing = Theme.Unit / 2 });
        row.Justify = TextAlign.Start;
        var filterButtons = FilterLabels
            .Select(label =>
                Button(
                    filters,
                    label,
                    At(0, 0.5f, 178, 64),
                    ButtonStyle.Ghost,
                    size: Theme.SmallSize
                )
            )
            .ToArray();

        var (_, grid) = GridScroll(window, At(0, 1, 1140, 540, dx: 40, dy: -215));

        var card = Panel(
            window,
            "Selected weapon",
            At(1, 1, 580, 560, dx: -40, dy: -130),
            Theme.NavyLight
        );
        var stats = StatsCard(card);
        var buy = Button(
            card,
            BuyLabel,
            At(0.5f, 0, 440, Theme.ButtonHeight, dy: 30),
            ButtonStyle.Primary
        );
        var upgrade = Button(
            card,
            UpgradeLabel,
            At(0.5f, 0, 440, Theme.ButtonHeight, dy: 30),
            ButtonStyle.Success
        );

        Text(window, LoadoutHint, At(0.5f, 0, 1600, 40, dy: 195), Theme.SmallSize, Theme.TextDim);
        var slots = Group(window, "Loadout", At(0.5f, 0, 1100, StoreTiles.SlotSize, dy: 30));
        slots.Add(new RowLayout { Spacing = 2 * Theme.Unit });

        var (panel, ok) = NotEnough(root);

        stats.BuyButton = buy;
        stats.UpgradeButton = upgrade;
        root.Add(stats);
        root.Add(
            new WeaponStoreKaldenView
            {
                Window = frame.Get<Rect>()!,
                TileContainer = grid,
                SlotContainer = slots,
                NotEnoughMoneyPanel = panel,
                CloseButton = close,
                BuyButton = buy,
                UpgradeButton = upgrade,
                ClosePanelButton = ok,
                FilterButtons = filterButtons,
            }
        );
        return [root, WeaponPopUpScreen.Build(world)];
    }

    /// <summary>
    /// What every store window shares: the window over a scrim, its title, and what the player has to spend, so
    /// that a price can be weighed against it in each variant.
    /// </summary>
    internal static (SceneObject Root, SceneObject Frame, SceneObject Window) Frame(World world)
    {
        var root = Canvas(world, Title, Order);
        var frame = Group(root, "Frame", Fill());
        Scrim(frame, "Scrim");
        var window = Panel(frame, "Window", At(0.5f, 0.5f, WindowWidth, WindowHeight), Theme.Navy);
        Text(
            window,
            Title,
            At(0, 1, 700, 80, dx: 40, dy: -30),
            Theme.TitleSize,
            align: TextAlign.Start
        );
        Balances(window);
        return (root, frame, window);
    }

    internal static (ScrollList List, SceneObject Content) GridScroll(SceneObject parent, Rect rect)
    {
        var box = Group(parent, "Weapons", rect);
        var list = box.Add(new ScrollList());
        var content = parent.World.CreateObject("Grid", box);
        var contentRect = content.Add(
            new Rect
            {
                AnchorMin = new(0, 1),
                AnchorMax = new(1, 1),
                Pivot = new(0.5f, 1),
            }
        );
        content.Add(
            new GridLayout
            {
                CellSize = new(StoreTiles.TileSize, StoreTiles.TileSize),
                Spacing = new(Theme.Unit, Theme.Unit),
                Padding = Padding.All(Theme.Unit),
                Columns = 5,
                FitContent = true,
            }
        );
        list.Content = contentRect;
        return (list, content);
    }

    private static WeaponStatsGenericView StatsCard(SceneObject card)
    {
        var title = Text(card, "", At(0.5f, 1, 520, 60, dy: -20), Theme.HeadingSize);
        var picture = Group(card, "Picture", At(0.5f, 1, 300, 130, dy: -86))
            .Add(new Image { Colour = Colour.White });
        // Beside the picture, below the title, so that a long name never runs under it.
        var locked = Panel(card, "Locked", At(1, 1, 120, 36, dx: -16, dy: -96), Theme.Locked, 10);
        Text(locked, StoreTiles.LockedLabel, Fill(), 18f);
        Text(
            card,
            "Damage",
            At(0, 0.5f, 160, 36, dx: 40, dy: 40),
            Theme.SmallSize,
            Theme.TextDim,
            TextAlign.Start
        );
        Text(
            card,
            "Fire rate",
            At(0, 0.5f, 160, 36, dx: 40, dy: 0),
            Theme.SmallSize,
            Theme.TextDim,
            TextAlign.Start
        );
        Text(
            card,
            "Range",
            At(0, 0.5f, 160, 36, dx: 40, dy: -40),
            Theme.SmallSize,
            Theme.TextDim,
            TextAlign.Start
        );
        var damage = Bar(card, "Damage", 40);
        var fireRate = FasterFillsMore(Bar(card, "Fire rate", 0));
        var range = Bar(card, "Range", -40);
        var coin = Group(card, "Coin", At(0.32f, 0, 28, 28, dy: 160));
        coin.Add(new Image { Colour = Theme.Gold, Radius = 14 });
        var price = Text(card, "", At(0.52f, 0, 200, 48, dy: 150), Theme.HeadingSize, Theme.Gold);
        return new WeaponStatsGenericView
        {
            DamageSlider = damage,
            FireRateSlider = fireRate,
            RangeSlider = range,
            Lock = locked,
            PriceIcon = coin,
            TitleText = title,
            WeaponImage = picture,
            PriceText = price,
        };
    }

    /// <summary>Turns a bar of time between shots round, so that shooting faster fills it further.</summary>
    internal static Slider FasterFillsMore(Slider bar)
    {
        bar.Min = SlowestFireRate;
        bar.Max = 0;
        return bar;
    }

    private static Slider Bar(SceneObject card, string name, float dy)
    {
        var slider = Slider(card, name + " bar", At(1, 0.5f, 300, 18, dx: -40, dy: dy), 0, 1);
        slider.Interactable = false;
        return slider;
    }

    /// <summary>What the player can spend here: cubes, and the shards of each rarity that upgrades take.</summary>
    private static void Balances(SceneObject window)
    {
        var row = Group(window, "Balances", At(1, 1, 860, 64, dx: -280, dy: -38));
        row.Add(new RowLayout { Spacing = Theme.Unit / 2 }).Justify = TextAlign.End;
        (CurrencyName Currency, Colour Colour)[] shown =
        [
            (CurrencyName.Cube, Theme.Gold),
            (CurrencyName.CommonShard, Theme.Rarity(ShardRarity.Common)),
            (CurrencyName.RareShard, Theme.Rarity(ShardRarity.Rare)),
            (CurrencyName.EpicShard, Theme.Rarity(ShardRarity.Epic)),
            (CurrencyName.LegendaryShard, Theme.Rarity(ShardRarity.Legendary)),
        ];
        foreach (var (currency, colour) in shown)
        {
            var width = currency == CurrencyName.Cube ? 200 : 150;
            var pill = Panel(row, currency.ToString(), At(0, 0.5f, width, 64), Theme.NavyLight, 12);
            Group(pill, "Chip", At(0, 0.5f, 28, 28, dx: 26))
                .Add(
                    new Image { Colour = colour, Radius = currency == CurrencyName.Cube ? 6 : 14 }
                );
            // Each balance says whose it is: the cubes that buy, and the shards of each rarity that upgrade.
            Text(
                pill,
                BalanceName(currency),
                At(1, 1, width - 54, 24, dx: -12, dy: -4),
                17f,
                Theme.TextDim,
                TextAlign.End
            );
            var amount = Text(
                pill,
                "0",
                At(1, 0, width - 54, 40, dx: -12, dy: 2),
                Theme.BodySize - 2,
                colour,
                TextAlign.End
            );
            pill.Add(new CurrencyView { Currency = currency, Amount = amount });
        }
    }

    private static string BalanceName(CurrencyName currency) =>
        currency switch
        {
            CurrencyName.Cube => "Cubes",
            CurrencyName.CommonShard => "Common",
            CurrencyName.RareShard => "Rare",
            CurrencyName.EpicShard => "Epic",
            CurrencyName.LegendaryShard => "Legendary",
            _ => currency.ToString(),
        };

    private static (SceneObject Panel, Button Ok) NotEnough(SceneObject root)
    {
        var panel = Group(root, NotEnoughTitle, Fill());
        Scrim(panel, "Scrim");
        var box = Panel(panel, "Box", At(0.5f, 0.5f, 900, 420), Theme.Navy);
        Text(box, NotEnoughTitle, At(0.5f, 1, 800, 80, dy: -40), Theme.HeadingSize);
        Text(
            box,
            "Win levels to earn more, then come back.",
            At(0.5f, 0.5f, 800, 60),
            Theme.BodySize,
            Theme.TextDim
        );
        var ok = Button(
            box,
            NotEnoughOkLabel,
            At(0.5f, 0, 300, Theme.ButtonHeight, dy: 40),
            ButtonStyle.Primary
        );
        panel.SetActive(false);
        return (panel, ok);
    }
}
