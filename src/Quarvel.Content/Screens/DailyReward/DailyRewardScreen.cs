using System.Globalization;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Shared;
using Quarvel.View.UI.DailyReward;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.DailyReward;

/// <summary>
/// The daily reward calendar: seven days of cubes, shards and spin tickets. The shards are what upgrades cost
/// beside cubes, and little else pays them.
/// </summary>
public static class DailyRewardScreen
{
    public const int Order = 55;
    public const string Title = "Daily reward";
    public const string FooterLabel = "Daily reward";
    public const string ClaimLabel = "Claim";
    public const string WatchAdLabel = "Watch an ad for one more";
    public const string CloseLabel = "Close";
    public const string BackLabel = "Back";
    public const string ComeBackText = "Come back tomorrow for the next day.";

    private const float BoxHeight = 80f;

    // Higher than other popups' titles, to leave the row of days its room.
    private const float DayTitleDrop = 40f;

    /// <summary>
    /// The seven days, in order. The first pays shards rather than cubes, so that the first weapon bought comes
    /// from a level won and not from a visit to the menu.
    /// </summary>
    public static IReadOnlyList<RewardItem> Calendar() =>
        [
            Pay(CurrencyName.CommonShard, 10),
            Pay(CurrencyName.Cube, 100),
            Pay(CurrencyName.Cube, 200),
            Pay(CurrencyName.RareShard, 8),
            Pay(CurrencyName.AdSpinTicket, 2),
            Pay(CurrencyName.EpicShard, 5),
            Pay(CurrencyName.Cube, 600),
        ];

    /// <summary>The calendar as a row of seven days, with Claim, and Close.</summary>
    public static SceneObject Row(World world, bool offerAds = false)
    {
        var (root, panel) = Window(world, 1600, 640);
        var days = Group(panel, "Days", At(0.5f, 1, 1500, 300, dy: -120));
        days.Add(new RowLayout { Spacing = Theme.Unit, Justify = TextAlign.Centre });
        var items = Calendar();
        var slots = items.Select((item, i) => Day(days, item, i)).ToArray();
        var claim = Button(
            panel,
            ClaimLabel,
            At(0.5f, 0, 360, Theme.ButtonHeight, dy: 40),
            ButtonStyle.Primary
        );
        ComeBack(root, panel, claim, At(0.5f, 0, 1200, 44, dy: 150));
        var ad = Button(
            panel,
            WatchAdLabel,
            At(0.5f, 0, 560, Theme.ButtonHeight, dy: 40),
            ButtonStyle.Secondary
        );
        var close = Popup.Corner(panel, CloseLabel, 200, 72, (30, 30), ButtonStyle.Ghost);
        root.Add(
            new DailyRewardView
            {
                DailyRewardSlotViews = slots,
                RewardItems = [.. items],
                ClaimButton = claim,
                WatchAdButton = ad,
                CloseButton = close,
                OfferAds = offerAds,
            }
        );
        root.SetActive(false);
        return root;
    }

    /// <summary>The calendar as a list of day boxes built from a template, with one Claim button.</summary>
    public static SceneObject List(World world)
    {
        // Tall enough for all seven boxes, so no day is cut off at the list's edge.
        var (root, panel) = Window(world, 1100, 1000);
        var listHeight = Calendar().Count * (BoxHeight + Theme.Unit) + Theme.Unit;
        var (_, content) = Scroll(panel, "Days", At(0.5f, 1, 900, listHeight, dy: -140));
        var claim = Button(
            panel,
            ClaimLabel,
            At(0.5f, 0, 360, Theme.ButtonHeight, dy: 50),
            ButtonStyle.Primary
        );
        ComeBack(root, panel, claim, At(0.5f, 0, 900, 44, dy: 76));
        // The list has no close button of its own: the back key closes it, and says so.
        HudKit.KeyHint(panel, "Esc", BackLabel, At(1, 1, 200, 44, dx: -30, dy: -40));
        var items = Calendar();
        root.Add(
            new LogRewardView
            {
                BoxTemplate = Box,
                LogBoxParent = content,
                LogBoxRewards = [.. items],
                ClaimButton = claim,
                Captions = [.. items.Select(item => CurrencyText(item.Gold.CurrencyType))],
            }
        );
        root.SetActive(false);
        return root;
    }

    // Where the claim button stood once today's claim is taken: when to come back.
    private static void ComeBack(SceneObject root, SceneObject panel, Button claim, Rect rect)
    {
        var hint = Text(panel, ComeBackText, rect, Theme.SmallSize, Theme.TextDim);
        root.Add(new ClaimHint { Hint = hint.Object, Claim = claim.Object });
    }

    private static readonly Template Box = new(
        "Day box",
        root =>
        {
            root.Add(new Rect { SizeDelta = new(860, BoxHeight) });
            root.Add(new Image { Colour = Theme.NavyLight, Radius = Theme.Radius });
            var day = Text(
                root,
                "Day 1",
                At(0, 0.5f, 200, 60, dx: 30),
                Theme.BodySize,
                align: TextAlign.Start
            );
            var picture = Group(root, "Picture", At(0.5f, 0.5f, 64, 64))
                .Add(new Image { Colour = Colour.White });
            var amount = Text(
                root,
                "0",
                At(1, 0.64f, 220, 46, dx: -30),
                Theme.HeadingSize,
                Theme.Gold
            );
            var caption = Text(root, "", At(1, 0.22f, 220, 30, dx: -30), 20f, Theme.TextDim);
            // Between the day's picture and its amount, clear of both.
            var claimed = Panel(
                root,
                "Claimed",
                At(1, 0.5f, 120, 44, dx: -325),
                Theme.NavyGlass,
                12
            );
            Text(claimed, "Claimed", Fill(), Theme.SmallSize, Theme.Green);
            claimed.SetActive(false);
            root.Add(
                new LogBoxView
                {
                    AmountText = amount,
                    DayText = day,
                    Reward = picture,
                    ClaimedMark = claimed,
                    CaptionText = caption,
                }
            );
        }
    );

    private static (SceneObject Root, SceneObject Panel) Window(
        World world,
        float width,
        float height
    ) => Popup.Open(world, Title, Title, Order, width, height, DayTitleDrop);

    private static DailyRewardSlotView Day(SceneObject days, RewardItem item, int index)
    {
        var box = Panel(days, "Day " + (index + 1), At(0, 0.5f, 196, 280), Theme.NavyLight);
        // Today is ringed in gold, so its texts keep the box's navy behind them.
        var selected = Panel(box, "Today", Fill(-6), Theme.Gold);
        Panel(selected, "Inside", Fill(6), Theme.NavyLight);
        selected.SetActive(false);
        Text(
            box,
            "Day " + (index + 1).ToString(CultureInfo.InvariantCulture),
            At(0.5f, 1, 180, 44, dy: -16),
            Theme.SmallSize,
            Theme.TextDim
        );
        var picture = Group(box, "Picture", At(0.5f, 0.6f, 84, 84))
            .Add(new Image { Colour = Colour.White });
        var amount = Text(
            box,
            "0",
            At(0.5f, 0, 180, 48, dy: 72),
            Theme.HeadingSize,
            CurrencyColour(item.Gold.CurrencyType)
        );
        Text(
            box,
            CurrencyText(item.Gold.CurrencyType),
            At(0.5f, 0, 180, 32, dy: 32),
            20f,
            Theme.TextDim
        );
        // A claimed day is dimmed whole; the word takes the place of the amount already paid, clear of the picture.
        var claimed = Panel(box, "Claimed", Fill(), Colour.FromHex(0x0B1020, 0.7f));
        var paid = Panel(claimed, "Paid", At(0.5f, 0, 180, 96, dy: 64), Theme.Navy, 12);
        Text(paid, "Claimed", Fill(), Theme.SmallSize, Theme.Green);
        claimed.SetActive(false);
        return box.Add(
            new DailyRewardSlotView
            {
                Claimed = claimed,
                Selected = selected,
                Icon = picture,
                RewardText = amount,
            }
        );
    }

    private static RewardItem Pay(CurrencyName currency, int amount) =>
        new()
        {
            Gold = new CurrencyItem { CurrencyType = currency, amount = amount },
            IconID = currency.ToString(),
        };

    private static Colour CurrencyColour(CurrencyName currency) =>
        currency switch
        {
            CurrencyName.Cube => Theme.Gold,
            CurrencyName.CommonShard => Theme.Rarity(ShardRarity.Common),
            CurrencyName.RareShard => Theme.Rarity(ShardRarity.Rare),
            CurrencyName.EpicShard => Theme.Rarity(ShardRarity.Epic),
            CurrencyName.LegendaryShard => Theme.Rarity(ShardRarity.Legendary),
            _ => Theme.Green,
        };

    private static string CurrencyText(CurrencyName currency) =>
        currency switch
        {
            CurrencyName.Cube => "cubes",
            CurrencyName.CommonShard => "common shards",
            CurrencyName.RareShard => "rare shards",
            CurrencyName.EpicShard => "epic shards",
            CurrencyName.LegendaryShard => "legendary shards",
            CurrencyName.AdSpinTicket => "spin tickets",
            _ => currency.ToString(),
        };
}
