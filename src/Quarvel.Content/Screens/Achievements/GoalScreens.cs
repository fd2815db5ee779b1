/*
 * Assembles a hidden window with two tabs and one list per tab, leaving the behaviour to the view
 * components that receive the widgets. Build calls Tabs first, because List needs the returned
 * root as its parent, then calls List for each tab and attaches that list's view to it. Each view
 * also gets a row template; both templates take their common parts from Row and differ in the slot
 * view they add. The layout constants tie the pieces together, so a tab and the mark below it are
 * placed from the same tab index.
 */
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View;
using Quarvel.View.MissionAchievementsView;
using Quarvel.View.UI.Achivements_DailyMissions;
using Quarvel.View.UI.LevelSelector;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Achievements;

/// <summary>
/// The achievements and daily missions: a window with a tab per list and a close button, and the two lists
/// laid over it, each a scrolling column of rows beside the rewards of the row picked, in a row per currency.
/// </summary>
public static class GoalScreens
{
    public const int Order = 50;
    public const string FooterLabel = "Achievements";
    public const string AchievementsTab = "Achievements";
    public const string DailyMissionsTab = "Daily missions";
    public const string CloseLabel = "Close";
    public const string BackLabel = "Back";
    public const string RewardsTitle = "Rewards";
    public const string PickHint = "Pick a row to see what it rewards";
    public const string ChooseHint = "Choose Achievements or Daily missions above";
    public const string RoundsCaption = "Rounds";
    public const string ProgressCaption = "Progress";

    /// <summary>The reward rows, top to bottom, as the player reads them.</summary>
    public static readonly string[] RewardRows = ["Cubes", "Gems", "Epic shards", "Rare shards"];

    /// <summary>
    /// The sizes have to add up: 40 + 1040 + 580 + 40 = 1700 of the 1720 width, which leaves 20
    /// between rows and rewards. Downwards, the tabs end at 36 + 84 = 120, the lists start at 150
    /// and end at 880, 40 short of the height.
    /// </summary>
    private const float Width = 1720f;
    private const float Height = 920f;
    private const float TabWidth = 380f;
    private const float TabHeight = 84f;
    private const float TabsTop = 36f;
    private const float ListTop = 150f;
    private const float ListHeight = 730f;
    private const float RowsWidth = 1040f;
    private const float RewardsWidth = 580f;
    private const float Inset = 40f;
    private const float RowHeight = 120f;

    // The row whose rewards the panel beside the list shows.
    private static readonly Colour SelectedRow = Theme.Gold.Scaled(0.35f);
    private const float BoxSize = 116f;

    /// <summary>
    /// Both lists hang from the window's root rather than from its panel, and are created after it,
    /// which is what lets them lie over the panel and its hint.
    /// </summary>
    public static void Build(World world)
    {
        // The lists lie inside the window, so they are hidden with it whatever their own state.
        var window = Tabs(world);
        // The tuple's holders come in the order of RewardRows. The view's field names differ from
        // the labels the player sees: _StarsIcon takes the epic shards' holder and _SimIcon the
        // rare shards' one.
        var (achievements, cubes, gems, epic, rare, ammo, rows) = List(window, "Achievements", 0);
        achievements.Add(
            new AchievementsView
            {
                _itemContainer = rows,
                _achievementsItem = AchievementRow,
                _CubesIcon = cubes,
                _GemsIcon = gems,
                _StarsIcon = epic,
                _SimIcon = rare,
                _AmmoIcon = ammo,
            }
        );
        // The last argument is the tab's index and must match the slot that Tabs gave the daily
        // missions button, or the gold mark would sit under the wrong tab.
        var (missions, mCubes, mGems, mEpic, mRare, mAmmo, mRows) = List(
            window,
            "Daily missions",
            1
        );
        missions.Add(
            new DailyMissionsView
            {
                _ContainerItems = mRows,
                _DailyMissionItem = DailyMissionRow,
                _CubesIcon = mCubes,
                _GemsIcon = mGems,
                _StarsIcon = mEpic,
                _SimIcon = mRare,
                _AmmoIcon = mAmmo,
            }
        );
    }

    /// <summary>One reward: its currency's picture over its amount.</summary>
    public static readonly Template RewardBox = new(
        "Reward box",
        root =>
        {
            // The box is a fixed 116 square, the same size as the height of the holders that
            // RewardRow makes, so a box fills its row from top to bottom.
            root.Add(new Rect { SizeDelta = new(BoxSize, BoxSize) });
            root.Add(new AlphaGroup());
            root.Add(new Image { Colour = Theme.Navy, Radius = 14 });
            var icon = Group(root, "Icon", At(0.5f, 0.7f, 64, 64)).Add(new Image());
            var amount = Text(root, "0", At(0.5f, 0.12f, BoxSize, 32), Theme.SmallSize, Theme.Gold);
            root.Add(new RewardBoxView { _rewardIcon = icon, _rewardAmount = amount });
        }
    );

    /// <summary>
    /// Row builds the visible parts and this template only wires them to the slot view. The fill is
    /// passed along with the selected colour, so the view can recolour the row's background when it
    /// is picked.
    /// </summary>
    private static readonly Template AchievementRow = new(
        "Achievement row",
        root =>
        {
            var row = Row(root);
            root.Add(
                new AchievementsSlotView
                {
                    _slotButton = row.Button,
                    _fill = row.Fill,
                    _selectedColour = SelectedRow,
                    _achievementDescription = row.Description,
                    _icon = row.Icon,
                    _repetitions = row.Rounds,
                    _completed = row.Progress,
                }
            );
        }
    );

    /// <summary>
    /// Same look as an achievement row, since both come from Row; a change to the layout there
    /// reaches both lists.
    /// </summary>
    private static readonly Template DailyMissionRow = new(
        "Daily mission row",
        root =>
        {
            var row = Row(root);
            root.Add(
                new DailyMissionsSlotView
                {
                    _slotButton = row.Button,
                    _fill = row.Fill,
                    _selectedColour = SelectedRow,
                    _achievementDescription = row.Description,
                    _icon = row.Icon,
                    _repetitions = row.Rounds,
                    _completed = row.Progress,
                }
            );
        }
    );

    /// <summary>
    /// Returns the canvas root, not the panel, because the root is the parent the lists need and
    /// the object that is switched off here to start the whole window hidden.
    /// </summary>
    private static SceneObject Tabs(World world)
    {
        var root = Canvas(world, "Achievements and daily missions", Order);
        Scrim(root, "Scrim");
        var panel = Panel(root, "Panel", At(0.5f, 0.5f, Width, Height), Theme.Navy);
        var achievements = Tab(panel, AchievementsTab, 0);
        var missions = Tab(panel, DailyMissionsTab, 1);
        var close = Popup.Corner(panel, CloseLabel, 200, 72, (Inset, TabsTop + 6));
        // Under the lists, which cover it while either shows.
        var hint = Text(panel, ChooseHint, At(0.5f, 0.5f, 1200, 60), Theme.BodySize, Theme.TextDim);
        HudKit.KeyHint(
            panel,
            "Esc",
            BackLabel,
            At(1, 1, 200, 48, dx: -Inset - 230, dy: -TabsTop - 18)
        );
        root.Add(
            new MissionAchievementsView
            {
                _achievementsButton = achievements,
                _dailyMissionButton = missions,
                _closeButton = close,
                _chooseHint = hint,
            }
        );
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Slot 0 starts at x = 40 and slot 1 at 40 + 380 + Theme.Unit = 420 + Theme.Unit. List repeats
    /// this step for its mark, so the two must change together.
    /// </summary>
    private static Button Tab(SceneObject panel, string label, int slot) =>
        Button(
            panel,
            label,
            At(0, 1, TabWidth, TabHeight, dx: Inset + slot * (TabWidth + Theme.Unit), dy: -TabsTop),
            ButtonStyle.Secondary
        );

    /// <summary>
    /// One list over the window: a mark under its tab, its rows and its reward rows. It covers only the area
    /// under the tabs, so the tabs and the close button stay in reach.
    /// </summary>
    private static (
        SceneObject Root,
        SceneObject Cubes,
        SceneObject Gems,
        SceneObject Epic,
        SceneObject Rare,
        SceneObject Ammo,
        SceneObject Rows
    ) List(SceneObject window, string name, int tab)
    {
        // A frame without a group of its own, so it takes no clicks meant for the tabs under it.
        var root = window.World.CreateObject(name, window);
        // The same centred rectangle as the window's panel, so the offsets used below line up with
        // the tabs although the parent is different.
        root.Add(At(0.5f, 0.5f, Width, Height));
        var frame = root;
        // The mark is 40 narrower than its tab and starts 20 further in, leaving 20 at each end:
        // for tab 0 it begins at x = 60 and is 340 wide. Its y is -36 - 84 - 8 = -128, which is 8
        // below the tabs.
        var mark = Panel(
            frame,
            "Tab mark",
            At(
                0,
                1,
                TabWidth - 40,
                8,
                dx: Inset + 20 + tab * (TabWidth + Theme.Unit),
                dy: -TabsTop - TabHeight - 8
            ),
            Theme.Gold,
            4
        );
        // Relies on Panel having added an AlphaGroup; without one this line would throw. With
        // blocking off, the mark is only decoration.
        mark.Get<AlphaGroup>()!.BlocksClicks = false;
        // Only the scroll's content is kept, since that is the container in which the view places
        // its rows.
        var (_, rows) = Scroll(
            frame,
            "Rows",
            At(0, 1, RowsWidth, ListHeight, dx: Inset, dy: -ListTop)
        );
        var rewards = Panel(
            frame,
            RewardsTitle,
            At(1, 1, RewardsWidth, ListHeight, dx: -Inset, dy: -ListTop),
            Theme.NavyLight
        );
        Text(rewards, RewardsTitle, At(0.5f, 1, RewardsWidth, 60, dy: -20), Theme.HeadingSize);
        Text(
            rewards,
            PickHint,
            At(0.5f, 1, RewardsWidth - 40, 34, dy: -84),
            Theme.SmallSize,
            Theme.TextDim
        );
        // One holder per label, by index. The return below reads indexes 0 to 3 as cubes, gems,
        // epic and rare, so reordering RewardRows means reordering that line, and fewer than four
        // labels would throw.
        var holders = RewardRows.Select((label, i) => RewardRow(rewards, label, i)).ToArray();
        // An empty group of zero size: the view gets an ammunition holder like the others, but no
        // labelled row is drawn for it.
        var ammo = Group(rewards, "Ammunition", At(0.5f, 0, 0, 0));
        return (root, holders[0], holders[1], holders[2], holders[3], ammo, rows);
    }

    private static SceneObject RewardRow(SceneObject rewards, string label, int index)
    {
        // Each row steps down by 116 + 24 = 140, giving y = -140, -280, -420 and -560. The last
        // one ends at -676, inside the panel's 730; a fifth would start at -700 and run out of it.
        var y = -140 - index * (BoxSize + 24);
        Text(
            rewards,
            label,
            At(0, 1, 190, 40, dx: 30, dy: y - (BoxSize - 40) / 2),
            Theme.BodySize,
            Theme.TextDim,
            TextAlign.Start
        );
        // The label above is lowered by (116 - 40) / 2 = 38 to stand level with the middle of this
        // holder, whose layout then spaces the reward boxes side by side.
        var holder = Group(rewards, label + " boxes", At(1, 1, 340, BoxSize, dx: -20, dy: y));
        holder.Add(new RowLayout { Spacing = Theme.Unit / 2 });
        return holder;
    }

    /// <summary>
    /// Fills the given template root and returns the parts a slot view has to write to or listen
    /// to. The texts are blank or placeholders at this point.
    /// </summary>
    private static (
        Button Button,
        Image Fill,
        Label Description,
        Image Icon,
        Label Rounds,
        Label Progress
    ) Row(SceneObject root)
    {
        root.Add(new Rect { SizeDelta = new(RowsWidth - 2 * Theme.Unit, RowHeight) });
        root.Add(new AlphaGroup());
        var fill = root.Add(new Image { Colour = Theme.NavyLight, Radius = Theme.Radius });
        var button = root.Add(new Button());
        var icon = Group(root, "Icon", At(0, 0.5f, 92, 92, dx: 24)).Add(new Image());
        var description = Text(
            root,
            "",
            At(0, 0.5f, 520, 50, dx: 136),
            Theme.BodySize,
            align: TextAlign.Start
        );
        // The two count columns are 150 wide and 166 apart (190 - 24), so 16 stays free between
        // them.
        var rounds = Count(root, RoundsCaption, -190);
        var progress = Count(root, ProgressCaption, -24);
        return (button, fill, description, icon, rounds, progress);
    }

    /// <summary>
    /// Puts the caption above the number and returns only the number's label, as the caption does
    /// not change. "0/0" stands until a view overwrites it.
    /// </summary>
    private static Label Count(SceneObject row, string caption, float dx)
    {
        Text(row, caption, At(1, 0.72f, 150, 28, dx: dx), 20f, Theme.TextDim);
        return Text(row, "0/0", At(1, 0.36f, 150, 44, dx: dx), Theme.HeadingSize, Theme.Gold);
    }
}
