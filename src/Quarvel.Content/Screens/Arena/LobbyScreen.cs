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
        // Each mode's row is placed by the mode: its button and its board's ranking.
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
    /// The panel of the other modes, on the right above the stage: a row each, in <see cref="ModeRow"/> order.
    /// A mode's button takes <see cref="ModeSlot"/> of its row, the ranking of its board <see cref="RankingSlot"/>.
    /// </summary>
    public static SceneObject ModesPanel(SceneObject centre) =>
        Panel(
            centre,
            "Modes",
            At(1, 0.5f, 560, ModeRows * RowHeight + 40, dx: -6 * Theme.Unit, dy: 80)
        );

    public static Rect ModeSlot(ModeRow row) => At(0.38f, RowY(row), 380, RowHeight - 16);

    public static Rect RankingSlot(ModeRow row) => At(0.86f, RowY(row), 120, RowHeight - 16);

    private const int RowHeight = 104;
    private const int ModeRows = 6;

    private static float RowY(ModeRow row) => 1 - (0.5f + (int)row) / ModeRows;

    /// <summary>"Esc" beside Back, since Escape does the same.</summary>
    private static void KeyHint(SceneObject button) =>
        Text(button, "Esc", At(1, 0.5f, 80, 40, dx: -60), Theme.SmallSize, Theme.TextDim);
}

/// <summary>The rows of the lobby's modes panel; the first four are the ranking boards 0 to 3.</summary>
public enum ModeRow
{
    ArcherDuel,
    Ricochet,
    BossChallenge,
    WaveArena,
    Base,
    Lanes,
}
