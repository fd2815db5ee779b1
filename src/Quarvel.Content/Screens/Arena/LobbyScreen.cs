using System.Numerics;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.DailyReward;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Screens.Menu;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.View.UI.ExitLevel;
using Quarvel.View.UI.Multiplayer;
using Quarvel.View.UI.Tags;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Arena;

/// <summary>
/// The arena lobby over its stage: balances on top, the arena's card and its side menu (shop, heroes, spin wheel,
/// daily reward, settings, back) on the left with the fast upgrades under it, the modes and their rankings on
/// the right, find match, cancel and the countdown at the bottom. A search hides the menu and Back.
/// </summary>
public static class LobbyScreen
{
    public const int LobbyOrder = 10;
    public static string FindMatchLabel => Locale.Text("find_match");
    public static string CancelLabel => Locale.Text("cancel");
    public static string BackLabel => Locale.Text("back");
    public const string ArcherDuelLabel = "Archer Duel";
    public static string ShopLabel => Locale.Text("shop");
    public static string HeroesLabel => Locale.Text("heroes");
    public static string SpinLabel => Locale.Text("spin");
    public static string RankingLabel => Locale.Text("ranking");
    public const string RicochetLabel = "Ricochet";
    public const string WaveArenaLabel = "Wave Arena";
    public const string BaseLabel = "Base";
    public const string LanesLabel = "Lanes";

    /// <summary>The modes whose boards have a ranking: the first four rows of the modes panel.</summary>
    public const int RankedBoards = 4;

    // The side menu hangs from the left edge's middle; Back sits near its foot. The name window leaves Back
    // clear, so its hole is worked out from the same numbers.
    private const float SideX = 6 * Theme.Unit;
    private const float SideWidth = 640;
    private const float SideHeight = 700;
    private const float SideRise = 20;
    private const float BackAt = 0.12f;
    private static readonly Vector2 BackSize = new(540, 80);

    private static Rect SideMenuRect() =>
        At(0, 0.5f, SideWidth, SideHeight, dx: SideX, dy: SideRise);

    private static Rect BackRect() => At(0.5f, BackAt, BackSize.X, BackSize.Y);

    /// <summary>The lobby's Back button, from the left edge's middle, in reference units: what the name window leaves clear.</summary>
    public static (Vector2 Min, Vector2 Max) BackArea
    {
        get
        {
            var centreX = SideX + SideWidth / 2;
            var pivotY = SideRise - SideHeight / 2 + BackAt * SideHeight;
            var min = new Vector2(centreX - BackSize.X / 2, pivotY - BackAt * BackSize.Y);
            return (min, min + BackSize);
        }
    }

    public static SceneObject Build(World world)
    {
        var root = Canvas(world, "Lobby", LobbyOrder);
        // Five of the lobby's buttons can have news on a new day; each shows it.
        root.Add(
            new TagManager
            {
                TagIDsPriority = MenuScreens.BadgePriority,
                tagSprite = Theme.Red,
                maxNumberOfTags = 4,
            }
        );
        root.Add(
            new ExitWordingScope
            {
                Wording = new ExitWording(
                    Locale.Text("leave_arena_title"),
                    Locale.Text("leave_arena_text"),
                    Locale.Text("leave_arena")
                ),
            }
        );
        Balances(root);
        var view = new LobbyView();
        SideMenu(root, view);
        view._fastUpgrades = FastUpgradesPanel.Build(root);
        var centre = Group(root, "Centre buttons", Fill());
        view._centerButtons = centre;
        Match(centre, view);
        Modes(ModesPanel(centre), view);
        root.Add(view);
        return root;
    }

    private static void Balances(SceneObject root)
    {
        var top = Group(
            root,
            "Balances",
            new Rect
            {
                AnchorMin = new(0, 1),
                AnchorMax = new(1, 1),
                Pivot = new(0.5f, 1),
                SizeDelta = new(-4 * Theme.Unit, 112),
                AnchoredPosition = new(0, -2 * Theme.Unit),
            }
        );
        MenuScreens.Balance(top, CurrencyName.Cube, Locale.Text("cubes"), Theme.Gold, 0);
        MenuScreens.Balance(top, CurrencyName.Gem, Locale.Text("gems"), Theme.Green, 1);
    }

    /// <summary>The arena's card on the left: its title and blurb, the lobby's windows, settings and Back.</summary>
    private static void SideMenu(SceneObject root, LobbyView view)
    {
        var side = Panel(root, "Side menu", SideMenuRect());
        Text(side, Locale.Text("arena_title"), At(0.5f, 0.9f, 580, 100), 88f, Theme.Gold);
        var blurb = Text(
            side,
            Locale.Text("arena_blurb"),
            At(0.5f, 0.75f, 560, 110),
            Theme.SmallSize,
            Theme.TextDim
        );
        blurb.Wrap = true;
        view._shop = Badged(
            Button(side, ShopLabel, At(0.5f, 0.57f, 260, 84, dx: -140), ButtonStyle.Primary),
            InjectionTagIDs.Shop
        );
        view._skinStore = Badged(
            Button(side, HeroesLabel, At(0.5f, 0.57f, 260, 84, dx: 140)),
            InjectionTagIDs.Skins
        );
        view._roulette = Badged(
            Button(side, SpinLabel, At(0.5f, 0.43f, 260, 84, dx: -140)),
            InjectionTagIDs.SpinWheel
        );
        view._daily = Badged(
            Button(side, DailyRewardScreen.FooterLabel, At(0.5f, 0.43f, 260, 84, dx: 140)),
            InjectionTagIDs.Bonus
        );
        view._exit = Button(side, MenuScreens.SettingsLabel, At(0.5f, 0.29f, 540, 80));
        view._back = Button(side, BackLabel, BackRect(), ButtonStyle.Ghost);
        KeyHint(view._back.Object);
        view._sideMenu = side;
    }

    private static Button Badged(Button button, int tag)
    {
        button.Object.Add(new TagObject { tagID = tag });
        return button;
    }

    /// <summary>Find match, and in its place during a search Cancel, then the countdown.</summary>
    private static void Match(SceneObject centre, LobbyView view)
    {
        var match = Group(centre, "Match", At(0.5f, 0, 900, 260, dx: 300, dy: 40));
        view._findMatchButton = Button(
            match,
            FindMatchLabel,
            At(0.5f, 0.5f, 520, 128),
            ButtonStyle.Primary,
            size: 56
        );
        view._cancel = Button(match, CancelLabel, At(0.5f, 0.3f, 360, 96), ButtonStyle.Danger);
        Text(
            view._cancel.Object,
            Locale.Text("finding"),
            At(0.5f, 1, 800, 60, dy: 60),
            Theme.HeadingSize
        );
        view._timeText = Text(match, "", At(0.5f, 0.5f, 900, 100), Theme.TitleSize, Theme.Gold);
    }

    /// <summary>Each mode's button, and the rankings of the four boards under theirs.</summary>
    private static void Modes(SceneObject modes, LobbyView view)
    {
        view._gameMode1 = ModeButton(modes, ArcherDuelLabel, ModeRow.ArcherDuel);
        view._gameMode2 = ModeButton(modes, RicochetLabel, ModeRow.Ricochet);
        view._gameMode3 = ModeButton(modes, Locale.Text("boss_challenge"), ModeRow.BossChallenge);
        view._gameMode4 = ModeButton(modes, WaveArenaLabel, ModeRow.WaveArena);
        view._base = ModeButton(modes, BaseLabel, ModeRow.Base);
        view._lanes = ModeButton(modes, LanesLabel, ModeRow.Lanes);
        view._gameModeRanks = Enumerable
            .Range(0, RankedBoards)
            .Select(board =>
                Button(modes, RankingLabel, RankingSlot((ModeRow)board), size: Theme.SmallSize)
            )
            .ToArray();
    }

    /// <summary>A mode's button in its column of the modes panel; a search hides it.</summary>
    private static Button ModeButton(SceneObject modes, string label, ModeRow row) =>
        Button(modes, label, ModeSlot(row), ButtonStyle.Primary, size: Theme.SmallSize + 4);

    /// <summary>
    /// The panel of the other modes, along the top right above the stage's heroes: a column for each mode, its
    /// button on top and, for the four with a board, its ranking's under it.
    /// </summary>
    public static SceneObject ModesPanel(SceneObject centre) =>
        Group(
            centre,
            "Modes",
            At(1, 1, Columns * ColumnWidth + 24, 176, dx: -2 * Theme.Unit, dy: -2 * Theme.Unit)
        );

    /// <summary>Where the button of <paramref name="row"/>'s mode goes in <see cref="ModesPanel"/>.</summary>
    public static Rect ModeSlot(ModeRow row) => Upper((int)row);

    /// <summary>Where the ranking of <paramref name="row"/>'s board goes in <see cref="ModesPanel"/>.</summary>
    public static Rect RankingSlot(ModeRow row) => Lower((int)row);

    private const int Columns = 6;

    // Six columns in the width five used to take, clear of the arena panel at the left.
    private const int ColumnWidth = 187;

    private static Rect Upper(int column) => Cell(column, bottom: 76, height: 84);

    private static Rect Lower(int column) => Cell(column, bottom: 16, height: 52);

    private static Rect Cell(int column, float bottom, float height) =>
        At(0, 0, ColumnWidth - 16, height, dx: 20 + column * ColumnWidth, dy: bottom);

    /// <summary>"Esc" beside Back, since Escape does the same.</summary>
    private static void KeyHint(SceneObject button) =>
        Text(button, "Esc", At(1, 0.5f, 80, 40, dx: -60), Theme.SmallSize, Theme.TextDim);
}

/// <summary>The modes of the lobby's modes panel; the first four have the ranking boards 0 to 3.</summary>
public enum ModeRow
{
    ArcherDuel,
    Ricochet,
    BossChallenge,
    WaveArena,
    Base,
    Lanes,
}
