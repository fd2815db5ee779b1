/*
 * Builds the mission result and holds the pieces the sliding result screens also use: Backdrop for
 * the canvas, Heading for the gold title and Choices for the two main buttons. MissionComplete
 * stacks score rows, a collectibles line and two totals down one panel, then returns the view it
 * adds to the root. Row and Total return just the value label, since the caption beside it is
 * fixed once built. Values start at "0" or empty and are the view's to fill.
 */
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Results;

/// <summary>The screens that show a won level's score.</summary>
public static partial class ResultScreens
{
    /// <summary>
    /// Below the settings window at 50 and the popups at 60, so those can open over a result.
    /// </summary>
    public const int ResultOrder = 40;

    public static string PlayAgainLabel => Locale.Text("result_play_again");
    public static string NextLabel => Locale.Text("result_next");
    public static string MenuLabel => Locale.Text("result_menu");

    /// <summary>The mission result: every score part as it is revealed, the total, the collectibles and the cubes.</summary>
    public static MissionCompleteView MissionComplete(World world)
    {
        var root = Backdrop(world, "Mission complete");
        var panel = Panel(root, "Panel", At(0.5f, 0.5f, 880, 900), Theme.Navy);
        Heading(panel, "result_title", At(0.5f, 1, 800, 90, dy: -36));
        // The order of the keys is the order of the indexes read below, rows[0] for kills up to
        // rows[4] for collectibles. A key put in the middle shifts the later scores into the wrong
        // fields. Rows step by 64, so the fifth sits at -150 - 4 * 64 = -406.
        var rows = new[]
        {
            "result_kills",
            "result_headshots",
            "result_difficulty",
            "result_no_death",
            "result_collectibles",
        }
            .Select((key, i) => Row(panel, Locale.Text(key), -150 - i * 64))
            .ToArray();
        // Takes the place after the five rows, 4 lower: -150 - 320 - 4 = -474. The 5 is written
        // out, so a sixth row would need it raised and the totals moved down.
        var collectables = Text(
            panel,
            "",
            At(0.5f, 1, 720, 40, dy: -150 - 5 * 64 - 4),
            Theme.SmallSize,
            Theme.TextDim
        );
        // The two totals are 88 apart and 76 high, which leaves 12 between them. This one needs no
        // icon, so its box is discarded.
        var score = Total(panel, Locale.Text("result_total"), -560, out _);
        var cubes = Total(panel, Locale.Text("result_cubes"), -648, out var cubesBox);
        // A child of the cube total's box, which is why Total hands the box out, so the icon moves
        // with its number.
        HudKit.Picture(cubesBox, "Cube", HudKit.Cube, At(1, 0.5f, 44, 44, dx: -170));
        // Buttons 340 wide, centred 190 either side of the middle, stand 40 apart.
        var (again, next) = Choices(panel, width: 340, dx: 190, dy: 40);
        var home = Button(
            panel,
            MenuLabel,
            At(1, 1, 150, 64, dx: -24, dy: -24),
            ButtonStyle.Ghost,
            size: Theme.SmallSize
        );
        return root.Add(
            new MissionCompleteView
            {
                _playAgainButton = again,
                _continueButton = next,
                _homeButton = home,
                killScoreText = rows[0],
                headshotScoreText = rows[1],
                difficultyScoreText = rows[2],
                NoDeathScoreText = rows[3],
                collectableScoreText = rows[4],
                totalScoreText = score,
                collectableText = collectables,
                cubesText = cubes,
            }
        );
    }

    /// <summary>A result screen's canvas over a dimmed game, with the pointer free to click.</summary>
    private static SceneObject Backdrop(World world, string name)
    {
        var root = Canvas(world, name, ResultOrder);
        root.Add(new CursorPanel());
        // Added ahead of the callers' panels so that it dims the game and not the result.
        Scrim(root, "Scrim");
        return root;
    }

    /// <summary>A result screen's gold heading.</summary>
    private static void Heading(
        SceneObject parent,
        string key,
        Rect rect,
        float size = Theme.TitleSize
    ) => Text(parent, Locale.Text(key), rect, size, Theme.Gold);

    /// <summary>"Play again" and "Next" side by side, <paramref name="dx"/> either side of the middle.</summary>
    private static (Button Again, Button Next) Choices(
        SceneObject parent,
        float width,
        float dx,
        float dy
    ) =>
        (
            Button(parent, PlayAgainLabel, At(0.5f, 0, width, Theme.ButtonHeight, dx: -dx, dy: dy)),
            Button(
                parent,
                NextLabel,
                At(0.5f, 0, width, Theme.ButtonHeight, dx: dx, dy: dy),
                ButtonStyle.Primary
            )
        );

    /// <summary>
    /// The localized name is both the row object's name and its caption, so code should not look a
    /// row up by a fixed name.
    /// </summary>
    private static Label Row(SceneObject panel, string name, float dy)
    {
        var row = Group(panel, name, At(0.5f, 1, 720, 56, dy: dy));
        Text(row, name, At(0, 0.5f, 440, 48), Theme.BodySize, Theme.TextDim, TextAlign.Start);
        return Text(row, "0", At(1, 0.5f, 260, 48), Theme.BodySize, Theme.Text, TextAlign.End);
    }

    /// <summary>
    /// Returns the value label and gives the box through the out parameter, for a caller that wants
    /// to add to it.
    /// </summary>
    private static Label Total(SceneObject panel, string name, float dy, out SceneObject box)
    {
        box = Panel(panel, name, At(0.5f, 1, 720, 76, dy: dy), Theme.NavyLight);
        Text(box, name, At(0, 0.5f, 400, 56, dx: 24), Theme.BodySize, Theme.Text, TextAlign.Start);
        return Text(
            box,
            "0",
            At(1, 0.5f, 150, 60, dx: -24),
            Theme.HeadingSize,
            Theme.Gold,
            TextAlign.End
        );
    }
}
