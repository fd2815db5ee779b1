/*
 * Builds the whole result screen in one pass and wires it to a single ResultScoreView. The canvas
 * holds three layers: the scoreboard, the reward panel and the wheel offer. The last two start
 * inactive, each under its own scrim. The helper methods create the widgets and return the ones
 * the view needs, and Build puts these into the view's fields. No click handling or score filling
 * happens here, so texts start as empty strings or zeros.
 */
using System.Numerics;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Screens.Results;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.Multiplayer;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Arena;

/// <summary>
/// The match's result over the frozen match: the scoreboard of all eight fighters, then the reward and the offer
/// to double it, then the wheel whose swinging arrow picks the extra: its zones drawn where the arrow's angle
/// puts them, the arrow at rest pointing up.
/// </summary>
public static class MatchResultScreen
{
    /// <summary>
    /// The scoreboard's height is laid out for this number: the last row ends 796 units below the
    /// top of the 1000 high board, which leaves 204 for Continue.
    /// </summary>
    public const int Rows = 8;
    public static string ContinueLabel => Locale.Text("continue");
    public static string DoubleLabel => Locale.Text("double_reward");
    public static string CollectLabel => Locale.Text("collect");
    public static string StopArrowLabel => Locale.Text("stop_arrow");
    public static string NoThanksLabel => Locale.Text("no_thanks");

    /// <summary>
    /// Length of a zone's bars. The labels stand 40 beyond it, at 270, and the arrow stops 20 short
    /// of it, at 210.
    /// </summary>
    private const float WheelRadius = 230f;
    /// <summary>
    /// Degrees between neighbouring bars. At radius 230, three degrees make an arc of about 12
    /// units, which is the bars' width, so they just meet at the rim and overlap nearer the hub. A
    /// larger step without wider bars would open gaps.
    /// </summary>
    private const float SpokeStep = 3f;

    /// <summary>The zones along the arrow's swing, from rest (0) clockwise: upper limit, lower limit, multiplier.</summary>
    private static readonly (float From, float To, string Label, Colour Colour)[] Zones =
    [
        (0f, -26f, "x1.5", Theme.Gold),
        (-26f, -61f, "x1", Colour.FromHex(0x49B5D6)),
        (-61f, -122f, "x2", Theme.Green),
        (-122f, -159f, "x1", Colour.FromHex(0x49B5D6)),
        (-159f, -180f, "x1.5", Theme.Gold),
    ];

    /// <summary>
    /// Returns the view rather than the canvas root, unlike the lobby's Build; the view sits on the
    /// root object.
    /// </summary>
    public static ResultScoreView Build(World world)
    {
        var root = Canvas(world, "Match result", ResultScreens.ResultOrder);
        root.Add(new CursorPanel());
        Scrim(root, "Scrim");
        var board = Panel(root, "Scoreboard", At(0.5f, 0.5f, 1100, 1000), Theme.Navy);
        var winner = Text(board, "", At(0.5f, 1, 1000, 100, dy: -70), Theme.TitleSize, Theme.Gold);
        var blue = Text(
            board,
            "00",
            At(0.5f, 1, 200, 80, dx: -160, dy: -160),
            Theme.TitleSize,
            ArenaHud.Blue
        );
        Text(board, "-", At(0.5f, 1, 80, 80, dy: -160), Theme.TitleSize);
        var red = Text(
            board,
            "00",
            At(0.5f, 1, 200, 80, dx: 160, dy: -160),
            Theme.TitleSize,
            ArenaHud.Red
        );
        // This heading and the next repeat the offsets 200 and 380 of the numbers in Row. Board
        // and rows share the same centre line, so equal offsets line the columns up; change both
        // places together.
        Text(
            board,
            Locale.Text("kills"),
            At(0.5f, 1, 160, 40, dx: 200, dy: -230),
            Theme.SmallSize,
            Theme.TextDim
        );
        Text(
            board,
            Locale.Text("deaths"),
            At(0.5f, 1, 160, 40, dx: 380, dy: -230),
            Theme.SmallSize,
            Theme.TextDim
        );
        // Filled from the top row down, so a slot's index in the list is its place on the board.
        var slots = new List<ScoreSlot>();
        for (var i = 0; i < Rows; i++)
            slots.Add(Row(board, i));
        var next = Button(
            board,
            ContinueLabel,
            At(0.5f, 0, 420, Theme.ButtonHeight, dy: 70),
            ButtonStyle.Primary
        );

        // Amount and text are both labels, and watch and exit are both buttons, so swapping two
        // names here would still compile and wire the wrong widget. Keep the order of the tuple
        // that RewardPanel returns.
        var (reward, amount, rewardText, watch, exit) = RewardPanel(root);
        var (offer, watch2, noThanks, arrow) = SecondOffer(root);
        // The panels given to the view are the scrim layers, so switching one on or off takes its
        // dimming with it. The team colours for the rows are copies with alpha 0.55; the score
        // digits keep the full colours.
        return root.Add(
            new ResultScoreView
            {
                _scoreSlots = slots,
                _winnerText = winner,
                _redScore = red,
                _blueScore = blue,
                _blueColor = ArenaHud.Blue with { A = 0.55f },
                _playerNameColor = Theme.Gold,
                _redColor = ArenaHud.Red with { A = 0.55f },
                _exitButton = exit,
                _continueButton = next,
                _rewardAmount = amount,
                _rewardPanel = reward,
                _rewardText = rewardText,
                _secondRewardAd = offer,
                _watchAdButton = watch,
                _watchAdButton2 = watch2,
                _noThanksButton = noThanks,
                _arrow = arrow,
            }
        );
    }

    private static ScoreSlot Row(SceneObject board, int i)
    {
        // Rows are 64 apart and 58 high, leaving a gap of 6: row 0 starts 290 below the board's
        // top, row 7 at 290 + 7 * 64 = 738.
        var row = Group(board, "Row " + (i + 1), At(0.5f, 1, 960, 58, dy: -290 - i * 64));
        // Blue is only the starting colour; the image goes into the slot so that the row can be
        // tinted later.
        var image = row.Add(new Image { Colour = ArenaHud.Blue, Radius = 10 });
        // The name spans 30 to 550 of the row's 960 units, and the kills column begins at 600, so
        // a wider name box would run into the numbers.
        var name = Text(
            row,
            "",
            At(0, 0.5f, 520, 56, dx: 30),
            Theme.BodySize,
            Theme.Text,
            TextAlign.Start
        );
        var kills = Text(row, "00", At(0.5f, 0.5f, 160, 56, dx: 200), Theme.BodySize);
        var deaths = Text(row, "00", At(0.5f, 0.5f, 160, 56, dx: 380), Theme.BodySize);
        return new ScoreSlot(name, kills, deaths, image);
    }

    private static (
        SceneObject Panel,
        Label Amount,
        Label Text,
        Button Watch,
        Button Exit
    ) RewardPanel(SceneObject root)
    {
        var layer = Scrim(root, "Reward");
        var panel = Panel(layer, "Panel", At(0.5f, 0.5f, 900, 560), Theme.Navy);
        var text = Text(panel, "", At(0.5f, 1, 820, 90, dy: -80), Theme.HeadingSize, Theme.Gold);
        // The cube covers -205 to -95 from the middle and the amount's box -90 to 210, so the two
        // sit side by side with 5 units between them.
        Picture(panel, At(0.5f, 0.55f, 110, 110, dx: -150));
        var amount = Text(panel, "0", At(0.5f, 0.55f, 300, 120, dx: 60), 96f, Theme.Gold);
        var watch = Button(
            panel,
            DoubleLabel,
            At(0.5f, 0, 380, Theme.ButtonHeight, dx: -200, dy: 90),
            ButtonStyle.Primary
        );
        var exit = Button(
            panel,
            CollectLabel,
            At(0.5f, 0, 300, Theme.ButtonHeight, dx: 200, dy: 90)
        );
        // Collect is switched off separately from the layer, so showing the layer alone does not
        // bring it up.
        exit.Object.SetActive(false);
        layer.SetActive(false);
        return (layer, amount, text, watch, exit);
    }

    private static (SceneObject Panel, Button Watch, Button NoThanks, Transform Arrow) SecondOffer(
        SceneObject root
    )
    {
        var layer = Scrim(root, "Second offer");
        var panel = Panel(layer, "Panel", At(0.5f, 0.5f, 1000, 860), Theme.Navy);
        var hint = Text(
            panel,
            Locale.Text("wheel_hint"),
            At(0.5f, 1, 900, 80, dy: -70),
            Theme.BodySize,
            Theme.TextDim
        );
        hint.Wrap = true;
        // The zones lie right of the hub, so the hub stands left of the middle.
        var wheel = Group(panel, "Wheel", At(0.5f, 0.5f, 2, 2, dx: -110, dy: 30));
        // Each zone is filled with bars set half a step inside its limits, so none falls on a
        // border. The first zone, 0 to -26, gets nine bars, from -1.5 to -25.5, and the next
        // starts at -27.5. The table only feeds this drawing: the view receives no limits or
        // multipliers from it, so editing it moves the picture alone.
        foreach (var zone in Zones)
            for (var a = zone.From - SpokeStep / 2; a > zone.To; a -= SpokeStep)
                Spoke(wheel, zone.Colour, a, WheelRadius, 12);
        foreach (var zone in Zones)
        {
            // The middle of the zone, in radians for the sine and cosine below.
            var mid = (zone.From + zone.To) / 2 * MathF.PI / 180f;
            // Turns an angle measured from straight up into an offset from the hub. Negative
            // angles go clockwise, hence the minus on the sine: the first zone's middle, -13
            // degrees, gives about (61, 263), up and slightly right.
            var at = new Vector2(-MathF.Sin(mid), MathF.Cos(mid)) * (WheelRadius + 40);
            Text(
                wheel,
                zone.Label,
                At(0.5f, 0.5f, 120, 50, dx: at.X, dy: at.Y),
                Theme.BodySize,
                zone.Colour
            );
        }
        // The arrow is a spoke too, so it turns about the same point as the zones' bars and its
        // rotation can be compared directly with their angles.
        var arrow = Spoke(wheel, Colour.White, 0f, WheelRadius - 20, 16);
        // A corner radius of half the side makes this square a disc over the point where all the
        // bars meet.
        Panel(wheel, "Hub", At(0.5f, 0.5f, 44, 44), Theme.NavyLight, 22);
        var watch = Button(
            panel,
            StopArrowLabel,
            At(0.5f, 0, 420, Theme.ButtonHeight, dx: -200, dy: 60),
            ButtonStyle.Primary
        );
        var noThanks = Button(
            panel,
            NoThanksLabel,
            At(0.5f, 0, 300, Theme.ButtonHeight, dx: 220, dy: 60),
            ButtonStyle.Ghost
        );
        // As with Collect, No thanks has its own switch and stays hidden when only the layer is
        // shown.
        noThanks.Object.SetActive(false);
        layer.SetActive(false);
        return (layer, watch, noThanks, arrow.Transform);
    }

    /// <summary>A bar from the wheel's middle, turned <paramref name="degrees"/> from pointing up.</summary>
    private static SceneObject Spoke(
        SceneObject wheel,
        Colour colour,
        float degrees,
        float length,
        float width
    )
    {
        var spoke = wheel.World.CreateObject("Spoke", wheel);
        // The pivot is the middle of the bar's foot, placed on the wheel's centre, so the bar
        // grows outwards and rotates about the hub. A centred pivot would make it spin about its
        // own middle.
        var rect = spoke.Add(
            new Rect
            {
                AnchorMin = new(0.5f, 0.5f),
                AnchorMax = new(0.5f, 0.5f),
                Pivot = new(0.5f, 0),
                SizeDelta = new(width, length),
            }
        );
        rect.Rotation = degrees;
        // Half the width as radius rounds the ends. The bars are only decoration, so they are kept
        // from catching the pointer.
        spoke.Add(
            new Image
            {
                Colour = colour,
                Radius = width / 2,
                RaycastTarget = false,
            }
        );
        return spoke;
    }

    private static void Picture(SceneObject panel, Rect rect) =>
        Hud.HudKit.Picture(panel, "Cube", Hud.HudKit.Cube, rect);
}
