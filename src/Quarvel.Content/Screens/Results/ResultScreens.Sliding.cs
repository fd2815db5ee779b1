/*
 * Builds two result screens, one with the score and stars and one with the rewards and a
 * leaderboard. Both start from Backdrop, place their panels, call the shared Leaderboard and
 * Choices helpers, and return the view added to the root, not the root itself. The main panels are
 * built at the centre, on top of each other, and nothing here moves them; the view receives them
 * as objects. Stars are shown in two ways: the first screen lays full stars over empty ones, the
 * second gives the view both icons to swap.
 */
using System.Numerics;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Kit;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.RewardScreen;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Results;

// The two result screens that slide in: one with the score and the stars, one with the rewards beside a
// leaderboard. Levels show the mission result; these stand ready for modes that want them.
public static partial class ResultScreens
{
    /// <summary>
    /// Fixes the rows of a board and, at 60 a row, its height: 5 * 60 = 300.
    /// </summary>
    private const int BoardRows = 5;

    /// <summary>
    /// Built once with the type and shared by both screens, so a picture refers to an icon and does
    /// not build its own.
    /// </summary>
    public static readonly Icon StarFull = StarIcon(Palette.Gold);
    public static readonly Icon StarEmpty = StarIcon(Theme.Locked);

    /// <summary>
    /// The order day, week, all runs through the tabs, the row groups and the views' fields. Change
    /// it in one place and a tab would open another period's rows.
    /// </summary>
    public static string DayLabel => Locale.Text("result_day");
    public static string WeekLabel => Locale.Text("result_week");
    public static string AllLabel => Locale.Text("result_all");

    /// <summary>A ribbon with the final score and the stars, and a panel of the score beside the cubes.</summary>
    public static RewardScreenVortelStyleView ScoreAndStars(World world)
    {
        var root = Backdrop(world, "Level clear");
        var ribbon = Panel(root, "Ribbon", At(0.5f, 0.5f, 1000, 300), Theme.Navy);
        Heading(ribbon, "result_level_clear", At(0.5f, 1, 900, 80, dy: -30));
        var message = Text(ribbon, "", At(0.5f, 0, 900, 60, dy: 30), Theme.HeadingSize);
        // Index 0, 1 and 2 give offsets of -100, 0 and 100. ToArray runs the building once and at
        // once; a lazy sequence would add the pictures again whenever it was walked.
        var stars = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                HudKit.Picture(
                    ribbon,
                    "Star",
                    StarEmpty,
                    At(0.5f, 0.5f, 80, 80, dx: (i - 1) * 100)
                );
                // Lies exactly over the empty star and is the only one of the two returned.
                // Switching it off uncovers the empty star, which stays in place.
                var full = HudKit.Picture(
                    ribbon,
                    "Star filled",
                    StarFull,
                    At(0.5f, 0.5f, 80, 80, dx: (i - 1) * 100)
                );
                return full.Object;
            })
            .ToArray();
        var cubes = Panel(root, "Cube panel", At(0.5f, 0.5f, 420, 180), Theme.NavyLight);
        var score = Text(cubes, "", At(0.5f, 0.5f, 380, 80, dy: 20), Theme.TitleSize, Theme.Gold);
        HudKit.Picture(cubes, "Cube", HudKit.Cube, At(0.5f, 0, 48, 48, dy: 20));
        // Passing false leaves the place column blank; the rewards screen passes true and gets
        // numbers.
        var (day, week, all, tabs) = Leaderboard(root, At(0, 0.5f, 560, 520, dx: 40), false);
        // Hung on the root, so moving the ribbon or the cube panel does not carry the buttons
        // along.
        var (restart, next) = Choices(root, width: 360, dx: 200, dy: 60);
        return root.Add(
            new RewardScreenVortelStyleView
            {
                _congratulationsRibbonObject = ribbon,
                _scoreMessageText = message,
                _scoreObjectText = score,
                _cubesObject = cubes,
                _starPanel_OneStar_filled = stars[0],
                _starPanel_TwoStar_filled = stars[1],
                _starPanel_ThreeStar_filled = stars[2],
                _userEntrysDay = day,
                _userEntrysWeek = week,
                _userEntrysAll = all,
                _dailyLeaderboard = tabs[0],
                _weekLeaderboard = tabs[1],
                _allLeaderboard = tabs[2],
                _RestartButton = restart,
                _ContinueButton = next,
                _cubeIcon = HudKit.Cube,
            }
        );
    }

    /// <summary>The stars and the rewards won beside a leaderboard; it shows no score.</summary>
    public static RewardScreenView RewardsAndBoard(World world)
    {
        var root = Backdrop(world, "Rewards");
        // A group holds the backing and the board together, so the view can treat them as one
        // object through _leaderboard. The backing is added first, to lie behind the rows.
        var board = Group(root, "Leaderboard panel", At(0.5f, 0.5f, 640, 640));
        Panel(board, "Backing", Fill(), Theme.Navy);
        var (day, week, all, tabs) = Leaderboard(board, Fill(Theme.Unit), true);
        var column = Panel(root, "Reward column", At(0.5f, 0.5f, 560, 640), Theme.Navy);
        Heading(column, "result_rewards", At(0.5f, 1, 500, 70, dy: -24), Theme.HeadingSize);
        // Stars start empty here, and the Image itself is returned, not its object, because the
        // view is to change the picture rather than show or hide it.
        Image Star(string name, float dx, float dy, float size) =>
            HudKit.Picture(column, name, StarEmpty, At(0.5f, 1, size, size, dx: dx, dy: dy));
        // Left to right these are the first, second and third star. The middle one is larger, 110
        // against 96, and set 14 higher.
        var big = new[]
        {
            Star("Big star", -110, -110, 96),
            Star("Big star", 0, -96, 110),
            Star("Big star", 110, -110, 96),
        };
        var small = new[]
        {
            Star("Star", -50, -230, 40),
            Star("Star", 0, -230, 40),
            Star("Star", 50, -230, 40),
        };
        var cubes = Text(
            column,
            "0",
            At(0.5f, 1, 300, 60, dy: -290),
            Theme.HeadingSize,
            Theme.Gold
        );
        // Entries belong inside the scroll's content, not in the scroll object, so the content is
        // what the view gets as _listRewards, with RewardEntry as the template to fill it from.
        var (list, content) = Scroll(column, "Reward list", At(0.5f, 1, 500, 200, dy: -360));
        _ = list;
        var (restart, next) = Choices(column, width: 240, dx: 130, dy: 24);
        return root.Add(
            new RewardScreenView
            {
                _leaderboard = board,
                _rewardColumn = column,
                _starPanel_OneStar = big[0],
                _starPanel_TwoStar = big[1],
                _starPanel_ThreeStar = big[2],
                _rewardPanel_oneStart = small[0],
                _rewardPanel_twoStart = small[1],
                _rewardPanel_threeStart = small[2],
                _emptyStarIconBig = StarEmpty,
                _fullStarIconBig = StarFull,
                _emptyStartRewardIcon = StarEmpty,
                _fullStartRewardIcon = StarFull,
                _cubesNumber = cubes,
                _listRewards = content,
                _rewardEntry = RewardEntry,
                _userEntrysDay = day,
                _userEntrysWeek = week,
                _userEntrysAll = all,
                _dailyLeaderboard = tabs[0],
                _weekLeaderboard = tabs[1],
                _allLeaderboard = tabs[2],
                _RestartButton = restart,
                _ContinueButton = next,
                _cubeIcon = HudKit.Cube,
            }
        );
    }

    /// <summary>One reward of the list: its picture, then its amount.</summary>
    public static readonly Template RewardEntry = new(
        "Reward",
        root =>
        {
            // The entry sets its own size: 460 wide fits the 500 of the reward list. Its icon and
            // amount are anchored to its left edge.
            root.Add(new Rect { SizeDelta = new(460, 56) });
            HudKit.Picture(root, "Icon", HudKit.Cube, At(0, 0.5f, 44, 44, dx: 12));
            Text(
                root,
                "0",
                At(0, 0.5f, 300, 48, dx: 72),
                Theme.BodySize,
                Theme.Text,
                TextAlign.Start
            );
        }
    );

    /// <summary>
    /// Builds the title, three tabs and three groups of rows in one shared area. The tabs are not
    /// connected to the groups here; both are returned for the view to join.
    /// </summary>
    private static (SceneObject Day, SceneObject Week, SceneObject All, Button[] Tabs) Leaderboard(
        SceneObject parent,
        Rect rect,
        bool places
    )
    {
        var board = Group(parent, "Leaderboard", rect);
        Text(
            board,
            Locale.Text("result_leaderboard"),
            At(0.5f, 1, 500, 60, dy: -10),
            Theme.HeadingSize
        );
        // Tabs 160 wide at a step of 172 leave gaps of 12, at offsets -172, 0 and 172.
        var tabs = new[] { DayLabel, WeekLabel, AllLabel }
            .Select(
                (label, i) =>
                    Button(
                        board,
                        label,
                        At(0.5f, 1, 160, 60, dx: (i - 1) * 172, dy: -84),
                        ButtonStyle.Ghost,
                        size: Theme.SmallSize
                    )
            )
            .ToArray();
        SceneObject Rows(string name)
        {
            // The three groups take this same rectangle, so only one may be active at a time.
            var rows = Group(board, name, At(0.5f, 1, 500, BoardRows * 60, dy: -160));
            for (var r = 0; r < BoardRows; r++)
            {
                // Rows 56 high at a step of 60 leave 4 between them; the fifth, r = 4, sits at
                // -240.
                var row = Group(rows, "Row", At(0.5f, 1, 500, 56, dy: -r * 60));
                // With places off the text is blank, but the object is still made, so a search for
                // "place" finds it. With places on, r = 0 reads "1".
                Named(
                    row,
                    "place",
                    places
                        ? (r + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                        : "",
                    At(0, 0.5f, 60, 48),
                    TextAlign.Start
                );
                Named(row, "name_txt", "", At(0, 0.5f, 300, 48, dx: 70), TextAlign.Start);
                Named(row, "points_txt", "", At(1, 0.5f, 120, 48), TextAlign.End);
            }
            return rows;
        }
        var day = Rows("Day");
        var week = Rows("Week");
        var all = Rows("All");
        // Day is the period shown at first, which leaves the other two hidden but fully built.
        week.SetActive(false);
        all.SetActive(false);
        return (day, week, all, tabs);
    }

    // The leaderboard finds a row's texts by their object's name.
    private static void Named(
        SceneObject row,
        string name,
        string text,
        Rect rect,
        TextAlign align
    ) => Text(row, text, rect, Theme.BodySize, Theme.Text, align).Object.Name = name;

    /// <summary>
    /// Two equal square plates share a centre, one turned 45 degrees about Z, which makes an
    /// eight-pointed star. A corner reaches 0.7 * √2 / 2, about 0.49, so the star is just under one
    /// unit across.
    /// </summary>
    private static Icon StarIcon(Colour colour) =>
        new(
            new ModelBuilder("Star")
                .Box(
                    Vector3.Zero,
                    new(0.7f, 0.7f, 0.2f),
                    colour,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4)
                )
                .Box(Vector3.Zero, new(0.7f, 0.7f, 0.2f), colour)
                .Build(),
            Yaw: 0f,
            Pitch: 0f
        );
}
