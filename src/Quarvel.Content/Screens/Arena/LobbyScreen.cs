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
/// The arena lobby over its stage: balances on top, the arena's card and its side menu (daily reward, settings,
/// back) on the left, find match, cancel and the countdown at the bottom. A search hides the menu and Back.
/// </summary>
public static class LobbyScreen
{
    public const int LobbyOrder = 10;
    public static string FindMatchLabel => Locale.Text("find_match");
    public static string CancelLabel => Locale.Text("cancel");
    public static string BackLabel => Locale.Text("back");
    public const string ArcherDuelLabel = "Archer Duel";
    public const string RicochetLabel = "Ricochet";
    public const string WaveArenaLabel = "Wave Arena";
    public const string BaseLabel = "Base";

    public static SceneObject Build(World world)
    {
        var root = Canvas(world, "Lobby", LobbyOrder);
        root.Add(
            new TagManager { TagIDsPriority = MenuScreens.BadgePriority, tagSprite = Theme.Red }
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

        var side = Panel(root, "Side menu", At(0, 0.5f, 640, 700, dx: 6 * Theme.Unit, dy: 20));
        Text(side, Locale.Text("arena_title"), At(0.5f, 0.88f, 580, 110), 96f, Theme.Gold);
        var blurb = Text(
            side,
            Locale.Text("arena_blurb"),
            At(0.5f, 0.68f, 560, 130),
            Theme.BodySize,
            Theme.TextDim
        );
        blurb.Wrap = true;
        var daily = Button(side, DailyRewardScreen.FooterLabel, At(0.5f, 0.45f, 540, 88));
        daily.Object.Add(new TagObject { tagID = InjectionTagIDs.Bonus });
        var settings = Button(side, MenuScreens.SettingsLabel, At(0.5f, 0.29f, 540, 88));
        var back = Button(side, BackLabel, At(0.5f, 0.12f, 540, 80), ButtonStyle.Ghost);
        KeyHint(back.Object);

        var centre = Group(root, "Centre buttons", Fill());
        var match = Group(centre, "Match", At(0.5f, 0, 900, 260, dx: 300, dy: 40));
        var find = Button(
            match,
            FindMatchLabel,
            At(0.5f, 0.5f, 520, 128),
            ButtonStyle.Primary,
            size: 56
        );
        var cancel = Button(match, CancelLabel, At(0.5f, 0.3f, 360, 96), ButtonStyle.Danger);
        Text(
            cancel.Object,
            Locale.Text("finding"),
            At(0.5f, 1, 800, 60, dy: 60),
            Theme.HeadingSize
        );
        var countdown = Text(match, "", At(0.5f, 0.5f, 900, 100), Theme.TitleSize, Theme.Gold);
        var modes = ModesPanel(centre);
        var view = root.Add(
            new LobbyView
            {
                _findMatchButton = find,
                _cancel = cancel,
                _timeText = countdown,
                _daily = daily,
                _exit = settings,
                _back = back,
                _sideMenu = side,
                _centerButtons = centre,
                _gameMode1 = ArcherDuelButton(modes),
                _gameMode2 = Button(
                    modes,
                    RicochetLabel,
                    ModeSlot(ModeRow.Ricochet),
                    ButtonStyle.Primary
                ),
            }
        );
        PlaceWaveArenaAndBase(modes, view);
        return root;
    }

    /// <summary>The cubes and gems along the top.</summary>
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

    /// <summary>The wave arena's and Base's buttons, in their rows of the modes panel.</summary>
    private static void PlaceWaveArenaAndBase(SceneObject modes, LobbyView view)
    {
        view._gameMode4 = Button(modes, WaveArenaLabel, ModeSlot(ModeRow.WaveArena));
        view._base = Button(modes, BaseLabel, ModeSlot(ModeRow.Base));
    }

    /// <summary>
    /// The panel of the other modes, along the top right above the stage's heroes: a column for each ranking board,
    /// its mode's button over its ranking's, and a last column holding the modes without a board.
    /// </summary>
    public static SceneObject ModesPanel(SceneObject centre) =>
        Group(
            centre,
            "Modes",
            At(1, 1, Columns * ColumnWidth + 24, 176, dx: -2 * Theme.Unit, dy: -2 * Theme.Unit)
        );

    /// <summary>Where the button of <paramref name="row"/>'s mode goes in <see cref="ModesPanel"/>.</summary>
    public static Rect ModeSlot(ModeRow row) =>
        row == ModeRow.Lanes ? Lower(Column(ModeRow.Base)) : Upper(Column(row));

    /// <summary>The duel's button, beside its board's ranking; a search hides it.</summary>
    private static Button ArcherDuelButton(SceneObject modes) =>
        Button(modes, ArcherDuelLabel, ModeSlot(ModeRow.ArcherDuel), ButtonStyle.Primary);

    /// <summary>Where the ranking of <paramref name="row"/>'s board goes in <see cref="ModesPanel"/>.</summary>
    public static Rect RankingSlot(ModeRow row) => Lower(Column(row));

    private const int Columns = 5;
    private const int ColumnWidth = 224;

    private static int Column(ModeRow row) => Math.Min((int)row, Columns - 1);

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
