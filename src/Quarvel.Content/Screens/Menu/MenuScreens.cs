/*
 * Builds the main menu as one canvas with three parts: a tool bar with balances and settings, a
 * home panel with the campaign summary, and a footer of buttons. The methods here only create and
 * place controls; each part ends by attaching a view or script that receives the controls it works
 * with. The TagManager on the root is given the badge order, and the footer marks three of its
 * buttons with TagObjects carrying ids from that list.
 */
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Models.Rewards;
using Quarvel.Content.Screens.Achievements;
using Quarvel.Content.Screens.DailyReward;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Footer;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.View.UI.Footer;
using Quarvel.View.UI.HomeScreen;
using Quarvel.View.UI.Tags;
using Quarvel.View.UI.ToolBars;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Menu;

/// <summary>The main menu's screens, laid over the live scene: tool bar on top, home panel left, footer below.</summary>
public static class MenuScreens
{
    public const int MenuOrder = 10;
    public static string PlayLabel => Locale.Text("play");
    public static string LevelsLabel => Locale.Text("levels");
    public static string QuitLabel => Locale.Text("quit");
    public static string SettingsLabel => Locale.Text("settings");
    public static string ArenaLabel => Locale.Text("arena");

    /// <summary>The "new" badges, most wanted first; at most four show at once.</summary>
    public static readonly int[] BadgePriority =
    [
        InjectionTagIDs.Weapons,
        InjectionTagIDs.Bonus,
        InjectionTagIDs.Shop,
        InjectionTagIDs.SpinWheel,
        InjectionTagIDs.Skins,
        InjectionTagIDs.Maps,
    ];

    public static SceneObject Build(World world)
    {
        var root = Canvas(world, "Menu", MenuOrder);
        // The manager shares the root with the footer, whose Maps, Weapons and Bonus tags use ids
        // from this list. A new tagged button needs its id in BadgePriority to have a rank there.
        root.Add(new TagManager { TagIDsPriority = BadgePriority, tagSprite = Theme.Red });
        ToolBar(root);
        Home(root);
        Footer(root);
        return root;
    }

    private static void ToolBar(SceneObject root)
    {
        // Anchored to both top corners, the bar follows the window's width. The negative width
        // makes it four units narrower than the canvas, which the centred pivot splits into two
        // units on each side.
        var bar = Group(
            root,
            "Tool bar",
            new Rect
            {
                AnchorMin = new(0, 1),
                AnchorMax = new(1, 1),
                Pivot = new(0.5f, 1),
                SizeDelta = new(-4 * Theme.Unit, 112),
                AnchoredPosition = new(0, -2 * Theme.Unit),
            }
        );
        Balance(bar, CurrencyName.Cube, Locale.Text("cubes"), Theme.Gold, 0);
        Balance(bar, CurrencyName.Gem, Locale.Text("gems"), Theme.Green, 1);
        var settings = Button(
            bar,
            SettingsLabel,
            new Rect().Anchor(new(1, 0.5f), new(260, Theme.ButtonHeight)),
            ButtonStyle.Secondary
        );
        // The button is anchored to the bar's right edge, so its pivot moves to its own right edge
        // too; with a centred pivot, 130 of its 260 would stick out past the bar.
        settings.Rect.Pivot = new(1, 0.5f);
        bar.Add(new ToolBarView { SettingsButton = settings });
    }

    /// <summary>
    /// One icon held for the whole class, so each gem balance reuses it instead of building the
    /// model again.
    /// </summary>
    private static readonly Icon Gem = new(RewardIcons.Gem(), Yaw: 35f, Pitch: 25f);

    // Each balance shows its currency's own picture, so tickets do not read as cubes.
    private static Icon BalanceIcon(CurrencyName currency) =>
        currency switch
        {
            CurrencyName.Cube => HudKit.Cube,
            CurrencyName.Gem => Gem,
            CurrencyName.AdSpinTicket => GoalIcons.Tickets,
            _ => throw new ArgumentOutOfRangeException(
                nameof(currency),
                currency,
                "no balance picture"
            ),
        };

    /// <summary>
    /// Adds one currency pill to a bar. Slots count from 0 at the left, each 300 wide plus one
    /// unit: slot 0 sits at 0 and slot 1 at 300 plus a unit. The currency must have a picture in
    /// BalanceIcon, which throws for one it does not list, so a new currency needs an entry there
    /// first.
    /// </summary>
    internal static void Balance(
        SceneObject bar,
        CurrencyName currency,
        string name,
        Colour colour,
        int slot
    )
    {
        var pill = Panel(
            bar,
            name,
            new Rect
            {
                AnchorMin = new(0, 0.5f),
                AnchorMax = new(0, 0.5f),
                Pivot = new(0, 0.5f),
                SizeDelta = new(300, 88),
                AnchoredPosition = new(slot * (300 + Theme.Unit), 0),
            }
        );
        HudKit.Picture(pill, "Chip", BalanceIcon(currency), At(0, 0.5f, 76, 76, dx: 44));
        // Both texts are 180 wide and shifted 30 to the right of centre, so they run from 90 to
        // 270 of the pill's 300 and leave the left side to the picture.
        Text(pill, name, At(0.5f, 0.76f, 180, 28, dx: 30), Theme.SmallSize, Theme.TextDim);
        var amount = Text(pill, "0", At(0.5f, 0.36f, 180, 48, dx: 30), Theme.HeadingSize, colour);
        // The label starts at "0"; this view is given it along with the currency it stands for.
        pill.Add(new CurrencyView { Currency = currency, Amount = amount });
    }

    private static void Home(SceneObject root)
    {
        var home = Group(root, "Home", Fill());
        // The group fills the whole canvas, tool bar included, so it must let clicks through to
        // what it covers.
        home.Get<AlphaGroup>()!.BlocksClicks = false;
        var menu = Panel(
            home,
            "Home menu",
            new Rect
            {
                AnchorMin = new(0, 0.5f),
                AnchorMax = new(0, 0.5f),
                Pivot = new(0, 0.5f),
                SizeDelta = new(760, 700),
                AnchoredPosition = new(6 * Theme.Unit, 40),
            }
        );
        Text(menu, "QUARVEL", At(0.5f, 1, 680, 140, dy: -2 * Theme.Unit), 120f, Theme.Gold);
        Text(menu, Locale.Text("campaign"), At(0.5f, 1, 680, 60, dy: -160), Theme.HeadingSize);
        var blurb = Text(
            menu,
            Locale.Text("blurb"),
            At(0.5f, 1, 640, 120, dy: -230),
            Theme.BodySize,
            Theme.TextDim
        );
        blurb.Wrap = true;
        Summary(menu);
        // The view receives the panel's Rect, not the full-screen group around it.
        home.Add(new HomeScreenViewSimple { Menu = menu.Get<Rect>()! });
    }

    /// <summary>Where Play begins and how much of the campaign is won.</summary>
    private static void Summary(SceneObject menu)
    {
        const float Height = 220f;
        var next = Panel(
            menu,
            "Play starts",
            At(0.5f, 0, 696, Height + 2 * Theme.Unit, dy: 2 * Theme.Unit),
            Theme.NavyLight
        );
        const float TextLeft = 2 * Theme.Unit;
        // The text is inset two units on the left and one on the right, so its width is the
        // panel's 696 less three units. The 696 is repeated from the panel above, and the two must
        // change together. Being const, these values also need Theme.Unit to remain a compile-time
        // constant.
        const float TextWidth = 696 - TextLeft - Theme.Unit;
        Text(
            next,
            Locale.Text("play_starts"),
            At(0, 1, TextWidth, 36, dx: TextLeft, dy: -Theme.Unit),
            Theme.SmallSize,
            Theme.TextDim,
            TextAlign.Start
        );
        // The level, mission and progress labels start empty because CampaignSummary writes them
        // when it starts; with no campaign level to show, they stay blank.
        var level = Text(
            next,
            "",
            At(0, 1, TextWidth, 56, dx: TextLeft, dy: -52),
            Theme.HeadingSize,
            Theme.Text,
            TextAlign.Start
        );
        var mission = Text(
            next,
            "",
            At(0, 1, TextWidth, 80, dx: TextLeft, dy: -112),
            Theme.BodySize - 4,
            Theme.TextDim,
            TextAlign.Start
        );
        mission.Wrap = true;
        var progress = Text(
            next,
            "",
            At(0, 0, TextWidth, 36, dx: TextLeft, dy: Theme.Unit),
            Theme.SmallSize,
            Theme.Gold,
            TextAlign.Start
        );
        // The three labels are required members, so they have to exist before the script is
        // created. Its level data is not set here, since that field is marked for injection.
        next.Add(
            new CampaignSummary
            {
                Level = level,
                Mission = mission,
                Progress = progress,
            }
        );
    }

    private static void Footer(SceneObject root)
    {
        var footer = Group(
            root,
            "Footer",
            new Rect
            {
                AnchorMin = new(0, 0),
                AnchorMax = new(1, 0),
                Pivot = new(0.5f, 0),
                SizeDelta = new(0, 160),
                AnchoredPosition = new(0, 2 * Theme.Unit),
            }
        );
        // The row has a fixed width and is centred, so the buttons keep their spacing while the
        // footer around it stretches with the window.
        var row = footer.World.CreateObject("Buttons", footer);
        row.Add(new Rect().Anchor(new(0.5f, 0.5f), new(1800, 128)));
        // Play is 380 wide and reaches from -190 to 190. The side buttons are 230 wide, with
        // centres at 320, 560 and 800 either way: the first begins at 205, leaving a gap of 15,
        // and the next ones follow every 240, leaving 10.
        var play = Button(row, PlayLabel, At(0.5f, 0.5f, 380, 128), ButtonStyle.Primary, size: 56);
        var levels = FooterButton(row, LevelsLabel, -320);
        // The tag goes on the button's own object, which ties the Maps badge to the Levels button.
        levels.Object.Add(new TagObject { tagID = InjectionTagIDs.Maps });
        var store = FooterButton(row, WeaponStoreScreens.FooterLabel, -560);
        var arena = FooterButton(row, ArenaLabel, 320);
        var daily = FooterButton(row, DailyRewardScreen.FooterLabel, 560);
        store.Object.Add(new TagObject { tagID = InjectionTagIDs.Weapons });
        daily.Object.Add(new TagObject { tagID = InjectionTagIDs.Bonus });
        var quit = FooterButton(row, QuitLabel, 800);
        var achievements = FooterButton(row, GoalScreens.FooterLabel, -800);
        // Pairs each button with the controller action it stands for, so a new footer button needs
        // an entry here as well as a place in the row. Quit is listed with the others and also
        // passed by itself, giving the view a direct reference to it.
        footer.Add(
            new FooterViewSimple
            {
                Buttons =
                [
                    (play, FooterController.Button.Play),
                    (levels, FooterController.Button.LevelSelector),
                    (arena, FooterController.Button.Multiplayer),
                    (store, FooterController.Button.WeaponStore),
                    (daily, FooterController.Button.ShowDailyReward),
                    (achievements, FooterController.Button.Achievements),
                    (quit, FooterController.Button.ApplicationQuit),
                ],
                QuitButton = quit,
            }
        );
    }

    /// <summary>
    /// Gives the side buttons one size and style, so only the label and the distance from the row's
    /// centre differ. A width above 240 would make neighbours overlap.
    /// </summary>
    private static Button FooterButton(SceneObject row, string label, float dx) =>
        Button(row, label, At(0.5f, 0.5f, 230, 104, dx: dx), ButtonStyle.Secondary);
}
